/*
 * Builds the training hub and handles its single action. 构建 lays an ink ground, a whole-window
 * panel and one card for the tower; 历炼UIBaseNew then answers the card's button by opening
 * 血战UIBaseNew. The two meet only through the button's name "BTN_血战".
 */
namespace Client.Local.Chapters;

/// <summary>The training hub "历炼UIBaseNew" (the home's "历炼"): a parchment panel with the tower's card "BTN_血战".</summary>
public static class 历炼UI布局
{
    public const string 资源路径 = "UI/Local/历炼UI";
    public const string 界面名 = "历炼UIBaseNew";

    [界面布局(资源路径, typeof(历炼UIBaseNew))]
    [本地界面(界面名)]
    public static GameObject 构建()
    {
        var root = 界面搭建.全屏("历炼UI");
        界面搭建.水墨底(root);
        var 面板 = 江湖UI布局.整屏(root, "历炼");
        var 卡 = 界面搭建.物体("血战卡", 面板);
        // Anchor and pivot are both top centre, so the card starts 130 below the panel's top and,
        // being 260 high, ends at 390.
        卡.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(640, 260), new Vector2(0.5f, 1));
        卡.加切片图(界面图集.列表行, 可点: false);
        var 龛 = 界面搭建.物体("龛", 卡);
        龛.Transform.Place(new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(200, 200), new Vector2(0, 0.5f));
        龛.加图(界面样式.格子色, 可点: false).CornerRadius = 12;
        var 塔 = 界面搭建.图标("塔", 龛, 图标表.模块图标("门派"), 150, 界面样式.金色);
        塔.GameObject.位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150, 150));
        var 名 = 江湖UI布局.字("血战名", 卡, new Vector2(0, 1), new Vector2(250, -30), new Vector2(360, 50), 36, 界面样式.漆色);
        名.Value = "血战";
        名.标题字(描边: false);
        // Fixed text: the run and stage limits live in 血战管理器, and changing them there leaves this
        // line as it is.
        var 说 = 江湖UI布局.字("血战说明", 卡, new Vector2(0, 1), new Vector2(250, -90), new Vector2(360, 70), 22, 界面样式.提示字色);
        说.Value = "每日两次，连闯三十关，按星数领取灵石";
        说.Wrap = true;
        // Carries UIBase.Tag可操控, unlike the card's plain labels, because this is the control the
        // screen reacts to.
        var b = 界面搭建.按钮("BTN_血战", 卡, "前往", 按钮样式.主, 江湖UI布局.标);
        b.Transform.Place(new Vector2(1, 0), new Vector2(-24, 24), new Vector2(160, 72), new Vector2(1, 0));

        // the hub's one card ends like a short list: a picture and what comes next
        空状态布局.固定尾(面板, "mountain-road", "门派等级渐高, 更多历练将在此开放", 406);
        return root;
    }
}

/// <summary>The training hub: "BTN_血战" opens the local tower.</summary>
public sealed class 历炼UIBaseNew : UIBase
{
    protected override void 绑定UI可操控元素(GameObject c) => 收录可操控元素(c);

    /// <summary>
    /// Empty because the hub's texts are all set while building and it subscribes to no events.
    /// </summary>
    public override void 初始化()
    {
    }

    public override void 点击按钮(Button btn)
    {
        if (btn.GameObject.Name == "BTN_血战")
        {
            打开<血战UIBaseNew>();
        }

        // Runs for every button, "BTN_血战" included, so the base class also gets its turn at each
        // click.
        base.点击按钮(btn);
    }
}
