using Client.Local.Kit;
using Client.Local.Tavern;

namespace Client.Local.Encounters;

/// <summary>Four local pages without content yet (letters, martial study, daily tasks, inner energy): a kit page
/// with its title, the feature's picture under the padlock, the not-open line and what the page will hold; they
/// only close.</summary>
public static class 奇遇壳页布局
{
    public const string 传书 = "传书UI", 武学 = "武学UI", 每日任务 = "每日任务UI", 真气 = "真气UI";

    [界面布局("UI/Local/传书UI", typeof(传书UIBaseNew))]
    [本地界面(传书)]
    public static GameObject 传书页() => 构建(传书, "传书", "envelope", "这里将收到江湖各路的来信与附赠", 未开放预览.行);

    [界面布局("UI/Local/武学UI", typeof(武学UIBaseNew))]
    [本地界面(武学)]
    public static GameObject 武学页() => 构建(武学, "武学", "open-book", "这里将为弟子研读武学典籍、精进招式", 未开放预览.卡);

    [界面布局("UI/Local/每日任务UI", typeof(每日任务UIBaseNew))]
    [本地界面(每日任务)]
    public static GameObject 每日任务页() => 构建(每日任务, "每日任务", "checklist", "这里将列出每日的门派差事与完成奖励", 未开放预览.行);

    [界面布局("UI/Local/真气UI", typeof(真气UIBaseNew))]
    [本地界面(真气)]
    public static GameObject 真气页() => 构建(真气, "真气", "yin-yang", "这里将为弟子炼化真气、镶嵌气海", 未开放预览.格);

    /// <summary>The page: its title, the ghosted <paramref name="预览"/> of what it will hold, the feature's framed picture with the padlock, the not-open words (the label
    /// "TEXT_未开放") and one line of what the page will hold.</summary>
    private static GameObject 构建(string 名, string 标题, string 图标, string 说明, 未开放预览 预览)
    {
        var (root, 内容) = 本地页面布局.整页(名, 标题);
        var 空 = 未开放布局.构建(内容, 图标, 说明, 预览, new Vector2(0, 100));
        var 题 = 空.Get("未开放题");
        题.Name = "TEXT_未开放";
        题.Tag = UIBase.Tag可操控;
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
