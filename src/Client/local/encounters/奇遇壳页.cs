using Client.Local.Tavern;

namespace Client.Local.Encounters;

/// <summary>Four local pages without content yet (letters, martial study, daily tasks, inner energy): a kit page
/// with its title, its icon and the not-open line; they only close.</summary>
public static class 奇遇壳页布局
{
    public const string 传书 = "传书UI", 武学 = "武学UI", 每日任务 = "每日任务UI", 真气 = "真气UI";

    [界面布局("UI/Local/传书UI", typeof(传书UIBaseNew))]
    [本地界面(传书)]
    public static GameObject 传书页() => 构建(传书, "传书", "envelope");

    [界面布局("UI/Local/武学UI", typeof(武学UIBaseNew))]
    [本地界面(武学)]
    public static GameObject 武学页() => 构建(武学, "武学", "open-book");

    [界面布局("UI/Local/每日任务UI", typeof(每日任务UIBaseNew))]
    [本地界面(每日任务)]
    public static GameObject 每日任务页() => 构建(每日任务, "每日任务", "checklist");

    [界面布局("UI/Local/真气UI", typeof(真气UIBaseNew))]
    [本地界面(真气)]
    public static GameObject 真气页() => 构建(真气, "真气", "yin-yang");

    private static GameObject 构建(string 名, string 标题, string 图标)
    {
        var (root, 内容) = 本地页面布局.整页(名, 标题);
        var 卡 = 本地页面布局.卡片("卡", 内容, new Vector2(0, 100), new Vector2(560, 420));
        本地页面布局.图标("图标", 卡, 图标, new Vector2(0, 60), 150);
        var t = 界面搭建.文本("TEXT_未开放", 卡, UIManager.未开放提示, 28, UIBase.Tag可操控);
        t.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(0, -110), new Vector2(500, 50));
        t.Color = 界面样式.提示字色;
        return root;
    }
}

public sealed class 传书UIBaseNew : 本地页面
{
    public override void 初始化()
    {
    }
}

/// <summary>Opened by the disciple hub with a disciple's id, which it does not use.</summary>
public sealed class 武学UIBaseNew : 本地页面
{
    public override void 初始化(string info)
    {
    }
}

public sealed class 每日任务UIBaseNew : 本地页面
{
    public override void 初始化()
    {
    }
}

public sealed class 真气UIBaseNew : 本地页面
{
    public override void 初始化()
    {
    }
}
