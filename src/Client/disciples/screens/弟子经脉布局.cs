using static Client.Disciples.弟子界面部件;

namespace Client.Disciples;

/// <summary>The meridian screen's layout: the eight stage pictures, the opening page "开脉面板", the acupoint page
/// "冲穴面板" with its prices and actions, and the ten totals the meridians give.</summary>
public static class 弟子经脉布局
{
    public const string 资源路径 = "模块/弟子/B_弟子经脉";

    public static readonly (string 名, string 标)[] 加成 =
    [
        ("经脉加攻", "攻击"), ("经脉加防", "防御"), ("经脉加血", "血量"), ("经脉加内", "内力"), ("经脉加暴击", "暴击"),
        ("经脉加防暴", "防暴"), ("经脉加命中", "命中"), ("经脉加闪避", "闪避"), ("经脉加格挡", "格挡"), ("经脉加破招", "破招"),
    ];

    [界面布局(资源路径, typeof(弟子经脉C))]
    public static GameObject 构建()
    {
        var root = 屏幕("弟子经脉", "弟子经脉");
        经脉图(root);

        var 开 = 界面搭建.物体("开脉面板", root, UI基类.Tag面板).位置(new Vector2(0.5f, 1), new Vector2(0, -748), new Vector2(680, 316));
        开.加图(纸色, 可点: false).CornerRadius = 10;
        字("T开脉说明", 开, "打通奇经八脉, 可大幅提升弟子属性。每冲开一个穴位都会获得属性加成。", 26,
            new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(600, 110), 墨字, TextAnchor.UpperLeft, 界面搭建.无标签);
        var 开脉 = 按钮("开脉按钮", 开, "开 脉", 朱砂, 34);
        开脉.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(300, 90), new Vector2(0.5f, 0));

        var 冲 = 界面搭建.物体("冲穴面板", root, UI基类.Tag面板).位置(new Vector2(0.5f, 1), new Vector2(0, -748), new Vector2(680, 316));
        冲.加图(纸色, 可点: false).CornerRadius = 10;
        冲.AddComponent<Animator>();
        字("当前已经激活小经脉名称", 冲, string.Empty, 32, new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(600, 46), 漆红, TextAnchor.MiddleCenter);
        字("T已开", 冲, "已冲开", 22, new Vector2(0.5f, 1), new Vector2(-220, -76), new Vector2(120, 32), 漆边, TextAnchor.MiddleCenter, 界面搭建.无标签);
        字("已经激活穴位名", 冲, string.Empty, 28, new Vector2(0.5f, 1), new Vector2(-220, -110), new Vector2(200, 40), 墨字, TextAnchor.MiddleCenter);
        字("T下个", 冲, "下一穴位", 22, new Vector2(0.5f, 1), new Vector2(0, -76), new Vector2(120, 32), 漆边, TextAnchor.MiddleCenter, 界面搭建.无标签);
        字("下个激活的穴位名", 冲, string.Empty, 28, new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(200, 40), 玉字, TextAnchor.MiddleCenter);
        字("T进度标", 冲, "穴位进度", 22, new Vector2(0.5f, 1), new Vector2(220, -76), new Vector2(120, 32), 漆边, TextAnchor.MiddleCenter, 界面搭建.无标签);
        字("T穴位进度", 冲, string.Empty, 28, new Vector2(0.5f, 1), new Vector2(220, -110), new Vector2(200, 40), 墨字, TextAnchor.MiddleCenter);
        字("T功力", 冲, "剩余功力", 24, new Vector2(0.5f, 1), new Vector2(-200, -156), new Vector2(140, 38), 漆边, tag: 界面搭建.无标签);
        字("功力num", 冲, string.Empty, 28, new Vector2(0.5f, 1), new Vector2(-40, -156), new Vector2(180, 38));
        var 单 = 按钮("冲穴按钮", 冲, "冲 穴", 朱砂, 32);
        单.Transform.Place(new Vector2(0.5f, 0), new Vector2(-160, 50), new Vector2(260, 76), new Vector2(0.5f, 0));
        字("消耗功力", 冲, string.Empty, 22, new Vector2(0.5f, 0), new Vector2(-160, 14), new Vector2(260, 32), 漆边, TextAnchor.MiddleCenter);
        var 一键 = 按钮("一键冲穴", 冲, "一键冲穴", 铜金, 32);
        一键.Transform.Place(new Vector2(0.5f, 0), new Vector2(160, 50), new Vector2(260, 76), new Vector2(0.5f, 0));
        字("一键冲穴所需功力", 冲, string.Empty, 22, new Vector2(0.5f, 0), new Vector2(160, 14), new Vector2(260, 32), 漆边, TextAnchor.MiddleCenter);
        冲.SetActive(false);

        var 值 = 纸卡("经脉加成", root, new Vector2(0.5f, 0), new Vector2(0, 200), new Vector2(680, 340));
        字("T加成", 值, "经脉加成", 28, new Vector2(0.5f, 1), new Vector2(0, -36), new Vector2(300, 44), 漆红, TextAnchor.MiddleCenter, 界面搭建.无标签);
        for (var k = 0; k < 加成.Length; k++)
        {
            var x = -160 + (k % 2) * 320;
            var y = -90 - (k / 2) * 50;
            字("标" + 加成[k].名, 值, 加成[k].标, 24, new Vector2(0.5f, 1), new Vector2(x - 70, y), new Vector2(100, 40), 漆边, tag: 界面搭建.无标签);
            字(加成[k].名, 值, "0", 26, new Vector2(0.5f, 1), new Vector2(x + 60, y), new Vector2(160, 40));
        }

