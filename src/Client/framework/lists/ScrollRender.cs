namespace Client.Framework;

/// <summary>The renderer of one line object: the item renderers of its direct children, in child order.</summary>
public class ScrollRender : Component
{
    public List<ItemRender> lineList = [];

    protected override void Awake() => 收集();

    /// <summary>Collects the item renderers of the direct children again.</summary>
    public void 收集()
    {
        lineList.Clear();
        foreach (var child in GameObject.Children)
        {
            if (child.GetComponent<ItemRender>() is { } item)
            {
                lineList.Add(item);
            }
        }
    }
}
