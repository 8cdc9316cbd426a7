using Client.Local.Kit;

namespace Client.Local.Disciples;

/// <summary>
/// The local pages not built yet: a page with its title, a ghosted preview of what it will hold, the feature's framed picture, the not-open line and what
/// the page will hold; "BTN_返回" closes it and nothing else acts. The home's "论剑" and "联盟" open two of them by their local names.
/// </summary>
public static class 占位页布局
{
    /// <summary>What the home's 论剑 and 联盟 pages would hold, told on their empty state.</summary>
    public const string 论剑说明 = "这里将与各派弟子切磋武艺、争夺论剑名次，本地游戏暂未开放";
    public const string 联盟说明 = "这里将与各路宗门结盟、参拜盟主、共赴联盟争霸，本地游戏暂未开放";

    internal static GameObject 页(string 名, string 标题, string 说明, string 图标, 未开放预览 预览, string 题字 = UIManager.未开放提示)
    {
        var (root, 内容) = 弟子页布局.页(名, 标题);
        未开放布局.构建(内容, 图标, 说明, 预览, new Vector2(0, 40), 物体名: "TEXT_未开放", 题字: 题字);
        return root;
    }

    [界面布局("UI/Local/切磋UI", typeof(切磋UIBaseNew))]
    [本地界面("论剑UIBaseNew")]
    public static GameObject 切磋() => 页("切磋UI", "论剑", 论剑说明, 图标表.模块图标("论剑"), 未开放预览.行, "尚未开放");

    [界面布局("UI/Local/联盟UI", typeof(联盟UIBaseNew))]
    [本地界面("联盟UIBaseNew")]
    public static GameObject 联盟() => 页("联盟UI", "联盟", 联盟说明, 图标表.模块图标("联盟"), 未开放预览.行, "尚未开放");

    [界面布局("UI/Local/升品UI", typeof(升品UIBaseNew))]
    [本地界面("升品UI")]
    public static GameObject 升品() => 页("升品UI", "升品", "弟子将在此以同名魂魄提升品级, 资质随之上涨", "seven-pointed-star", 未开放预览.卡);

    [界面布局("UI/Local/突破UIBaseNew", typeof(突破UIBaseNew))]
    [本地界面("突破UIBaseNew")]
    public static GameObject 突破() => 页("突破UIBaseNew", "突破", "弟子将在此冲破等级上限, 境界更上一层", "sunbeams", 未开放预览.卡);

    [界面布局("UI/Local/经脉UIBaseNew", typeof(经脉UIBaseNew))]
    [本地界面("经脉UIBaseNew")]
    public static GameObject 经脉() => 页("经脉UIBaseNew", "经脉", "弟子将在此打通经脉、冲穴练功, 增长气血", "meditation", 未开放预览.格);

    [界面布局("UI/Local/阅历升级UI", typeof(阅历升级UIBase))]
    [本地界面("阅历升级UI")]
    public static GameObject 阅历升级() => 页("阅历升级UI", "阅历升级", "弟子将在此以游历所得阅历提升修为", "mountain-road", 未开放预览.行);
}

/// <summary>A page with no behaviour beyond closing.</summary>
public abstract class 占位UIBase : UIBase
{
    protected override void 绑定UI可操控元素(GameObject c) => 收录可操控元素(c);
}

/// <summary>Opened without an argument; it does not listen for list refreshes.</summary>
public sealed class 切磋UIBaseNew : 占位UIBase
{
    public override void 初始化()
    {
    }
}

/// <summary>Opened without an argument; it does not listen for list refreshes.</summary>
public sealed class 联盟UIBaseNew : 占位UIBase
{
    public override void 初始化()
    {
    }
}

public sealed class 升品UIBaseNew : 占位UIBase;

public sealed class 突破UIBaseNew : 占位UIBase;

public sealed class 经脉UIBaseNew : 占位UIBase;

/// <summary>Where travel experience will be spent; for now it notes which disciple it was opened for.</summary>
public sealed class 阅历升级UIBase : 占位UIBase
{
    public override void 初始化(string info) => Log.Error("阅历升级弟子id" + info);
}