        return root;
    }

    /// <summary>
    /// Each channel's course over the figure, as points in the figure's box (0..1, y down): the front and back
    /// midlines, the channel beside the front one, the belt, the arms' two and the legs' two.
    /// </summary>
    public static readonly Vector2[][] 脉路 =
    [
        [new(0.50f, 0.30f), new(0.50f, 0.64f)],
        [new(0.42f, 0.22f), new(0.46f, 0.08f), new(0.54f, 0.08f), new(0.58f, 0.22f)],
        [new(0.44f, 0.32f), new(0.43f, 0.62f)],
        [new(0.34f, 0.56f), new(0.50f, 0.60f), new(0.66f, 0.56f)],
        [new(0.40f, 0.32f), new(0.30f, 0.42f), new(0.24f, 0.58f)],
        [new(0.60f, 0.32f), new(0.70f, 0.42f), new(0.76f, 0.58f)],
        [new(0.46f, 0.68f), new(0.32f, 0.74f), new(0.14f, 0.80f)],
        [new(0.54f, 0.68f), new(0.68f, 0.74f), new(0.86f, 0.80f)],
    ];

    /// <summary>Acupoints drawn along each channel.</summary>
    public const int 每脉穴点 = 7;

    /// <summary>
    /// The meridian chart "经脉重数": the seated figure in faint ink with each channel's acupoints as dots along
    /// its course ("脉i/穴k"), and the eight stage seals "技能图i" in two columns beside it, with their names.
    /// </summary>
    private static void 经脉图(GameObject root)
    {
        var 卡 = 纸卡("经脉重数", root, new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(680, 466));
        卡.Transform.Pivot = new Vector2(0.5f, 1);
        var 人 = 界面搭建.物体("人形", 卡).位置(new Vector2(0.5f, 0.5f), new Vector2(0, -4), new Vector2(380, 420));
        var 影 = 界面搭建.图标("人形影", 人, "meditation", 400, 漆边 with { A = 0.16f });
        影.GameObject.Tag = 界面搭建.无标签;
        影.GameObject.位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 400));
        for (var i = 0; i < 脉路.Length; i++)
        {
            var 脉 = 界面搭建.物体("脉" + (i + 1), 人);
            脉.铺满();
            for (var k = 0; k < 每脉穴点; k++)
            {
                var p = 沿路(脉路[i], k / (float)(每脉穴点 - 1));
                var 点 = 界面搭建.物体("穴" + k, 脉).位置(new Vector2(p.X, 1 - p.Y), Vector2.Zero, new Vector2(14, 14));
                点.Transform.Pivot = new Vector2(0.5f, 0.5f);
                点.加图(暗穴色, 可点: false).CornerRadius = 7;
            }
        }

        for (var i = 1; i <= 8; i++)
        {
            var 左 = i <= 4;
            var x = 左 ? 78 : 602;
            var y = -70 - (((i - 1) % 4) * 104);
            var 印 = 界面搭建.物体("技能图" + i, 卡, UI基类.Tag图).位置(new Vector2(0, 1), new Vector2(x, y), new Vector2(64, 64));
            印.Transform.Pivot = new Vector2(0.5f, 0.5f);
            印.加图(暗印色, 可点: false).CornerRadius = 32;
            var 数 = 界面搭建.文本("数", 印, "一二三四五六七八"[i - 1].ToString(), 30, 界面搭建.无标签);
            数.Color = 纸色;
            数.标题字(描边: false);
            // The eight circles are the stages one opens in turn; the courses drawn on the figure are the meridians.
            字("T第" + i + "重", 卡, "第" + i + "重", 20, new Vector2(0, 1), new Vector2(x, y - 46), new Vector2(128, 28), 漆边, TextAnchor.MiddleCenter, 界面搭建.无标签);
        }
    }

    /// <summary>Unopened acupoints and stage seals: faint ink on the parchment.</summary>
    public static readonly Engine.Rendering.Color 暗穴色 = 漆边 with { A = 0.28f };

    public static readonly Engine.Rendering.Color 暗印色 = Engine.Rendering.Color.FromBytes(0x6B, 0x5E, 0x50);

    /// <summary>The point a share <paramref name="t"/> of the way along a course of straight legs.</summary>
    public static Vector2 沿路(Vector2[] 路, float t)
    {
        var 总 = 0f;
        for (var i = 1; i < 路.Length; i++)
        {
            总 += Vector2.Distance(路[i - 1], 路[i]);
        }

        var 剩 = Math.Clamp(t, 0, 1) * 总;
        for (var i = 1; i < 路.Length; i++)
        {
            var 段 = Vector2.Distance(路[i - 1], 路[i]);
            if (剩 <= 段 || i == 路.Length - 1)
            {
                return Vector2.Lerp(路[i - 1], 路[i], 段 <= 0 ? 0 : Math.Clamp(剩 / 段, 0, 1));
            }

            剩 -= 段;
        }

        return 路[0];
    }
}
