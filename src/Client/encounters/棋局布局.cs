/*
 * Builds the object tree of the chess-board screen once, with its stones, progress bar, fixed
 * rewards and buy buttons, and paints the board and stone pictures in code. 棋局C then finds the
 * objects by name and fills in texts, visibility and progress, so a name changed here must change
 * there too. 构建 runs the section builders; stone positions come from a precomputed spiral. The
 * spiral and the board picture share the line count, board side and margin, which keeps stones on
 * the painted crossings.
 */
using Engine.Vector;

namespace Client.Encounters;

/// <summary>
/// The chess-board screen "棋局": the round "T当前局数" and the event's countdown "T活动倒计时"; the board with the
/// round's stones ("棋子" holds them in the order they are placed); "T已取宝" with the progress bar "进度条" and the
/// three fixed rewards (their names "T60次奖励", "T120次奖励", "T300次奖励", needs "T领取次数0" … "T领取次数2" and
/// claim buttons "领取固定奖励1" … "领取固定奖励3", each with the children 已领取, 可领取 and 未达成); the stone
/// buttons "银两下子" ("T下子花费银两"), "下一子按钮" ("T下一子花费元宝") and "下十子按钮" ("T下十子花费元宝"), the
/// hidden "重开棋局按钮", and the rules panel "奖励详情" opened by "打开面板_奖励详情".
/// </summary>
public static class 棋局布局
{
    public const string 资源路径 = "模块/奇遇/B_棋局";

    /// <summary>Lines of the board each way; the stones sit on the crossings.</summary>
    public const int 路数 = 9;

    /// <summary>
    /// Board side in layout units. With the margin of 30 on both sides and nine lines, neighbouring
    /// crossings are (460 - 60) / 8 = 50 apart, leaving 10 between stones 40 wide.
    /// </summary>
    public const float 棋盘边 = 460;

    /// <summary>
    /// Indexed by fixed reward 0 to 2. 固定奖励 names the text objects with these and 棋局C.刷新页面数据 looks
    /// them up through this same array, so both sides follow a change here.
    /// </summary>
    public static readonly string[] 固定奖励名 = ["T60次奖励", "T120次奖励", "T300次奖励"];

    /// <summary>
    /// The upper sections hang from the content's top and the buy buttons stand on its bottom. The
    /// lowest upper item, the claim buttons, ends 808 + 56 = 864 below the top, so a shorter panel
    /// brings the two groups together.
    /// </summary>
    [界面布局(资源路径, typeof(棋局C))]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("棋局", "大理皇宫", new Vector2(680, 1200));
        var 内容 = 面板布局.内容(root);

