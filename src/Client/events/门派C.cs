namespace Client.Events;

/// <summary>The sect page: its one working entry opens the master's handbook; the other two are still to come.</summary>
public sealed class 门派C : UI基类
{
    public override void 数据填充() => 取面板("掌门宝典").SetActive(false);

    protected override 按钮表 建按钮表() => new()
    {
        ["打开掌门宝典"] = () => 置顶面板("掌门宝典"),
        ["关闭宝典"] = () => 取面板("掌门宝典").SetActive(false),
        ["进阶攻略", "好友按钮"] = _ => 提示("敬请期待!"),
    };
}

/// <summary>An empty local screen kept for the local-play layer; nothing opens it.</summary>
public sealed class 百晓生UIBaseNew : UIBase
{
    public override void 初始化()
    {
    }
}
