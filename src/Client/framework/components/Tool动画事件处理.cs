namespace Client.Framework;

/// <summary>Posts the event <see cref="事件名字"/> on the bus when an animation on this object ends.</summary>
public class Tool动画事件处理 : Component
{
    public string 事件名字 = string.Empty;

    private Animator? _动画;

    protected override void Awake()
    {
        _动画 = GetComponent<Animator>();
        _动画?.OnStateEnd.AddListener(_ => 动画结束触发事件());
    }

    public void 动画结束触发事件() => NotificationCenter.DefaultCenter.PostNotification(this, 事件名字);
}