        var 局 = 界面搭建.文本("T当前局数", 内容, "第1局", 34);
        局.Color = 界面样式.漆色;
        局.标题字(描边: false);
        局.Transform.Place(new Vector2(0, 1), new Vector2(20, -4), new Vector2(200, 48), new Vector2(0, 1));
        var 倒计时 = 界面搭建.文本("T活动倒计时", 内容, string.Empty, 22, alignment: TextAnchor.MiddleRight);
        倒计时.Color = 界面样式.提示字色;
        倒计时.Transform.Place(new Vector2(1, 1), new Vector2(-70, -10), new Vector2(380, 36), new Vector2(1, 1));
        var 详 = 界面搭建.物体("打开面板_奖励详情", 内容, UI基类.Tag按钮);
        详.Transform.Place(new Vector2(1, 1), new Vector2(-14, -4), new Vector2(48, 48), new Vector2(1, 1));
        var 详图 = 详.加图(Color.White, 界面图集.圆钮);
        详.AddComponent<Button>().TargetGraphic = 详图;
        var 问 = 界面搭建.文本("问号", 详, "?", 28, 界面搭建.无标签);
        问.Color = 界面样式.浅字色;
        问.Outline = 界面样式.描边色;
        问.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(48, 48));

        var 盘 = 界面搭建.物体("棋盘", 内容).位置(new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(棋盘边, 棋盘边));
        盘.Transform.Pivot = new Vector2(0.5f, 1);
        盘.加图(Color.White, 棋盘图, 可点: false);
        var 子 = 界面搭建.物体("棋子", 盘, UI基类.Tag不检查);
        子.铺满();
        // Creation order matters: 棋局C.画棋子 shows child i when i is below the stone count, so child
        // i must be the stone placed as number i. Even indexes are black, which makes the first
        // stone black.
        for (var i = 0; i < 路数 * 路数; i++)
        {
            var (x, y) = 落点(i);
            var 石 = 界面搭建.物体("子" + i.ToString(CultureInfo.InvariantCulture), 子, 界面搭建.无标签);
            // 落点 measures y downwards while the layout's y grows upwards, hence the minus. The
            // centre pivot puts the stone's middle on the crossing.
            石.Transform.Place(new Vector2(0, 1), new Vector2(x, -y), new Vector2(40, 40), new Vector2(0.5f, 0.5f));
            石.加图(Color.White, i % 2 == 0 ? 黑子图 : 白子图, 可点: false);
            石.SetActive(false);
        }

        var 取宝 = 界面搭建.文本("T已下次数", 内容, "已取宝:0", 26, alignment: TextAnchor.MiddleLeft);
        取宝.Color = 界面样式.正文色;
        取宝.Transform.Place(new Vector2(0, 1), new Vector2(40, -536), new Vector2(300, 40), new Vector2(0, 1));
        var 槽 = 界面搭建.物体("进度槽", 内容).位置(new Vector2(0.5f, 1), new Vector2(0, -584), new Vector2(580, 22));
        槽.Transform.Pivot = new Vector2(0.5f, 1);
        var 槽图 = 槽.加图(界面样式.格子色, 可点: false);
        槽图.CornerRadius = 11;
        var 条 = 界面搭建.物体("进度条", 槽, UI基类.Tag图);
        // The inset of 3 leaves the bar 22 - 6 = 16 high, so its corner radius of 8 is half its
        // height, as 11 is half the slot's.
        条.铺满(3);
        var 条图 = 条.加图(界面样式.金色, 可点: false);
        // A filled image is cut to FillAmount, which 棋局C sets to stones placed over the last
        // reward's need, clamped to 0 to 1.
        条图.Type = ImageType.Filled;
        条图.FillMethod = FillMethod.Horizontal;
        条图.FillAmount = 0;
        条图.CornerRadius = 8;

        for (var k = 0; k < 3; k++)
        {
            固定奖励(内容, k);
        }

        // The silver button sits in the middle and overlaps both ingot buttons (-120 to 120
        // against -270 to -30 and 30 to 270), so it must not show together with them; 刷新页面数据 picks
        // one set by the day's silver count.
        下子按钮(内容, "银两下子", "下子", "T下子花费银两", "10000", "玄石", new Vector2(0, 0));
        下子按钮(内容, "下一子按钮", "下一子", "T下一子花费元宝", "花费100", "灵石", new Vector2(-150, 0));
        下子按钮(内容, "下十子按钮", "下十子", "T下十子花费元宝", "花费1000", "灵石", new Vector2(150, 0));
        var 重开 = 界面搭建.按钮("重开棋局按钮", 内容, "重开棋局", 按钮样式.次);
        重开.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(200, 60), new Vector2(0.5f, 0));
        重开.GameObject.SetActive(false);

        奖励详情(root);
        return root;
    }

    /// <summary>Where stone <paramref name="i"/> sits (from the board's top left), spiralling out from the centre.</summary>
    public static (float X, float Y) 落点(int i)
    {
        // The clamp keeps an index outside the board valid: a negative one gives the centre, 81 or
        // more gives the last crossing. Stone 0 is at column 4, row 4, so 30 + 4 * 50 = 230 both
        // ways, the middle of 460.
        var (列, 行) = 螺旋[Math.Clamp(i, 0, 螺旋.Length - 1)];
        var 格 = (棋盘边 - (2 * 边距)) / (路数 - 1);
        return (边距 + (列 * 格), 边距 + (行 * 格));
    }

    /// <summary>
    /// Distance from the board's edge to its outermost line, in layout units; 画棋盘 scales it to
    /// pixels.
    /// </summary>
    private const float 边距 = 30;

    /// <summary>
    /// Column and row by stone number, computed once when the class is initialised.
    /// </summary>
    private static readonly (int 列, int 行)[] 螺旋 = 造螺旋();

    /// <summary>
    /// Walks right, down, left and up from the centre, two legs per length: 1, 1, 2, 2, 3, 3 and so
    /// on. From (4,4) it goes to (5,4), (5,5), (4,5), (3,5), (3,4), (3,3).
    /// </summary>
    private static (int, int)[] 造螺旋()
    {
        var 点 = new List<(int, int)>();
        int x = 路数 / 2, y = 路数 / 2, 步 = 1;
        点.Add((x, y));
        (int dx, int dy)[] 向 = [(1, 0), (0, 1), (-1, 0), (0, -1)];
        var d = 0;
        while (点.Count < 路数 * 路数)
        {
            for (var 回 = 0; 回 < 2; 回++)
            {
                for (var s = 0; s < 步; s++)
                {
                    x += 向[d].dx;
                    y += 向[d].dy;
                    // Legs up to length 8 stay on the board and give 1 + 72 = 73 points, ending at
                    // (0,0). The first leg of 9 adds the last 8 along the top row; its ninth step
                    // and the whole next leg fall outside and are dropped, leaving exactly 81.
                    if (x is >= 0 and < 路数 && y is >= 0 and < 路数)
                    {
                        点.Add((x, y));
                    }
                }

                d = (d + 1) % 4;
            }

            步++;
        }

        return [.. 点.Take(路数 * 路数)];
    }

    /// <summary>
    /// Builds one reward column, centred at -200, 0 or 200. The cell and its need text are numbered
    /// from 0 but the claim button from 1, because 棋局C parses 1 to 3 from the button's name and
    /// subtracts one.
    /// </summary>
    private static void 固定奖励(GameObject 内容, int k)
    {
        var 名 = k.ToString(CultureInfo.InvariantCulture);
        var x = (k - 1) * 200f;
        var 格 = 奖励格布局.构建("固定奖励" + 名, 内容);
        格.Transform.Place(new Vector2(0.5f, 1), new Vector2(x, -620), new Vector2(奖励格布局.边长, 奖励格布局.边长 + 36), new Vector2(0.5f, 1));
        // The name under the cell is the reward's, kept by the screen under the name the rules give it.
        格.Get<Text>("名字").GameObject.Name = 固定奖励名[k];
        格.Get<Text>(固定奖励名[k]).GameObject.Tag = "UI文本";
        var 需 = 界面搭建.文本("T领取次数" + 名, 内容, "0次", 22);
        需.Color = 界面样式.提示字色;
        需.Transform.Place(new Vector2(0.5f, 1), new Vector2(x, -778), new Vector2(180, 30), new Vector2(0.5f, 1));
        var 钮 = 界面搭建.物体("领取固定奖励" + (k + 1).ToString(CultureInfo.InvariantCulture), 内容, UI基类.Tag按钮);
        钮.Transform.Place(new Vector2(0.5f, 1), new Vector2(x, -808), new Vector2(150, 56), new Vector2(0.5f, 1));
        var 底 = 钮.加图(Color.White, 界面图集.按钮(按钮样式.次));
        钮.AddComponent<Button>().TargetGraphic = 底;
        // The order of these three is fixed: 棋局C.画固定奖励 switches them by child index, 0 claimed, 1
        // claimable, 2 not reached. They start hidden until that runs.
        状态(钮, "已领取", 界面样式.禁用底色, 界面样式.正文色);
        状态(钮, "可领取", 界面样式.朱砂, 界面样式.浅字色);
        状态(钮, "未达成", 界面样式.行色, 界面样式.正文色);
    }

    private static void 状态(GameObject 钮, string 字, Color 底色, Color 字色)
    {
        var o = 界面搭建.物体(字, 钮, 界面搭建.无标签);
        o.铺满();
        var 图 = o.加图(底色, 界面图集.按钮(按钮样式.浅), 可点: false);
        图.Color = 底色;
        var t = 界面搭建.文本("文字", o, 字, 24, 界面搭建.无标签);
        t.Color = 字色;
        t.Transform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(150, 56));
        o.SetActive(false);
    }

    /// <summary>
    /// Adds a button, its price and its coin as siblings in the content, so hiding the button alone
    /// would leave the other two; 棋局C.显示下子 switches all three.
    /// </summary>
    private static void 下子按钮(GameObject 内容, string 名字, string 字, string 价名, string 价, string 币, Vector2 位置)
    {
        var b = 界面搭建.按钮(名字, 内容, 字, 按钮样式.主);
        b.Transform.Place(new Vector2(0.5f, 0), 位置 + new Vector2(0, 58), new Vector2(240, 84), new Vector2(0.5f, 0));
        var 币标 = 界面搭建.图标("币", 内容, 图标表.货币.TryGetValue(币, out var 图) ? 图 : "coins", 28, 界面样式.漆色);
        币标.GameObject.Tag = 界面搭建.无标签;
        币标.GameObject.Transform.Place(new Vector2(0.5f, 0), 位置 + new Vector2(-60, 16), new Vector2(28, 28), new Vector2(0.5f, 0));
        // 显示下子 finds the coin as the button's name plus "币", so each button needs its own coin
        // name.
        币标.GameObject.Name = 名字 + "币";
        var t = 界面搭建.文本(价名, 内容, 价, 22, alignment: TextAnchor.MiddleLeft);
        t.Color = 界面样式.正文色;
        t.Transform.Place(new Vector2(0.5f, 0), 位置 + new Vector2(-40, 14), new Vector2(170, 32), new Vector2(0, 0));
        b.GameObject.SetActive(名字 == "银两下子");
        t.GameObject.SetActive(名字 == "银两下子");
        币标.GameObject.SetActive(名字 == "银两下子");
    }

    private static void 奖励详情(GameObject root)
    {
        var (页, 框) = 面板布局.弹层("奖励详情", root, new Vector2(600, 520), "棋局规则");
        // Fixed text: the five silver stones, the 60, 120 and 300 needs and the doubling are
        // written out here, while the screen's numbers come from 棋局请求 and the server's reply. A
        // rule change has to be made here as well.
        var 说明 = 界面搭建.文本("规则说明", 框,
            "每落一子必得一份宝物。\n每日前5子花费玄石，之后花费灵石。\n本局落子满60、120、300次可各领一份大奖，三份大奖领完开启下一局。\n每开一局，落子花费翻倍。\n每周一0点棋局重开。", 24, 界面搭建.无标签, TextAnchor.UpperLeft);
        说明.Color = 界面样式.正文色;
        说明.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(520, 280), new Vector2(0.5f, 1));
        var 关 = 界面搭建.按钮("关闭奖励详情按钮", 框, "知道了", 按钮样式.主);
        关.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(220, 76), new Vector2(0.5f, 0));
        页.SetActive(false);
    }

    // ---- pictures ----

    private static Sprite 棋盘图 => 取("棋局/棋盘", 256, 256, 画棋盘);

    private static Sprite 黑子图 => 取("棋局/黑子", 48, 48, (w, h) => 画子(w, h, true));

    private static Sprite 白子图 => 取("棋局/白子", 48, 48, (w, h) => 画子(w, h, false));

    /// <summary>
    /// The name is the cache key, so all stones of a colour share one sprite and a new picture
    /// needs its own name. The painter is passed as a delegate, not run here.
    /// </summary>
    private static Sprite 取(string 名, int w, int h, Func<int, int, byte[]> 画) =>
        SpriteLibrary.TryGet(名) ?? SpriteLibrary.Register(名, new Sprite(名, w, h, () => 画(w, h)));

    // A wooden board: a warm grain gradient inside a dark rim, nine lines each way and the five star points.
    private static byte[] 画棋盘(int w, int h)
    {
        var c = new PixelCanvas(w, h);
        c.Fill(c.Blur(c.RoundedRect(3, 5, w - 6, h - 6, 10), 2), new Color(0, 0, 0, 0.45f));
        c.Fill(c.RoundedRect(2, 2, w - 4, h - 4, 10), Color.FromBytes(0x6B, 0x3F, 0x1F));
        c.Fill(c.RoundedRect(6, 6, w - 12, h - 12, 7), PixelCanvas.Vertical(Color.FromBytes(0xE2, 0xB8, 0x72), Color.FromBytes(0xC8, 0x93, 0x4E), 6, h - 6));
        // Layout margin scaled to the picture: 256 * 30 / 460 is about 16.7 pixels, and the
        // spacing about 27.8, the same proportions 落点 uses.
        var 边 = w * 边距 / 棋盘边;
        var 格 = (w - (2 * 边)) / (路数 - 1);
        var 线色 = Color.FromBytes(0x4A, 0x2C, 0x14, 0xD0);
        for (var i = 0; i < 路数; i++)
        {
            var p = 边 + (i * 格);
            // Starting 0.6 early centres the 1.2 thick line on its crossing, and the extra 1.2 of
            // length lets the outer lines meet at the corners.
            c.Fill(c.RoundedRect(边 - 0.6f, p - 0.6f, w - (2 * 边) + 1.2f, 1.2f, 0), 线色);
            c.Fill(c.RoundedRect(p - 0.6f, 边 - 0.6f, 1.2f, h - (2 * 边) + 1.2f, 0), 线色);
        }

        foreach (var (列, 行) in new[] { (2, 2), (6, 2), (4, 4), (2, 6), (6, 6) })
        {
            c.Fill(c.RoundedRect(边 + (列 * 格) - 3, 边 + (行 * 格) - 3, 6, 6, 3), 线色);
        }

        return c.ToBytes();
    }

    /// <summary>
    /// Paints from back to front: blurred shadow, disc, then highlight. A radius of half the side
    /// turns each rounded square into a circle, and the gradient's 3 to h - 4 spans exactly the
    /// disc's height.
    /// </summary>
    private static byte[] 画子(int w, int h, bool 黑)
    {
        var c = new PixelCanvas(w, h);
        c.Fill(c.Blur(c.RoundedRect(4, 6, w - 8, h - 8, (w - 8) / 2f), 2), new Color(0, 0, 0, 0.5f));
        c.Fill(c.RoundedRect(3, 3, w - 7, h - 7, (w - 7) / 2f), 黑
            ? PixelCanvas.Vertical(Color.FromBytes(0x4A, 0x4E, 0x54), Color.FromBytes(0x0E, 0x10, 0x12), 3, h - 4)
            : PixelCanvas.Vertical(Color.FromBytes(0xFF, 0xFF, 0xFA), Color.FromBytes(0xC9, 0xC4, 0xB8), 3, h - 4));
        c.Fill(c.RoundedRect(w * 0.28f, h * 0.2f, w * 0.22f, h * 0.14f, h * 0.07f), new Color(1, 1, 1, 黑 ? 0.25f : 0.6f));
        return c.ToBytes();
    }
}
