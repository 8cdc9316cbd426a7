using Client.Player;
using Color = Engine.Rendering.Color;
using static Client.Modes.模式布局;

namespace Client.Modes;

/// <summary>
/// The arena screen "论剑" (shown as 论道): two tabs; the arena page with its figures and countdown, the placement or
/// ranked header, the list of sect rows "论剑父物体" and the sect, challenge, explanation and placement panels; the
/// shop page with the points, the furnace and its bar, the offer rows "商店父物体", the furnace rewards and the
/// alchemy result. Rows are made by the screen's row lists from <see cref="门派行"/> and <see cref="商品行"/>.
/// </summary>
public static class 论剑布局
{
    public const string 资源路径 = "模块/论剑/A_论剑";
    public const float 行宽 = 650;
    public const float 行高 = 150;
    // The shop's list holds five whole offers in its frame: 5 rows, 4 gaps and the viewport's inset make its height.
    public const float 商品行高 = 144;
    private const float 行距 = 8, 视口边 = 14;

    [界面布局(资源路径, typeof(论剑C))]
    public static GameObject 构建()
    {
        var root = 模式布局.页头("论剑", "论道");
        var 栏 = 页签栏布局.构建("页签栏", root, 420, ("论剑tab", "论剑"), ("商店tab", "积分商店"));
        栏.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(420, 栏.Transform.Size.Y), new Vector2(0.5f, 1));

