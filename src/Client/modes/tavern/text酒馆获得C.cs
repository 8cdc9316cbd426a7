namespace Client.Modes;

/// <summary>
/// One pooled line of what a draw gained (pool kind 1), for the local-play tavern's list: the caller takes the object
/// from the pool, places it and sets its text; the event "回收text酒馆获得" sends every line in use back to the pool.
/// </summary>
public sealed class text酒馆获得C : Component
{
    public const int 池种类 = 1;
    public const string 回收事件 = "回收text酒馆获得";

    private bool _已登记;

    protected override void OnEnable()
    {
        if (_已登记)
        {
            return;
        }

        _已登记 = true;
        NotificationCenter.DefaultCenter.AddObserver(this, 回收事件);
    }

    protected override void OnDestroy() => NotificationCenter.DefaultCenter.RemoveObserver(this, 回收事件);

    /// <summary>Sets the line's text; nothing else.</summary>
    public void 显示获得(string 文本)
    {
        if (GameObject.GetComponent<Text>() is { } t)
        {
            t.Value = 文本;
        }
    }

    /// <summary>Back into the pool (which hides it); a line already in the pool ignores the event.</summary>
    public void 回收text酒馆获得(Notification n)
    {
        if (GameObject.ActiveSelf)
        {
            poolMgr.instance?.放回物体对象(池种类, GameObject);
        }
    }

    protected override void OnCloned(Component original, CloneMap map) => _已登记 = false;
}
