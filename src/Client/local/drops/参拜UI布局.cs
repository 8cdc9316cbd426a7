namespace Client.Local.Drops;

/// <summary>
/// The worship screen "参拜UI": a framed parchment panel "参拜" over a veil with the incense altar, the streak
/// "T参拜次数", the rule line and "BTN_参拜".
/// </summary>
public static class 参拜UI布局
{
    public const string 资源路径 = "UI/Local/参拜UI";
    public const string 界面名 = "参拜UI";

    private static readonly string 标 = UIBase.Tag可操控;

    [界面布局(资源路径, typeof(参拜UIBaseNew))]
    [本地界面(界面名)]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("参拜UI", "参拜", new Vector2(620, 760), UIBase.返回按钮名);
        var 关 = root.FindDeep(UIBase.返回按钮名)!;
        关.Tag = 标;
        关.GetComponent<Button>()!.IsCancel = true;
        var 内容 = 面板布局.内容(root);

        var 台 = 界面搭建.物体("香案", 内容);
        台.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(300, 300), new Vector2(0.5f, 1));
        台.加切片图(界面图集.列表行, 可点: false);
        var 龛 = 界面搭建.物体("龛", 台);
        龛.铺满(16);
        龛.加图(界面样式.格子色, 可点: false).CornerRadius = 12;
        // The shrine's censer, its incense lit.
        var 香 = 界面搭建.物体("香", 台, "UI图").位置(new Vector2(0.5f, 0.5f), new Vector2(0, -6), new Vector2(230, 230));
        香.加图(Color.White, 香炉画.图, 可点: false);

        var 次数 = 界面搭建.文本("T参拜次数", 内容, "已参拜:0/3", 34, 标);
        次数.Color = 界面样式.漆色;
        次数.标题字(描边: false);
        次数.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -340), new Vector2(460, 50), new Vector2(0.5f, 1));
        var 说明 = 界面搭建.文本("参拜说明", 内容, "每日可参拜一次：连续三日得首份奖励，其后连续五日再得奖励，中断则重新计数", 22, 界面搭建.无标签);
        说明.Color = 界面样式.提示字色;
        说明.Wrap = true;
        说明.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -400), new Vector2(500, 70), new Vector2(0.5f, 1));

        var b = 界面搭建.按钮("BTN_参拜", 内容, "参拜", 按钮样式.主, 标);
        b.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(260, 84), new Vector2(0.5f, 0));
        return root;
    }
}

/// <summary>The worship screen: the streak text and "BTN_参拜", white when a worship is due today, grey after.</summary>
public sealed class 参拜UIBaseNew : UIBase
{
    private static readonly Color 白 = new(1, 1, 1, 1);
    private static readonly Color 灰 = new(0.5f, 0.5f, 0.5f, 1);

    public Text? T参拜次数;

    protected override void 绑定UI可操控元素(GameObject c) => 收录可操控元素(c);

    protected override void 界面创建() => T参拜次数 = 取文字("T参拜次数");

    /// <summary>Opening: a missed day starts the streak again; the button is grey once today's worship is done.</summary>
    public override void 初始化()
    {
        var s = 参拜管理器.instance.判断当前时间();
        if (s == 2)
        {
            参拜管理器.instance.重置参拜次数();
        }

        设色(s == 0 ? 灰 : 白);
        刷新次数显示();
    }

    public void 刷新次数显示() => T参拜次数!.Value = 参拜管理器.instance.返回参拜次数显示();

    public override void 点击按钮(Button btn)
    {
        if (btn.GameObject.Name == "BTN_参拜")
        {
            参拜();
        }

        base.点击按钮(btn);
    }

    /// <summary>Refused on a day already worshipped (or with the clock set back before the last worship).</summary>
    public void 参拜()
    {
        if (时间管理脚本.DateDiff(参拜管理器.instance.上次参拜时间, 设备时钟.现在) <= 0)
        {
            提示("您今日已经参拜过来,请明天再来");
            return;
        }

        参拜管理器.instance.参拜();
        设色(灰);
        刷新次数显示();
    }

    private void 设色(Color c)
    {
        if (取按钮("BTN_参拜").TargetGraphic is Image img)
        {
            img.Color = c;
        }
    }
}