        论剑页(root);
        商店页(root);
        return root;
    }

    private static void 论剑页(GameObject root)
    {
        var (页, 头) = 页与头(root, "论剑页面", "论剑头");
        // The header's upper part is the ranked view's figures or the placement view's sect; each view's line of
        // rules sits just below the header.
        var 排名页 = 界面搭建.物体("已拥有排名显示页面", 头);
        排名页.铺满();
        字("T当前排名", 排名页, new Vector2(30, -24), new Vector2(300, 40), 28, 界面样式.漆色).标题字(描边: false);
        字("T元气", 排名页, new Vector2(360, -24), new Vector2(280, 40), 24, 界面样式.正文色);
        字("T当前积分", 排名页, new Vector2(30, -72), new Vector2(300, 36), 24, 界面样式.正文色);
        字("T保持排名积分", 排名页, new Vector2(30, -112), new Vector2(420, 36), 22, 界面样式.正文色);
        规则行(排名页, "挑战规则", "可挑战前十名外或前五名内的门派; 其后门派二十名以内方可挑战", 界面样式.浅字色);

        var 定级页 = 界面搭建.物体("定级赛显示页面", 头);
        定级页.铺满();
        字("T门派名字_定级赛", 定级页, new Vector2(30, -24), new Vector2(420, 40), 28, 界面样式.漆色).标题字(描边: false);
        var 级标 = 字("等级标_定级赛", 定级页, new Vector2(30, -72), new Vector2(60, 36), 22, 界面样式.提示字色, tag: UI基类.Tag不检查);
        级标.Value = "等级";
        字("T等级_定级赛", 定级页, new Vector2(90, -72), new Vector2(120, 36), 24, 界面样式.正文色);
        var 定说 = 字("定级说明", 定级页, new Vector2(30, -112), new Vector2(600, 36), 22, 界面样式.正文色, tag: UI基类.Tag不检查);
        定说.Value = "连战五位守关人定级, 定级后按排名每日获得积分";
        规则行(定级页, "定级规则", "依次挑战守关人, 胜场越多定级排名越高", 界面样式.金色);
        定级页.SetActive(false);

        var 倒 = 字("T积分发放倒计时", 头, new Vector2(30, -150), new Vector2(300, 36), 22, 界面样式.提示字色);
        倒.GameObject.Transform.Place(new Vector2(0, 1), new Vector2(30, -150), new Vector2(300, 36), new Vector2(0, 1));
        var 发 = 界面搭建.文本("积分发放说明", 头, 论剑C.发放说明, 20, UI基类.Tag不检查, TextAnchor.MiddleRight);
        发.Color = 界面样式.提示字色;
        发.Transform.Place(new Vector2(1, 1), new Vector2(-30, -150), new Vector2(320, 36), new Vector2(1, 1));

        列表(页, "论剑列表", "论剑父物体", -444, 740);

        var 操作 = 弹层(页, "其他门派操作面板", new Vector2(520, 320), "门派", "关闭其他门派操作面板");
        字("查看门派名字", 操作, new Vector2(40, -100), new Vector2(440, 50), 30, 界面样式.正文色, TextAnchor.MiddleCenter);
        界面搭建.按钮("查看阵容按钮", 操作, "查看阵容", 按钮样式.主).Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(240, 80), new Vector2(0.5f, 0));

        var 挑 = 弹层(页, "论剑挑战操作面板", new Vector2(560, 460), "挑战", "关闭论剑挑战操作面板");
        界面搭建.按钮("战一次按钮", 挑, "战一次", 按钮样式.主).Transform.Place(new Vector2(0.5f, 1), new Vector2(-130, -110), new Vector2(220, 84), new Vector2(0.5f, 1));
        界面搭建.按钮("战十次按钮", 挑, "战十次", 按钮样式.次).Transform.Place(new Vector2(0.5f, 1), new Vector2(130, -110), new Vector2(220, 84), new Vector2(0.5f, 1));
        界面搭建.按钮("一键论剑按钮", 挑, "一键论剑", 按钮样式.主).Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -230), new Vector2(300, 84), new Vector2(0.5f, 1));
        界面搭建.按钮("一键论剑说明按钮", 挑, "说明", 按钮样式.次).Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(140, 60), new Vector2(0.5f, 0));

        var 详 = 弹层(页, "一键论剑说明详情", new Vector2(560, 420), "一键论剑", "关闭一键论剑说明详情按钮");
        var 详字 = 界面搭建.文本("一键论剑说明文字", 详, "观看一段视频后, 用尽全部元气连续挑战所选门派, 每场消耗1点元气。\n门派与上阵弟子均可获得经验, 胜负不改变排名。", 24, UI基类.Tag不检查, TextAnchor.UpperLeft);
        详字.Color = 界面样式.正文色;
        详字.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(480, 260), new Vector2(0.5f, 1));

        var 定 = 弹层(页, "定级成功面板", new Vector2(520, 340), "定级成功", "关闭定级成功");
        字("T定级排名", 定, new Vector2(40, -120), new Vector2(440, 60), 34, 界面样式.漆色, TextAnchor.MiddleCenter).标题字(描边: false);
    }

    private static void 商店页(GameObject root)
    {
        var (页, 头) = 页与头(root, "商店页面", "商店头");
        字("T商店积分", 头, new Vector2(30, -22), new Vector2(300, 40), 28, 界面样式.漆色).标题字(描边: false);
        var 炉 = 界面搭建.图标("炉", 头, "bubbling-bowl", 56, 界面样式.漆色);
        炉.GameObject.Tag = 界面搭建.无标签;
        炉.GameObject.Transform.Place(new Vector2(0, 1), new Vector2(24, -74), new Vector2(56, 56), new Vector2(0, 1));
        字("T炼丹炉等级", 头, new Vector2(90, -76), new Vector2(160, 36), 24, 界面样式.正文色);
        字("T距离额外奖励经验", 头, new Vector2(250, -76), new Vector2(400, 36), 20, 界面样式.提示字色);
        经验条("S炼丹炉经验条", 头, new Vector2(90, -122), 420);
        字("T炼丹炉经验", 头, new Vector2(520, -116), new Vector2(110, 36), 22, 界面样式.正文色);
        界面搭建.按钮("查看炼丹炉奖励按钮", 头, "炉赏", 按钮样式.次).Transform.Place(new Vector2(1, 1), new Vector2(-24, -18), new Vector2(120, 50), new Vector2(1, 1));

        列表(页, "商店列表", "商店父物体", -404, 整行高(商品行高));

        var 奖 = 弹层(页, "炼丹炉升级奖励页面", new Vector2(560, 400), "炼丹炉", "关闭炼丹炉升级奖励页面");
        var 奖说 = 界面搭建.文本("炉赏说明", 奖, "炉火每满100经验升一级; 二级起每炉另得舍利子", 22, UI基类.Tag不检查);
        奖说.Color = 界面样式.正文色;
        奖说.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(480, 60), new Vector2(0.5f, 1));
        经验条("S炼丹炉升级经验条", 奖, new Vector2(60, -190), 320);
        字("T炼丹炉升级经验", 奖, new Vector2(390, -184), new Vector2(120, 36), 22, 界面样式.正文色);
        var 舍 = 字("T炼丹炉舍利子", 奖, new Vector2(60, -250), new Vector2(440, 40), 24, 界面样式.漆色, TextAnchor.MiddleCenter);
        舍.Value = "每炉另得舍利子";

        var 成 = 弹层(页, "炼丹成功面板", new Vector2(520, 380), "炼丹成功", "关闭炼丹成功");
        字("T获得培养丹", 成, new Vector2(40, -120), new Vector2(440, 50), 30, 界面样式.正文色, TextAnchor.MiddleCenter);
        字("T获得舍利子", 成, new Vector2(40, -190), new Vector2(440, 50), 30, 界面样式.正文色, TextAnchor.MiddleCenter);
        页.SetActive(false);
    }

    /// <summary>A tab's page over the whole screen and the framed header at its top.</summary>
    private static (GameObject 页, GameObject 头) 页与头(GameObject root, string 页名, string 头名)
    {
        var 页 = 界面搭建.物体(页名, root);
        页.铺满();
        var 头 = 界面搭建.物体(头名, 页);
        头.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -190), new Vector2(行宽 + 20, 200), new Vector2(0.5f, 1));
        头.加切片图(界面图集.面板, 可点: false);
        return (页, 头);
    }

    /// <summary>A view's one line of rules, just below the header it belongs to.</summary>
    private static void 规则行(GameObject 视图, string 名字, string 文字, Color 色)
    {
        var t = 界面搭建.文本(名字, 视图, 文字, 20, UI基类.Tag不检查);
        t.Color = 色;
        t.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, -6), new Vector2(行宽, 40), new Vector2(0.5f, 1));
    }

    private static void 经验条(string 名字, GameObject parent, Vector2 位置, float 宽)
    {
        进度条布局.构建(名字, parent, 界面样式.翠色, 6, 5).Transform.Place(new Vector2(0, 1), 位置, new Vector2(宽, 22), new Vector2(0, 1));
    }

    /// <summary>The height of a list that shows five whole rows of <paramref name="行"/>.</summary>
    private static float 整行高(float 行) => (5 * 行) + (4 * 行距) + (2 * 视口边);

    /// <summary>A framed list that scrolls by wheel and drag: the frame takes the pointer, so a turn or a drag over
    /// the gaps between rows reaches the scroll as well as one over a row.</summary>
    private static void 列表(GameObject 页, string 名字, string 内容名, float y, float 高)
    {
        var list = 界面搭建.物体(名字, 页);
        list.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(行宽 + 20, 高), new Vector2(0.5f, 1));
        list.加切片图(界面图集.面板);
        界面搭建.竖向滚动(list, 内容名, 视口边, 行距);
        list.GetComponent<ScrollRect>()!.ScrollSensitivity = 行高;
    }

    /// <summary>One sect row: the face on its frame, name, level, rank, points, lineup (also a button), and the
    /// challenge and lineup buttons. <paramref name="自己"/> marks the player's own row.</summary>
    public static GameObject 门派行(bool 自己)
    {
        var row = 界面搭建.物体(自己 ? "论剑_自己Prefab" : "论剑Prefab", null, UI基类.Tag不检查);
        row.Transform.Size = new Vector2(行宽 - 20, 行高);
        var 底 = row.加切片图(界面图集.列表行, 可点: false);
        if (自己)
        {
            底.Color = new Color(1f, 0.93f, 0.72f, 1f);
        }

        var 框 = 界面搭建.物体("头像框", row);
        框.Transform.Place(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(104, 104), new Vector2(0, 0.5f));
        框.加图(Color.White, SpriteLibrary.QualityFrame(自己 ? 0 : 1), 可点: false);
        玩家头像布局.构建("玩家头像", 框, 92).Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(92, 92), new Vector2(0.5f, 0.5f));
        var 排 = 界面搭建.文本("排名", row, string.Empty, 30, 界面搭建.无标签);
        排.标题字(描边: false);
        排.Color = 界面样式.漆色;
        排.Transform.Place(new Vector2(0, 1), new Vector2(124, -8), new Vector2(70, 44), new Vector2(0, 1));
        var 名 = 界面搭建.文本("门派名字", row, string.Empty, 26, 界面搭建.无标签, TextAnchor.MiddleLeft);
        名.Color = 界面样式.正文色;
        名.Transform.Place(new Vector2(0, 1), new Vector2(196, -8), new Vector2(220, 44), new Vector2(0, 1));
        var 级标 = 界面搭建.文本("等级标", row, "等级", 20, 界面搭建.无标签, TextAnchor.MiddleLeft);
        级标.Color = 界面样式.提示字色;
        级标.Transform.Place(new Vector2(0, 1), new Vector2(420, -8), new Vector2(50, 44), new Vector2(0, 1));
        var 级 = 界面搭建.文本("等级", row, string.Empty, 22, 界面搭建.无标签, TextAnchor.MiddleLeft);
        级.Color = 界面样式.正文色;
        级.Transform.Place(new Vector2(0, 1), new Vector2(468, -8), new Vector2(60, 44), new Vector2(0, 1));
        var 分 = 界面搭建.文本("jifen", row, string.Empty, 20, 界面搭建.无标签, TextAnchor.MiddleLeft);
        分.Color = 界面样式.翠色;
        分.Transform.Place(new Vector2(0, 1), new Vector2(124, -112), new Vector2(200, 32), new Vector2(0, 1));
        var 阵 = 界面搭建.按钮("阵容详情", row, string.Empty, 按钮样式.次, 界面搭建.无标签);
        阵.Transform.Place(new Vector2(0, 1), new Vector2(124, -50), new Vector2(370, 60), new Vector2(0, 1));
        阵.GameObject.GetComponent<Image>()!.Color = new Color(1, 1, 1, 0);
        if (阵.GameObject.GetComponentInChildren<Text>() is { } 阵字)
        {
            阵字.RichText = true;
            阵字.FontSize = 19;
            // A full lineup's names take two lines of the button rather than run past it.
            阵字.Wrap = true;
            阵字.Alignment = TextAnchor.MiddleLeft;
            阵字.Color = 界面样式.提示字色;
        }

        界面搭建.按钮("挑战按钮", row, "挑战", 按钮样式.主, 界面搭建.无标签).Transform.Place(new Vector2(1, 0.5f), new Vector2(-12, -14), new Vector2(120, 60), new Vector2(1, 0.5f));
        界面搭建.按钮("阵容按钮", row, "阵容", 按钮样式.次, 界面搭建.无标签).Transform.Place(new Vector2(1, 0.5f), new Vector2(-12, -14), new Vector2(120, 60), new Vector2(1, 0.5f));
        return row;
    }

    /// <summary>One offer row: name, count against limit, price, description and the exchange button.</summary>
    public static GameObject 商品行()
    {
        var row = 界面搭建.物体("兑换商品Prefab", null, UI基类.Tag不检查);
        row.Transform.Size = new Vector2(行宽 - 20, 商品行高);
        row.加切片图(界面图集.列表行, 可点: false);
        var 框 = 界面搭建.物体("图框", row);
        框.Transform.Place(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(96, 96), new Vector2(0, 0.5f));
        框.加图(Color.White, SpriteLibrary.QualityFrame(-1), 可点: false);
        var 图 = 界面搭建.图标("图标", 框, "bubbling-bowl", 64);
        图.GameObject.Tag = 界面搭建.无标签;
        图.GameObject.铺满(14);
        var 名 = 界面搭建.文本("兑换名字", row, string.Empty, 26, 界面搭建.无标签, TextAnchor.MiddleLeft);
        名.RichText = true;
        名.Color = 界面样式.正文色;
        名.Transform.Place(new Vector2(0, 1), new Vector2(122, -8), new Vector2(250, 40), new Vector2(0, 1));
        var 限 = 界面搭建.文本("限制次数", row, string.Empty, 20, 界面搭建.无标签, TextAnchor.MiddleLeft);
        限.Color = 界面样式.提示字色;
        限.Transform.Place(new Vector2(0, 1), new Vector2(372, -8), new Vector2(110, 40), new Vector2(0, 1));
        var 价 = 界面搭建.文本("兑换积分", row, string.Empty, 20, 界面搭建.无标签, TextAnchor.MiddleLeft);
        价.Color = 界面样式.漆色;
        价.Transform.Place(new Vector2(0, 1), new Vector2(122, -46), new Vector2(260, 30), new Vector2(0, 1));
        var 简 = 界面搭建.文本("简介", row, string.Empty, 19, 界面搭建.无标签, TextAnchor.UpperLeft);
        简.Color = 界面样式.提示字色;
        简.Transform.Place(new Vector2(0, 1), new Vector2(122, -80), new Vector2(360, 64), new Vector2(0, 1));
        界面搭建.按钮("兑换按钮", row, "兑换", 按钮样式.主, 界面搭建.无标签).Transform.Place(new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(120, 64), new Vector2(1, 0.5f));
        return row;
    }
}
