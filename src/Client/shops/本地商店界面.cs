namespace Client.Shops;

/// <summary>An empty local screen of the local-play layer: the base's behaviour only; nothing opens it.</summary>
public sealed class 购买商品窗口UIBaseNew : UIBase;

/// <summary>An empty local screen of the local-play layer; it does not listen for "刷新列表"; nothing opens it.</summary>
public sealed class 集市UIBaseNew : UIBase
{
    public override void 初始化()
    {
    }
}
