/*
 * Builds the object tree of the alliance screen once and returns its root; no reply is read and no
 * press handled here. 构建 lays a backdrop and a whole-window panel, puts the two views in that
 * panel and hangs the pop-up panels on the root. Both views and the pop-ups start inactive, so
 * what shows is decided by whoever activates them. Captions that never change carry 无标签, while
 * texts built empty carry a tag and a name to be filled by. In list rows those names repeat
 * property names of the row data classes, so the two must be renamed together.
 */
namespace Client.Alliance;

/// <summary>
/// The alliance screen "联盟" on a whole-window parchment panel "宗盟": the join view "加入联盟UI" (applying,
/// founding, asking after an application) and the alliance view "联盟UI" (the alliance's card with its notice, the
/// chore tiles), and the panels over a veil: founding, the directory, the applications, the members, the four
/// confirmations, the notice, the worship, 点睛 and the hand game with its throw choice and result page. The three
/// lists are paged lists of the registry's sources 8001, 8002 and 8008.
/// </summary>
public static class 联盟布局
{
    /// <summary>
    /// Has to stay a compile-time constant, because the attribute on 构建 takes it as an argument.
    /// </summary>
    public const string 资源路径 = "模块/联盟/A_联盟";
    public const float 行宽 = 600;
    /// <summary>
    /// Height of one list row, used for the row itself, for the pager and for the panel height. The
    /// offsets inside the rows count on it: the lowest line of a member row starts at 86 and is 40
    /// high, so it ends at 126, just inside 128.
    /// </summary>
    public const float 行高 = 128;

    /// <summary>Longest name the founding input takes: 85 ideographs are the 255 UTF-8 bytes the length carries.</summary>
    public const int 名字字数上限 = 85;

    [界面布局(资源路径, typeof(联盟C))]
    public static GameObject 构建()
    {
        var root = 界面搭建.全屏("联盟");
        界面搭建.水墨底(root);
        var 面板 = 面板布局.整屏(root, "宗盟");
        加入页(面板);
        联盟页(面板);

        创建面板(root);
        列表面板(root, "加入联盟面板", "宗盟名录", "退出加入联盟面板", "联盟名录", 联盟Data.联盟列表编号, 5, 联盟行, "江湖中尚无宗盟, 不如自立一个");
        列表面板(root, "人员审批面板", "入盟审批", "退出人员审批面板", "申请列表", 联盟Data.申请列表编号, 5, 申请行, "暂无入盟申请");
        列表面板(root, "成员面板", "宗盟成员", "退出成员面板", "成员列表", 联盟Data.成员列表编号, 6, 成员行, "宗盟成员列表为空");
        确认面板(root, "退出联盟确认面板", "退出宗盟", "确定退出宗盟? 退出后今日的宗盟事务不再累计。", "确认退出联盟按钮", "取消退出联盟按钮");
        确认面板(root, "解散联盟确认面板", "解散宗盟", "确定解散宗盟? 全体成员将离开宗盟, 无法恢复。", "确认解散联盟按钮", "取消解散联盟按钮");
        // The text is left empty because it names the member about to be removed, which is known
        // only when the panel is opened. This is the one confirmation whose returned panel is used
        // further.
        var 除 = 确认面板(root, "除名成员确认面板", "逐出成员", string.Empty, "确认除名按钮", "取消除名按钮");
        // The helper makes "说明" an untagged caption. Here it gets its own name and the text tag,
        // so it can be filled like the screen's other changing labels. The rename must come first,
        // since the next line finds the object by the new name.
        除.Get<Text>("说明").GameObject.Name = "T除名名字";
        除.Get("T除名名字").Tag = UI基类.Tag文本;
        确认面板(root, "弹劾盟主确认面板", "弹劾盟主", "盟主已三日未理盟务。确定弹劾, 由你接任盟主?", "确认弹劾按钮", "取消弹劾按钮");
        公告面板(root);
        参拜面板(root);
        点睛面板(root);
        猜拳面板(root);
        选择猜拳页面(root);
        结果页面(root);
        紫禁之巅布局.构建(root);
        return root;
    }

    /// <summary>
    /// Places a text with the same point as anchor and as pivot, so the offset runs from an edge or
    /// corner of the parent to the same edge or corner of the text. With 上中 and (0, -380) the top
    /// of the text lies 380 below the top of the parent. Pass 无标签 for wording that stays fixed; the
    /// default tag marks a label to be filled.
    /// </summary>
    internal static Text 字(string 名字, GameObject parent, string 文字, float 号, Color 色, Vector2 锚, Vector2 位置, Vector2 大小,
        TextAnchor 对齐 = TextAnchor.MiddleCenter, string tag = UI基类.Tag文本)
    {
        var t = 界面搭建.文本(名字, parent, 文字, 号, tag, 对齐);
        t.Color = 色;
        t.Transform.Place(锚, 位置, 大小, 锚);
        return t;
    }

