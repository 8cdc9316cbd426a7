using Client.Local.Disciples;
using Client.Local.Tavern;

namespace Client.Local.Encounters;

/// <summary>
/// The water pavilion page: what its rules hold, shown without an exchange or a purchase (none completes): the
/// pavilion tokens, the three manuals of the selection with the tokens each needs, when the selection changes, and
/// the secret-manual box's price and the day's count.
/// </summary>
public static class 水阁布局
{
    public const string 界面名 = "水阁UI";

    private const string 标 = UIBase.Tag可操控;

    /// <summary>The exchange button of card i (name + i) and the box's purchase button.</summary>
    public const string 兑换钮 = "BTN_兑换", 购买钮 = "BTN_购买秘诀匣";

    [本地界面(界面名, typeof(水阁UIBase))]
    public static GameObject 构建()
    {
        var (root, 内容) = 本地页面布局.整页(界面名, "水阁");
        var 头 = 本地页面布局.卡片("水阁说明", 内容, new Vector2(0, 440), new Vector2(640, 170));
        本地页面布局.图标("水", 头, "water-drop", new Vector2(-240, 0), 96);
        字("说明", 头, "水阁藏有武功秘诀，凭水阁令兑换残本", new Vector2(60, 40), new Vector2(440, 40), 24, 界面样式.正文色, 无标签: true);
        字("TEXT_水阁令", 头, string.Empty, new Vector2(-20, -20), new Vector2(200, 36), 24, 界面样式.正文色);
        字("TEXT_水阁刷新令", 头, string.Empty, new Vector2(180, -20), new Vector2(200, 36), 24, 界面样式.正文色);
        字("TEXT_刷新倒计时", 头, string.Empty, new Vector2(60, -58), new Vector2(440, 32), 22, 界面样式.提示字色);

        for (var i = 0; i < 水阁管理器.选取数; i++)
        {
            var 卡 = 本地页面布局.卡片("秘诀" + i, 内容, new Vector2(0, 220 - (i * 190)), new Vector2(640, 170), 可控: true);
            弟子UI布局.图("IMG_秘诀图" + i, 卡, new Vector2(-230, 0), 120);
            字("TEXT_秘诀名" + i, 卡, string.Empty, new Vector2(0, 42), new Vector2(340, 40), 30, 界面样式.正文色).标题字(描边: false);
            字("TEXT_秘诀介绍" + i, 卡, string.Empty, new Vector2(0, 0), new Vector2(340, 34), 22, 界面样式.提示字色);
            字("TEXT_秘诀水阁令" + i, 卡, string.Empty, new Vector2(0, -42), new Vector2(340, 34), 24, 界面样式.朱砂字色);
            弟子UI布局.钮(兑换钮 + i, 卡, "兑换", new Vector2(236, 0), new Vector2(130, 64), 按钮样式.主);
        }

        var 匣 = 本地页面布局.卡片("秘诀匣", 内容, new Vector2(0, -390), new Vector2(640, 200), "秘诀匣");
        本地页面布局.图标("匣图", 匣, "locked-box", new Vector2(-230, -26), 96);
        字("TEXT_秘诀匣价格", 匣, string.Empty, new Vector2(0, -6), new Vector2(340, 40), 28, 界面样式.朱砂字色);
        字("TEXT_秘诀匣次数", 匣, string.Empty, new Vector2(0, -50), new Vector2(340, 36), 24, 界面样式.正文色);
        弟子UI布局.钮(购买钮, 匣, "购买", new Vector2(236, -26), new Vector2(130, 64), 按钮样式.主);
        return root;
    }

    private static Text 字(string 名, GameObject parent, string 值, Vector2 pos, Vector2 size, float 号, Color 色, bool 无标签 = false)
    {
        var t = 界面搭建.文本(名, parent, 值, 号, 无标签 ? 界面搭建.无标签 : 标, TextAnchor.MiddleLeft);
        t.GameObject.位置(new Vector2(0.5f, 0.5f), pos, size);
        t.Color = 色;
        return t;
    }
}

/// <summary>The water pavilion page: three manuals to exchange for pavilion tokens (one page each, once a
/// selection), the day's boxes for ingots (each into the item stock, where the bag opens it), the tokens held.
/// Opening it runs the day check and draws a new selection when one is due.</summary>
public sealed class 水阁UIBase : 本地页面
{
    public override void 初始化()
    {
        水阁管理器.instance.判断是否过了一天();
        刷新();
    }

    public override void 点击按钮(Button btn)
    {
        var 名 = btn.GameObject.Name;
        if (名 == 水阁布局.购买钮)
        {
            提示(水阁管理器.instance.购买秘诀匣(1));
            刷新();
        }
        else if (名.StartsWith(水阁布局.兑换钮, StringComparison.Ordinal)
            && int.TryParse(名.AsSpan(水阁布局.兑换钮.Length), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var i))
        {
            提示(水阁管理器.instance.兑换(i));
            刷新();
        }

        base.点击按钮(btn);
    }

    protected override void Update()
    {
        if (水阁管理器.instance.判断现在时间是否大于下次刷新时间())
        {
            刷新();
        }

        var 余 = (long)Math.Ceiling((水阁管理器.instance.保存下次刷新时间 - 设备时钟.现在).TotalSeconds);
        文("TEXT_刷新倒计时", "秘诀更换: " + 时间管理脚本.倒计时时分秒(余));
    }

    private new void 刷新()
    {
        水阁管理器.instance.刷新兑换列表();
        文("TEXT_水阁令", 水阁管理器.返回当前拥有水阁令显示());
        文("TEXT_水阁刷新令", 水阁管理器.返回当前拥有水阁刷新令显示());
        for (var i = 0; i < 水阁管理器.选取数; i++)
        {
            var 有 = i < 水阁管理器.instance.当前兑换列表.Length;
            显("秘诀" + i, 有);
            if (!有)
            {
                continue;
            }

            var d = Rules.Arts.秘诀Config.Get秘诀data(水阁管理器.instance.当前兑换列表[i]);
            图("IMG_秘诀图" + i, SpriteLibrary.GameIcon(图标表.秘诀(d.属性类型)), d.品质);
            文("TEXT_秘诀名" + i, d.名字);
            文("TEXT_秘诀介绍" + i, d.介绍加成属性);
            文("TEXT_秘诀水阁令" + i, "兑换残本需水阁令:" + 数(d.兑换残本水阁令数量));
            if (Dic可操控按钮.TryGetValue(水阁布局.兑换钮 + 数(i), out var 钮))
            {
                钮.GameObject.GetChild(0).GetComponent<Text>()!.Value = 水阁管理器.instance.是否已兑换(i) ? "已兑换" : "兑换";
                钮.换样式(水阁管理器.instance.是否已兑换(i) ? 按钮样式.禁用 : 按钮样式.主);
            }
        }

        文("TEXT_秘诀匣价格", 水阁管理器.instance.返回当前使用元宝显示());
        文("TEXT_秘诀匣次数", "今日已购:" + 水阁管理器.instance.返回当前购买次数显示());
    }
}
