using Client.Local.Arts;
using Client.Local.Drops;
using Client.Local.Placeholders;
using Client.Local.Tavern;

namespace Client.Local.Encounters;

/// <summary>The local encounter hub: the seven encounter screens as framed module buttons with their icons.</summary>
public static class 奇遇布局
{
    public const string 资源路径 = "UI/Local/奇遇UI";
    public const string 界面名 = "奇遇UIBaseNew";

    /// <summary>Each button with its icon, and the screen it opens.</summary>
    public static readonly IReadOnlyList<奇遇入口> 模块 =
    [
        奇遇入口.开<许愿UIBaseNew>("许愿", "prayer"),
        奇遇入口.开<迎财神UIBaseNew>("迎财神", "receive-money"),
        奇遇入口.开<烂柯棋阵UI>("烂柯棋阵", "stone-tablet"),
        奇遇入口.开<桃谷六仙UIBaseNew>("桃谷六仙", "peach"),
        奇遇入口.开<参拜UIBaseNew>("参拜", 图标表.徽记["香"]),
        奇遇入口.开<水阁UIBase>("水阁", "water-drop"),
        奇遇入口.开<寒床炼功UIBaseNew>("寒床炼功", "snowflake-1"),
    ];

    /// <summary>The hub's tab shells: pages with nothing in local play yet, drawn as not open; each still opens its
    /// shell, which says so.</summary>
    public static readonly IReadOnlyList<奇遇入口> 壳页 =
    [
        奇遇入口.开<传书UIBaseNew>("传书"),
        奇遇入口.开<武学UIBaseNew>("武学"),
        奇遇入口.开<每日任务UIBaseNew>("每日任务"),
        奇遇入口.开<真气UIBaseNew>("真气"),
    ];

    [界面布局(资源路径, typeof(奇遇UIBaseNew))]
    [本地界面(界面名)]
    public static GameObject 构建()
    {
        var (root, 内容) = 本地页面布局.整页(界面名, "奇遇");
        var 说 = 界面搭建.文本("说明", 内容, "江湖奇遇，各有机缘", 26, 界面搭建.无标签);
        说.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(0, 500), new Vector2(600, 40));
        说.Color = 界面样式.提示字色;
        for (var i = 0; i < 模块.Count; i++)
        {
            var 单 = i == 模块.Count - 1 && 模块.Count % 2 == 1;
            var pos = new Vector2(单 ? 0 : (i % 2 == 0 ? -160 : 160), 330 - (i / 2 * 250));
            钮(内容, 模块[i], pos);
        }

        for (var i = 0; i < 壳页.Count; i++)
        {
            var b = 界面搭建.按钮(壳页[i].按钮, 内容, 壳页[i].标签, 按钮样式.次, UIBase.Tag可操控);
            // Two on each side of the last card, inside the panel.
            b.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(i < 2 ? -246 : 246, -370 - (i % 2 * 100)), new Vector2(150, 64));
            b.GameObject.GetChild(0).Transform.OffsetMin = new Vector2(34, 4);
            b.GameObject.GetChild(0).GetComponent<Text>()!.FontSize = 24;
            b.设未开放();
        }

        return root;
    }

    private static void 钮(GameObject 内容, 奇遇入口 项, Vector2 pos)
    {
        var o = 界面搭建.物体(项.按钮, 内容, UIBase.Tag可操控).位置(new Vector2(0.5f, 0.5f), pos, new Vector2(300, 230));
        var 底 = o.加切片图(界面图集.面板);
        o.AddComponent<Button>().TargetGraphic = 底;
        var 圈 = 界面搭建.物体("圈", o).位置(new Vector2(0.5f, 0.5f), new Vector2(0, 26), new Vector2(130, 130));
        圈.加切片图(SpriteLibrary.QualityFrame(0), 可点: false);
        本地页面布局.图标("图标", 圈, 项.图标 ?? string.Empty, Vector2.Zero, 100);
        var t = 界面搭建.文本("标签", o, 项.标签, 32, 界面搭建.无标签);
        t.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(0, -74), new Vector2(260, 46));
        t.Color = 界面样式.正文色;
        t.标题字(描边: false);
    }
}

/// <summary>One button of the encounter hub: its name, its label, its icon (none for a tab shell), the screen it
/// opens (by its controller) and how it opens it.</summary>
public sealed record 奇遇入口(string 按钮, string 标签, string? 图标, string 界面, Action<UIManager> 打开)
{
    public static 奇遇入口 开<T屏>(string 标签, string? 图标 = null) where T屏 : Component =>
        new("BTN_" + 标签, 标签, 图标, 界面类型表.名字(typeof(T屏)), 管理器 => 管理器.打开<T屏>());
}

/// <summary>The local encounter hub: each of its seven buttons and four tab shells opens its screen; the hub stays
/// open under it.</summary>
public sealed class 奇遇UIBaseNew : 本地页面
{
    public override void 初始化()
    {
    }

    public override void 点击按钮(Button btn)
    {
        foreach (var 项 in 奇遇布局.模块.Concat(奇遇布局.壳页))
        {
            if (项.按钮 == btn.GameObject.Name && 管理器 is { } m)
            {
                项.打开(m);
                break;
            }
        }

        base.点击按钮(btn);
    }
}