    /// <summary>
    /// Uses the anchor as pivot too, so 下中 with y 40 leaves 40 free below the button. The name is
    /// what identifies the button; the caption can change without it.
    /// </summary>
    internal static Button 钮(string 名字, GameObject parent, string 文字, 按钮样式 样式, Vector2 锚, Vector2 位置, Vector2 大小, string tag = UI基类.Tag按钮)
    {
        var b = 界面搭建.按钮(名字, parent, 文字, 样式, tag);
        b.Transform.Place(锚, 位置, 大小, 锚);
        return b;
    }

    /// <summary>
    /// Offsets from the top edge are negative and those from 下中 are positive, as y grows upwards.
    /// </summary>
    private static readonly Vector2 上中 = new(0.5f, 1);
    private static readonly Vector2 下中 = new(0.5f, 0);

    // ---- the two views ----

    private static void 加入页(GameObject 面板)
    {
        var 页 = 界面搭建.物体("加入联盟UI", 面板, UI基类.Tag面板);
        页.铺满();
        var 徽 = 界面搭建.物体("盟徽", 页);
        徽.Transform.Place(上中, new Vector2(0, -150), new Vector2(200, 200), 上中);
        徽.加图(Color.White, SpriteLibrary.QualityFrame(0), 可点: false);
        界面搭建.图标("盟徽图", 徽, "shaking-hands", 150, 界面样式.浅字色).GameObject.铺满(26);
        字("江湖结盟", 页, "江湖路远, 结盟同行", 44, 界面样式.漆色, 上中, new Vector2(0, -380), new Vector2(560, 70), tag: 界面搭建.无标签).标题字(描边: false);
        var 说 = 字("结盟说明", 页, "入盟后每日可参拜盟主、为宗盟点睛、与盟友猜拳切磋。", 24, 界面样式.提示字色, 上中, new Vector2(0, -460), new Vector2(580, 70),
            tag: 界面搭建.无标签);
        说.Wrap = true;
        // Starts empty and wraps, since the wording of an application's state is set later and may
        // take two lines.
        var 态 = 字("T申请状态", 页, string.Empty, 24, 界面样式.正文色, 上中, new Vector2(0, -540), new Vector2(580, 80));
        态.Wrap = true;
        钮("加入联盟按钮", 页, "浏览宗盟", 按钮样式.主, 上中, new Vector2(0, -660), new Vector2(320, 92));
        钮("创建联盟按钮", 页, "自立宗盟", 按钮样式.次, 上中, new Vector2(0, -780), new Vector2(320, 92));
        钮("查询审批结果按钮", 页, "查询审批结果", 按钮样式.次, 上中, new Vector2(0, -900), new Vector2(320, 80));

        // What a member does each day, drawn as the chore tiles of the alliance page (not pressable before joining).
        var 览 = 界面搭建.物体("入盟所得", 页);
        览.Transform.Place(上中, new Vector2(0, -1010), new Vector2(600, 200), 上中);
        览.加切片图(界面图集.列表行, 可点: false);
        var 事 = new (string 名, string 图, int 品质)[] { ("参拜", "prayer", 0), ("点睛", "paint-brush", 1), ("猜拳", "punch", 2) };
        for (var i = 0; i < 事.Length; i++)
        {
            var 格 = 界面搭建.物体("所得" + i.ToString(CultureInfo.InvariantCulture), 览);
            // Centres three tiles: i = 0, 1, 2 gives x = -190, 0, 190. At 170 wide they stand 20
            // apart and take 550 of the 600. A fourth entry would land at 380, outside the strip,
            // so the step and the centring change with the number of entries.
            格.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 190, 0), new Vector2(170, 180));
            var 框 = 界面搭建.物体("图框", 格);
            框.Transform.Place(上中, new Vector2(0, -12), new Vector2(110, 110), 上中);
            框.加图(Color.White, SpriteLibrary.QualityFrame(事[i].品质), 可点: false);
            界面搭建.图标("图", 框, 事[i].图, 80, 界面样式.浅字色).GameObject.铺满(15);
            字("名", 格, 事[i].名, 24, 界面样式.漆色, 下中, new Vector2(0, 10), new Vector2(160, 40), tag: 界面搭建.无标签);
        }

        // Hidden like the alliance view, so neither flashes up before it is known whether the
        // player belongs to an alliance.
        页.SetActive(false);
    }

    private static void 联盟页(GameObject 面板)
    {
        var 页 = 界面搭建.物体("联盟UI", 面板, UI基类.Tag面板);
        页.铺满();
        var 卡 = 界面搭建.物体("宗盟卡", 页);
        卡.Transform.Place(上中, new Vector2(0, -104), new Vector2(640, 300), 上中);
        卡.加切片图(界面图集.面板, 可点: false);
        var 徽 = 界面搭建.物体("盟徽", 卡);
        徽.Transform.Place(new Vector2(0, 1), new Vector2(28, -30), new Vector2(120, 120), new Vector2(0, 1));
        徽.加图(Color.White, SpriteLibrary.QualityFrame(0), 可点: false);
        界面搭建.图标("盟徽图", 徽, "flying-flag", 90, 界面样式.浅字色).GameObject.铺满(16);
        字("T联盟名字", 卡, string.Empty, 40, 界面样式.漆色, new Vector2(0, 1), new Vector2(166, -28), new Vector2(300, 56), TextAnchor.MiddleLeft).标题字(描边: false);
        字("T联盟ID", 卡, string.Empty, 20, 界面样式.提示字色, new Vector2(1, 1), new Vector2(-30, -36), new Vector2(160, 36), TextAnchor.MiddleRight);
        字("等级标", 卡, "等级", 22, 界面样式.提示字色, new Vector2(0, 1), new Vector2(166, -92), new Vector2(60, 36), TextAnchor.MiddleLeft, 界面搭建.无标签);
        字("T联盟等级", 卡, string.Empty, 24, 界面样式.正文色, new Vector2(0, 1), new Vector2(226, -92), new Vector2(100, 36), TextAnchor.MiddleLeft);
        字("人数标", 卡, "人数", 22, 界面样式.提示字色, new Vector2(0, 1), new Vector2(340, -92), new Vector2(60, 36), TextAnchor.MiddleLeft, 界面搭建.无标签);
        字("T联盟人数", 卡, string.Empty, 24, 界面样式.正文色, new Vector2(0, 1), new Vector2(400, -92), new Vector2(120, 36), TextAnchor.MiddleLeft);
        字("经验标", 卡, "经验", 22, 界面样式.提示字色, new Vector2(0, 1), new Vector2(166, -136), new Vector2(60, 36), TextAnchor.MiddleLeft, 界面搭建.无标签);
        经验条(卡);
        字("T联盟经验", 卡, string.Empty, 22, 界面样式.正文色, new Vector2(0, 1), new Vector2(490, -136), new Vector2(130, 36), TextAnchor.MiddleLeft);
        字("公告标", 卡, "宗盟公告", 22, 界面样式.漆色, new Vector2(0, 1), new Vector2(30, -178), new Vector2(120, 36), TextAnchor.MiddleLeft, 界面搭建.无标签);
        // Stops just short of the edit button beside it: the text runs from 30 to 500, and the
        // button, 110 wide and 24 from the right of a 640 card, begins at 506. Widening either
        // makes them overlap, as they share the same height on the card.
        var 公 = 字("T联盟公告", 卡, string.Empty, 22, 界面样式.正文色, new Vector2(0, 1), new Vector2(30, -214), new Vector2(470, 70), TextAnchor.UpperLeft);
        公.Wrap = true;
        钮("联盟公告按钮", 卡, "修改", 按钮样式.次, new Vector2(1, 0), new Vector2(-24, 24), new Vector2(110, 56));

        var 格 = 界面搭建.物体("事务", 页);
        格.Transform.Place(上中, new Vector2(0, -430), new Vector2(640, 560), 上中);
        // Three cells of 200 and two gaps of 20 make exactly the 640 of the container, so the six
        // tiles form two rows of three, 530 high within 560. A wider cell or gap would drop the
        // third column.
        格.AddComponent(new GridLayoutGroup { CellSize = new Vector2(200, 250), Spacing = new Vector2(20, 30), ChildAlignment = TextAnchor.UpperCenter });
        事务钮(格, "成员按钮", "成员", "linked-rings", 1);
        事务钮(格, "审批按钮", "审批", "checklist", 0, 红点: true);
        事务钮(格, "参拜盟主按钮", "参拜盟主", "prayer", 0);
        // Built hidden, unlike the other tiles. Its caption differs from its object name, so look
        // it up by the name.
        事务钮(格, "紫禁之巅按钮", "逍遥之巅", "pagoda", 0).GameObject.SetActive(false);
        事务钮(格, "点睛按钮", "点睛", "paint-brush", 1);
        事务钮(格, "猜拳按钮", "猜拳", "punch", 2);
        页.SetActive(false);
    }

    private static void 经验条(GameObject parent)
    {
        var 条 = 进度条布局.构建("S联盟经验", parent, 界面样式.翠色, 6, 5);
        // Fits between the caption and the figures: it runs from 226 to 482 and the figures start
        // at 490. At 20 high from -144 its middle is at -154, the same as that of the 36 high
        // texts from -136.
        条.Transform.Place(new Vector2(0, 1), new Vector2(226, -144), new Vector2(256, 20), new Vector2(0, 1));
    }

    /// <summary>A chore tile: the quality frame with its icon above the label; child 1 is the tile's mark when it has one.</summary>
    private static Button 事务钮(GameObject 格, string 名字, string 文字, string 图标, int 品质, bool 红点 = false)
    {
        var b = 界面搭建.按钮(名字, 格, string.Empty, 按钮样式.次);
        b.Transform.Size = new Vector2(200, 250);
        // The button's own caption is its child 0, so it has to be fetched before anything could
        // be put ahead of it. It is moved to the lower edge to leave the upper part to the icon.
        var 字 = b.GameObject.GetChild(0).GetComponent<Text>()!;
        字.Value = 文字;
        字.FontSize = 28;
        字.Transform.Place(下中, new Vector2(0, 14), new Vector2(190, 48), 下中);
        // The mark is created on every tile, before the frame, so that it is child 1 everywhere
        // and the frame child 2. Keep this order if you add parts. A radius of 13 on a 26 square
        // makes it a dot.
        var 点 = 界面搭建.物体("红点", b.GameObject);
        点.Transform.Place(new Vector2(1, 1), new Vector2(-14, -14), new Vector2(26, 26), new Vector2(1, 1));
        点.加图(界面样式.红点色, 可点: false).CornerRadius = 13;
        点.SetActive(false);
        if (!红点)
        {
            // A tile without a red dot keeps its inactive mark under another name, so a search for
            // "红点" finds only the tile that asked for one, which is 审批.
            点.Name = "角标";
        }

        var 框 = 界面搭建.物体("图框", b.GameObject);
        框.Transform.Place(上中, new Vector2(0, -20), new Vector2(150, 150), 上中);
        框.加图(Color.White, SpriteLibrary.QualityFrame(品质), 可点: false);
        界面搭建.图标("图", 框, 图标, 110, 界面样式.浅字色).GameObject.铺满(20);
        return b;
    }

    // ---- panels ----

    /// <summary>A framed panel over a veil, hidden at first (restored hidden at every showing); its title is not
    /// one of the screen's labels.</summary>
    internal static GameObject 面板(GameObject root, string 名字, string 标题, Vector2 大小, string? 关闭名)
    {
        // Two objects come back: the veil layer, which is switched off here, and the panel inside
        // it, which is returned to be filled. Showing a panel means activating the layer;
        // activating the returned object alone leaves it unseen. Callers pass null for 关闭名 when
        // the panel's own buttons are the way out, as in the confirmations and the result page.
        var (层, p) = 面板布局.弹层(名字, root, 大小, 标题, 关闭名);
        层.SetActive(false);
        return p;
    }

    private static InputField 输入框(string 名字, GameObject parent, string 占位, int 上限, Vector2 位置, Vector2 大小, float 号 = 30)
    {
        var f = 输入框布局.构建(名字, parent, 占位, 号, 号 - 4, TextAnchor.MiddleCenter, 上限, 换行: true);
        f.Transform.Place(上中, 位置, 大小, 上中);
        return f;
    }

    private static void 创建面板(GameObject root)
    {
        var p = 面板(root, "创建联盟面板", "自立宗盟", new Vector2(600, 520), "退出创建联盟面板");
        界面搭建.图标("印", p, "tattered-banner", 90, 界面样式.漆色).GameObject.位置(上中, new Vector2(0, -150), new Vector2(90, 90));
        字("创建说明", p, "宗盟名字仅限汉字, 自立宗盟需花费200灵石", 24, 界面样式.提示字色, 上中, new Vector2(0, -210), new Vector2(540, 40), tag: 界面搭建.无标签);
        输入框("Input联盟名字", p, "请输入宗盟名字", 名字字数上限, new Vector2(0, -270), new Vector2(480, 84));
        var b = 钮("确认创建联盟按钮", p, "创 建", 按钮样式.主, 下中, new Vector2(0, 44), new Vector2(250, 88));
        b.IsDefault = true;
    }

    internal static void 列表面板(GameObject root, string 名字, string 标题, string 关闭名, string 列表名, int 数据源, int 每页, Func<GameObject, GameObject> 行,
        string 空提示)
    {
        // The height follows the page size: each row takes 128 plus a gap of 10, and 250 goes to
        // everything around the rows. Five rows give 940, and the six of the member list give
        // 1078.
        var p = 面板(root, 名字, 标题, new Vector2(660, (每页 * (行高 + 10)) + 250), 关闭名);
        // 数据源 is the number under which 联盟功能 registers the row count and the row getter, so the
        // list holds no data itself. A number that is not registered there has no rows to draw
        // from.
        var list = 翻页列表布局.构建(列表名, p, 数据源, 每页, 行宽, 行高, -100, c => 行(c)).GameObject;
        // Created last but moved to the front of the list's children, ahead of the rows. Code that
        // reaches the list's parts by index must count it.
        空状态布局.构建(list, "scroll-unfurled", 空提示, new Vector2(0, 60), 520).SetAsFirstSibling();
    }

    internal static GameObject 行底(GameObject content, string 名字) => 列表行布局.底(名字, content, 行宽, 行高);

    /// <summary>
    /// 固定 decides the kind of text. Left null, the text starts empty, is tagged and takes its value
    /// from the row property of the same name, as "联盟等级" does. Given, it is an untagged caption
    /// such as "等级". The test is for null, so an empty string would also make a caption.
    /// </summary>
    internal static void 行字(GameObject row, string 名字, float x, float y, float 宽, float 号, Color 色, string? 固定 = null)
    {
        var t = 界面搭建.文本(名字, row, 固定 ?? string.Empty, 号, 固定 == null ? UI基类.Tag文本 : 界面搭建.无标签, TextAnchor.MiddleLeft);
        t.Color = 色;
        t.Transform.Place(new Vector2(0, 1), new Vector2(x, y), new Vector2(宽, 40), new Vector2(0, 1));
    }

    /// <summary>
    /// A tagged holder at the right of the row with a button inside. In the member row its name is
    /// a bool property of 联盟成员Data, so the right shows or hides the holder while the button keeps
    /// its own name for presses.
    /// </summary>
    private static GameObject 开关(GameObject row, string 名字)
    {
        var o = 界面搭建.物体(名字, row, UI基类.Tag面板);
        o.Transform.Place(new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(120, 60), new Vector2(1, 0.5f));
        return o;
    }

    /// <summary>A face from a row property (tagged image <paramref name="名字"/>) on the neutral frame.</summary>
    private static void 行头像(GameObject row, string 名字)
    {
        var 框 = 界面搭建.物体("头像框", row);
        框.Transform.Place(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(100, 100), new Vector2(0, 0.5f));
        框.加图(Color.White, SpriteLibrary.QualityFrame(-1), 可点: false);
        // Blank until the row is filled; the name is the Sprite property to show, 申请人头像 or 成员头像.
        // The frame's name matters as well, because the member row finds it to attach the leader's
        // badge.
        var 脸 = 界面搭建.物体(名字, 框, UI基类.Tag图);
        脸.铺满(8);
        脸.加图(Color.White, SpriteLibrary.Blank, 可点: false);
    }

    private static GameObject 联盟行(GameObject content)
    {
        var row = 行底(content, "联盟行");
        var 框 = 界面搭建.物体("盟徽框", row);
        框.Transform.Place(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(100, 100), new Vector2(0, 0.5f));
        框.加图(Color.White, SpriteLibrary.QualityFrame(1), 可点: false);
        界面搭建.图标("盟徽", 框, "flying-flag", 70, 界面样式.浅字色).GameObject.铺满(15);
        行字(row, "联盟name", 128, -14, 300, 28, 界面样式.正文色);
        行字(row, "等级标", 128, -70, 56, 22, 界面样式.提示字色, "等级");
        行字(row, "联盟等级", 184, -70, 60, 24, 界面样式.正文色);
        行字(row, "人数标", 250, -70, 56, 22, 界面样式.提示字色, "人数");
        行字(row, "联盟人数", 306, -70, 40, 24, 界面样式.正文色);
        // Right-aligned so that it ends at 346, where the limit begins. The limit's text brings
        // its own slash, so a count of 12 and a limit of "/30" read as 12/30.
        row.Get<Text>("联盟人数").Alignment = TextAnchor.MiddleRight;
        行字(row, "联盟人数上限", 346, -70, 70, 24, 界面样式.正文色);
        // Shown by the row's 已申请, which compares its id with the one pending application. Its
        // right edge is 144 from the row's edge and the button's holder reaches to 134, so the two
        // do not touch.
        var 已 = 界面搭建.物体("已申请", row, UI基类.Tag面板);
        已.Transform.Place(new Vector2(1, 1), new Vector2(-144, -16), new Vector2(80, 36), new Vector2(1, 1));
        已.加图(界面样式.翠色, 可点: false).CornerRadius = 8;
        var 章 = 界面搭建.文本("已申请字", 已, "已申请", 20, 界面搭建.无标签);
        章.Color = 界面样式.浅字色;
        章.GameObject.铺满();
        界面搭建.按钮("申请联盟", 开关(row, "申请"), "申请", 按钮样式.主).GameObject.铺满();
        return row;
    }

    private static GameObject 申请行(GameObject content)
    {
        var row = 行底(content, "申请行");
        行头像(row, "申请人头像");
        行字(row, "申请人name", 128, -14, 260, 28, 界面样式.正文色);
        行字(row, "等级", 128, -70, 160, 24, 界面样式.提示字色);
        // Both buttons sit directly in the row with no holder, since 联盟申请列表Data has no right that
        // would hide them.
        var 同 = 界面搭建.按钮("同意审批", row, "同意", 按钮样式.主);
        同.Transform.Place(new Vector2(1, 0.5f), new Vector2(-144, 0), new Vector2(110, 60), new Vector2(1, 0.5f));
        var 拒 = 界面搭建.按钮("拒绝审批", row, "拒绝", 按钮样式.次);
        拒.Transform.Place(new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(110, 60), new Vector2(1, 0.5f));
        return row;
    }

    private static GameObject 成员行(GameObject content)
    {
        var row = 行底(content, "成员行");
        行头像(row, "成员头像");
        行字(row, "成员名字", 128, -10, 250, 26, 界面样式.正文色);
        行字(row, "成员等级文字", 128, -50, 100, 22, 界面样式.提示字色);
        行字(row, "成员贡献文字", 228, -50, 160, 22, 界面样式.提示字色);
        行字(row, "排名标", 128, -86, 90, 20, 界面样式.提示字色, "论道排名");
        行字(row, "成员论剑排名", 218, -86, 120, 20, 界面样式.正文色);
        // Hangs on the portrait frame and reaches 6 below its lower edge. It shows when the
        // member's id equals 联盟盟主ID.
        var 主 = 界面搭建.物体("是盟主", row.Get("头像框"), UI基类.Tag面板);
        主.Transform.Place(下中, new Vector2(0, -6), new Vector2(64, 30), 下中);
        主.加图(界面样式.朱砂, 可点: false).CornerRadius = 8;
        var 主字 = 界面搭建.文本("盟主字", 主, "盟主", 20, 界面搭建.无标签);
        主字.Color = 界面样式.浅字色;
        主字.GameObject.铺满();
        var 阵 = 界面搭建.按钮("阵容按钮", row, "阵容", 按钮样式.次);
        阵.Transform.Place(new Vector2(1, 0.5f), new Vector2(-144, 0), new Vector2(110, 60), new Vector2(1, 0.5f));
        // The four holders lie on the same spot, which works because at most one right holds for a
        // row. The leader gets 解散 on the own row and 除名 on the others; a plain member gets 退出 on
        // the own row and, when 是否可弹劾 is 1, 弹劾 on the leader's. A further right must exclude these
        // four or take another place.
        foreach (var (权, 钮名, 字, 样式) in new[] { ("解散", "解散按钮", "解散", 按钮样式.主), ("退出", "退出按钮", "退出", 按钮样式.次), ("除名", "除名按钮", "除名", 按钮样式.主), ("弹劾", "弹劾按钮", "弹劾", 按钮样式.主) })
        {
            界面搭建.按钮(钮名, 开关(row, 权), 字, 样式).GameObject.铺满();
        }

        return row;
    }

    private static GameObject 确认面板(GameObject root, string 名字, string 标题, string 说明, string 确认名, string 取消名)
    {
        var p = 面板(root, 名字, 标题, new Vector2(560, 380), null);
        // Untagged because the wording is normally fixed by the caller; the one that changes is
        // retagged in 构建.
        var t = 字("说明", p, 说明, 26, 界面样式.正文色, 上中, new Vector2(0, -110), new Vector2(480, 120), tag: 界面搭建.无标签);
        t.Wrap = true;
        钮(确认名, p, "确 定", 按钮样式.主, 下中, new Vector2(-120, 40), new Vector2(200, 80));
        钮(取消名, p, "取 消", 按钮样式.次, 下中, new Vector2(120, 40), new Vector2(200, 80));
        return p;
    }

    private static void 公告面板(GameObject root)
    {
        var p = 面板(root, "修改联盟公告面板", "宗盟公告", new Vector2(620, 460), "关闭修改公告按钮");
        字("公告说明", p, "公告至多50字, 全体成员可见", 24, 界面样式.提示字色, 上中, new Vector2(0, -110), new Vector2(540, 40), tag: 界面搭建.无标签);
        var f = 输入框("Inp_修改公告", p, "请输入宗盟公告", 0, new Vector2(0, -170), new Vector2(540, 120), 24);
        f.TextComponent!.Wrap = true;
        钮("确认修改公告按钮", p, "发 布", 按钮样式.主, 下中, new Vector2(0, 40), new Vector2(250, 84));
    }

    private static void 参拜面板(GameObject root)
    {
        var p = 面板(root, "参拜盟主面板", "参拜盟主", new Vector2(600, 700), "退出参拜盟主面板");
        var 像 = 头像布局.构建("盟主头像", p, 150);
        像.Transform.Place(上中, new Vector2(0, -110), new Vector2(150, 150), 上中);
        字("冠军标", p, "紫禁之巅 卫冕盟主", 24, 界面样式.提示字色, 上中, new Vector2(0, -272), new Vector2(500, 36), tag: 界面搭建.无标签);
        字("T盟主name", p, string.Empty, 38, 界面样式.漆色, 上中, new Vector2(0, -312), new Vector2(500, 56)).标题字(描边: false);
        字("T盟主联盟name", p, string.Empty, 26, 界面样式.正文色, 上中, new Vector2(0, -372), new Vector2(500, 40));
        var 弟 = 字("T一号位弟子", p, string.Empty, 24, 界面样式.正文色, 上中, new Vector2(0, -416), new Vector2(500, 40));
        // Lets the disciple's line carry markup, for instance a colour for part of the text.
        弟.RichText = true;
        字("报名标", p, "距下次紫禁之巅报名", 22, 界面样式.提示字色, 上中, new Vector2(0, -466), new Vector2(500, 34), tag: 界面搭建.无标签);
        字("T下次报名时间", p, string.Empty, 26, 界面样式.朱砂字色, 上中, new Vector2(0, -502), new Vector2(500, 40));
        钮("确认参拜按钮", p, "参拜", 按钮样式.主, 下中, new Vector2(0, 40), new Vector2(250, 84));
    }

    private static void 点睛面板(GameObject root)
    {
        var p = 面板(root, "点睛面板", "宗盟点睛", new Vector2(620, 540), "退出点睛面板");
        字("点睛说明", p, "每日可为宗盟点睛一次, 得宗盟经验与侠义值", 24, 界面样式.提示字色, 上中, new Vector2(0, -104), new Vector2(560, 40), tag: 界面搭建.无标签);
        // Costs and gains are plain wording here, not read from the rules, so a change of the
        // amounts has to be repeated in these two lines. The rows are 150 high at 160 and 330,
        // which leaves 20 between them.
        点睛行(p, -160, "paint-brush", 1, "点睛", "免费\n宗盟经验+10  侠义值+10", "确认点睛按钮");
        点睛行(p, -330, "crystal-cluster", 0, "点金睛", "100灵石(先扣灵玉)\n宗盟经验+50  侠义值+50", "确认点金睛按钮");
    }

    private static void 点睛行(GameObject p, float y, string 图标, int 品质, string 名, string 说明, string 钮名)
    {
        // The button's name is the stem for the row, its heading and its description, so the two
        // rows get distinct names. The bare name stays with the button.
        var row = 界面搭建.物体(钮名 + "行", p);
        row.Transform.Place(上中, new Vector2(0, y), new Vector2(560, 150), 上中);
        row.加切片图(界面图集.列表行, 可点: false);
        var 框 = 界面搭建.物体("图框", row);
        框.Transform.Place(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(110, 110), new Vector2(0, 0.5f));
        框.加图(Color.White, SpriteLibrary.QualityFrame(品质), 可点: false);
        界面搭建.图标("图", 框, 图标, 80, 界面样式.浅字色).GameObject.铺满(15);
        行字(row, 钮名 + "名", 140, -22, 240, 30, 界面样式.漆色, 名);
        var 说 = 界面搭建.文本(钮名 + "说明", row, 说明, 20, 界面搭建.无标签, TextAnchor.UpperLeft);
        说.Color = 界面样式.提示字色;
        说.Wrap = true;
        说.Transform.Place(new Vector2(0, 1), new Vector2(140, -70), new Vector2(260, 70), new Vector2(0, 1));
        var b = 界面搭建.按钮(钮名, row, 名, 按钮样式.主);
        b.Transform.Place(new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(130, 66), new Vector2(1, 0.5f));
    }

    private static void 猜拳面板(GameObject root)
    {
        var p = 面板(root, "猜拳面板", "宗盟猜拳", new Vector2(660, 1040), "退出猜拳面板");
        var 头 = 界面搭建.物体("擂台", p);
        头.Transform.Place(上中, new Vector2(0, -100), new Vector2(600, 220), 上中);
        头.加切片图(界面图集.列表行, 可点: false);
        字("守方标", 头, "守擂者", 22, 界面样式.提示字色, new Vector2(0, 1), new Vector2(24, -16), new Vector2(120, 36), TextAnchor.MiddleLeft, 界面搭建.无标签);
        字("T守方name", 头, string.Empty, 30, 界面样式.漆色, new Vector2(0, 1), new Vector2(24, -54), new Vector2(360, 48), TextAnchor.MiddleLeft).标题字(描边: false);
        字("倒计时标", 头, "等待应对", 22, 界面样式.提示字色, new Vector2(0, 1), new Vector2(24, -110), new Vector2(120, 36), TextAnchor.MiddleLeft, 界面搭建.无标签);
        字("T猜拳倒计时", 头, string.Empty, 26, 界面样式.朱砂字色, new Vector2(0, 1), new Vector2(144, -110), new Vector2(240, 36), TextAnchor.MiddleLeft);
        字("次数标", 头, "今日出拳", 22, 界面样式.提示字色, new Vector2(0, 1), new Vector2(24, -160), new Vector2(120, 36), TextAnchor.MiddleLeft, 界面搭建.无标签);
        字("T猜拳次数", 头, string.Empty, 26, 界面样式.正文色, new Vector2(0, 1), new Vector2(144, -160), new Vector2(120, 36), TextAnchor.MiddleLeft);
        钮("点击猜拳按钮", 头, "出拳", 按钮样式.主, new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(160, 90));
        // Two fists meeting over the ring: the game this panel is for.
        var 景 = 界面搭建.物体("猜拳图", p, 界面搭建.无标签);
        景.Transform.Place(上中, new Vector2(0, -326), new Vector2(猜拳画.宽, 猜拳画.高 * 0.9f), 上中);
        景.加图(Color.White, 猜拳画.图, 可点: false);
        // The amounts are typed into the sentence, while the result page takes them from 联盟请求.
        // Changing those constants does not change this text.
        var 规 = 字("猜拳规则", p, "老虎胜鸡, 鸡胜棒子, 棒子胜老虎。每日出拳两次, 出拳后守擂30分钟; 胜者得42000玄石与10培养丹。", 20, 界面样式.提示字色,
            上中, new Vector2(0, -466), new Vector2(600, 64), tag: 界面搭建.无标签);
        规.Wrap = true;
        字("战绩标", p, "近日战绩", 26, 界面样式.漆色, 上中, new Vector2(0, -534), new Vector2(600, 40), tag: 界面搭建.无标签).标题字(描边: false);
        var 框 = 界面搭建.物体("战绩框", p);
        框.Transform.Place(上中, new Vector2(0, -578), new Vector2(600, 412), 上中);
        框.加切片图(界面图集.列表行, 可点: false);
        界面搭建.竖向滚动(框, "猜拳战绩父物体", 视口内边距: 12);
        滚动列表尾图.加上(框, "punch", "出拳守擂, 每一回合都记在这里");
        var 无 = 空状态布局.构建(框, "punch", "尚无战绩, 出拳切磋一番吧", Vector2.Zero, 520, "无战绩");
        // Starts hidden, so an empty history is not claimed before the records are known.
        无.SetActive(false);
    }

    /// <summary>One hand-game record line.</summary>
    public static GameObject 战绩行()
    {
        // Made without a parent; the caller attaches it and fills "战绩文字". Each call gives a new
        // line.
        var row = 界面搭建.物体("猜拳战绩预制体", null, UI基类.Tag不检查);
        row.Transform.Size = new Vector2(570, 60); // two lines of a record; a short list leaves room for the tail
        var t = 界面搭建.文本("战绩文字", row, string.Empty, 19, 界面搭建.无标签, TextAnchor.MiddleLeft);
        t.Color = 界面样式.正文色;
        t.Wrap = true;
        t.GameObject.铺满(2);
        return row;
    }

    private static void 选择猜拳页面(GameObject root)
    {
        var p = 面板(root, "选择猜拳页面", "出拳", new Vector2(620, 380), "关闭选择猜拳页面");
        var i = 0;
        foreach (var (名, 字, 图标) in new[] { ("老虎按钮", "老虎", "wind-slap"), ("棒子按钮", "棒子", "bo"), ("鸡按钮", "鸡", "eagle-head") })
        {
            var b = 界面搭建.按钮(名, p, string.Empty, 按钮样式.次);
            // i advances inside the expression, so the three throws land at -190, 0 and 190 in the
            // order of the array, with 20 between buttons 170 wide.
            b.Transform.Place(上中, new Vector2(-190 + (i++ * 190), -110), new Vector2(170, 230), 上中);
            var 文 = b.GameObject.GetChild(0).GetComponent<Text>()!;
            文.Value = 字;
            文.FontSize = 30;
            文.Transform.Place(下中, new Vector2(0, 12), new Vector2(160, 48), 下中);
            var 框 = 界面搭建.物体("图框", b.GameObject);
            框.Transform.Place(上中, new Vector2(0, -16), new Vector2(130, 130), 上中);
            框.加图(Color.White, SpriteLibrary.QualityFrame(1), 可点: false);
            界面搭建.图标("图", 框, 图标, 96, 界面样式.浅字色).GameObject.铺满(17);
        }
    }

    private static void 结果页面(GameObject root)
    {
        var p = 面板(root, "猜拳结果页面", "猜拳结果", new Vector2(560, 520), null);
        字("T猜拳结果", p, string.Empty, 48, 界面样式.漆色, 上中, new Vector2(0, -110), new Vector2(480, 70)).标题字(描边: false);
        var 奖 = 界面搭建.物体("猜拳奖励", p, UI基类.Tag不检查);
        奖.Transform.Place(上中, new Vector2(0, -200), new Vector2(320, 160), 上中);
        var 银 = 奖励格布局.构建("玄石格", 奖);
        银.Transform.Place(new Vector2(0, 1), Vector2.Zero, new Vector2(奖励格布局.边长, 奖励格布局.边长 + 36), new Vector2(0, 1));
        // Both amounts are constants, so the cells are filled once at building and need no refresh
        // when a result arrives; only the result's wording starts empty.
        奖励格布局.填入(银, "ore", -1, "玄石", Protocol.Alliance.联盟请求.胜利银两);
        var 丹 = 奖励格布局.构建("培养丹格", 奖);
        丹.Transform.Place(new Vector2(1, 1), Vector2.Zero, new Vector2(奖励格布局.边长, 奖励格布局.边长 + 36), new Vector2(1, 1));
        奖励格布局.填入(丹, "mineral-pearls", -1, "培养丹", Protocol.Alliance.联盟请求.胜利培养丹);
        // The panel was made without a close name, so this button is the way to leave it.
        钮("关闭猜拳结果页面", p, "确 定", 按钮样式.主, 下中, new Vector2(0, 40), new Vector2(220, 80));
    }
}
