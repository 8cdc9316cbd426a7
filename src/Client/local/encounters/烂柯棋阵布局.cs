/*
 * Builds the chess formation page's object tree and draws its board and stones in code. 构建 creates
 * the texts, stones and buttons with empty or hidden starting states; 烂柯棋阵UI then addresses them
 * by name to fill and toggle them, so names must agree on both sides. Stone positions come from
 * 落点, which reads a spiral table computed once for the class. The board picture and the positions
 * both derive from 路数, 棋盘边 and 边距, which keeps stones on the drawn crossings. Pictures go through
 * 取, which shares them by name through SpriteLibrary.
 */
using Client.Local.Disciples;
using Client.Local.Tavern;
using Engine.Vector;

namespace Client.Local.Encounters;

/// <summary>
/// The chess formation page: the window's hours and state, a board of thirteen lines drawn from vector shapes on
/// which the moves made lie as stones, the count and score, the silver move (the first five) or the ingot moves,
/// and the way to the obtained-items page.
/// </summary>
public static class 烂柯棋阵布局
{
    public const string 界面名 = "烂柯棋阵UI";
    public const int 路数 = 13;
    public const float 棋盘边 = 560;
    private const float 边距 = 28;
    private const string 标 = UIBase.Tag可操控;

    [本地界面(界面名, typeof(烂柯棋阵UI))]
    public static GameObject 构建()
    {
        var (root, 内容) = 本地页面布局.整页(界面名, "烂柯棋阵");
        本地页面布局.货币栏(内容, "灵石", "玄石");
        文字("TEXT_活动时间显示", 内容, new Vector2(-150, 455), new Vector2(300, 40), 24, 界面样式.提示字色);
        文字("TEXT_活动情况", 内容, new Vector2(150, 455), new Vector2(300, 40), 26, 界面样式.朱砂字色);

        var 盘 = 界面搭建.物体("棋盘", 内容).位置(new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(棋盘边, 棋盘边));
        盘.加图(Color.White, 棋盘图, 可点: false);
        for (var i = 0; i < 路数 * 路数; i++)
        {
            // 落点 measures y downwards from the top left, while the layout's y grows upwards, hence
            // the minus sign. The last argument centres the stone on the crossing; at 38 wide it
            // leaves a gap of 4 on the 42 grid.
            var (x, y) = 落点(i);
            var 子 = 界面搭建.物体("子" + i, 盘);
            子.Transform.Place(new Vector2(0, 1), new Vector2(x, -y), new Vector2(38, 38), new Vector2(0.5f, 0.5f));
            子.加图(Color.White, i % 2 == 0 ? 黑子图 : 白子图, 可点: false);
            // Stones start hidden; 摆棋子 shows those whose index is below the move count, so the
            // index in the name is also the order of play.
            子.SetActive(false);
        }

        var 数 = 本地页面布局.卡片("战况", 内容, new Vector2(0, -250), new Vector2(640, 120));
        文字("TEXT_下棋次数", 数, new Vector2(-200, 20), new Vector2(220, 40), 28, 界面样式.正文色).标题字(描边: false);
        文字("TEXT_下棋积分", 数, new Vector2(0, 20), new Vector2(180, 40), 28, 界面样式.正文色).标题字(描边: false);
        var 元 = 文字("TEXT_元宝显示", 数, new Vector2(200, 20), new Vector2(220, 40), 26, 界面样式.金色);
        元.Outline = 界面样式.描边色;
        // Fixed wording: the two points and three hundred moves repeat what 下一子 adds and 可下棋数
        // allows, and do not follow if those change.
        var 说 = 界面搭建.文本("说明", 数, "每落一子得两分，可落三百子", 22, 界面搭建.无标签);
        说.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(0, -28), new Vector2(600, 32));
        说.Color = 界面样式.提示字色;

        var 银 = 弟子UI布局.钮("BTN_银两下棋", 内容, "落子", new Vector2(0, -380), new Vector2(280, 76), 按钮样式.主);
        价(银.GameObject, "玄石", 烂柯棋阵管理器.银两费用);
        // Shares its place with the silver button: 页面刷新 shows that one below 免费下棋数 moves and this
        // group from then on, never both.
        var 收费 = 界面搭建.物体("IMG_收费父物体", 内容, 标).位置(new Vector2(0.5f, 0.5f), new Vector2(0, -380), new Vector2(640, 100));
        收费.加图(Color.White with { A = 0 }, 可点: false);
        // Both prices are computed from 下一子元宝, the constant the page also charges by: 100 for one
        // move, 1,000 for ten.
        价(弟子UI布局.钮("BTN_下一子", 收费, "下一子", new Vector2(-160, 0), new Vector2(260, 76)).GameObject, "灵石", 烂柯棋阵UI.下一子元宝);
        价(弟子UI布局.钮("BTN_下十子", 收费, "下十子", new Vector2(160, 0), new Vector2(260, 76), 按钮样式.主).GameObject, "灵石", 10 * 烂柯棋阵UI.下一子元宝);
        收费.SetActive(false);
        弟子UI布局.钮("BTN_获得列表", 内容, "获得物品", new Vector2(0, -500), new Vector2(240, 64));
        return root;
    }

    /// <summary>A price under a button: the currency's icon and the amount in gold with an outline.</summary>
    private static void 价(GameObject 钮, string 货币, int 数)
    {
        // Offset -58 puts the row just below a button 76 high: it spans -40 to -76, and the button
        // ends at -38.
        var 行 = 界面搭建.物体("价格", 钮).位置(new Vector2(0.5f, 0.5f), new Vector2(0, -58), new Vector2(220, 36));
        本地页面布局.图标("图标", 行, 图标表.货币[货币], new Vector2(-56, 0), 32);
        var t = 界面搭建.文本("数", 行, 数.ToString(System.Globalization.CultureInfo.InvariantCulture), 24, 界面搭建.无标签, TextAnchor.MiddleLeft);
        t.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(30, 0), new Vector2(120, 36));
        t.Color = 界面样式.金色;
        t.Outline = 界面样式.描边色;
    }

    private static Text 文字(string 名, GameObject parent, Vector2 pos, Vector2 size, float 号, Color 色)
    {
        var t = 界面搭建.文本(名, parent, string.Empty, 号, 标);
        t.GameObject.位置(new Vector2(0.5f, 0.5f), pos, size);
        t.Color = 色;
        return t;
    }

    /// <summary>Where move <paramref name="i"/> lies (from the board's top left): spiralling out from the centre.</summary>
    public static (float X, float Y) 落点(int i)
    {
        // The clamp gives an index past the table the last point, so a count above 169 still
        // yields a valid place.
        var (列, 行) = 螺旋[Math.Clamp(i, 0, 螺旋.Length - 1)];
        // (560 - 56) / 12 = 42 between lines, so move 0 at column 6, row 6 lies at 28 + 6 × 42 =
        // 280, the middle of the board.
        var 格 = (棋盘边 - (2 * 边距)) / (路数 - 1);
        return (边距 + (列 * 格), 边距 + (行 * 格));
    }

    private static readonly (int 列, int 行)[] 螺旋 = 造螺旋();

    /// <summary>
    /// Lists all 169 crossings once each, walking legs of 1, 1, 2, 2, 3, 3 and so on: right, down,
    /// left, up. From (6, 6) it goes to (7, 6), (7, 7), (6, 7), (5, 7).
    /// </summary>
    private static (int, int)[] 造螺旋()
    {
        var 点 = new List<(int, int)>();
        int x = 路数 / 2, y = 路数 / 2, 步 = 1, d = 0;
        点.Add((x, y));
        (int dx, int dy)[] 向 = [(1, 0), (0, 1), (-1, 0), (0, -1)];
        while (点.Count < 路数 * 路数)
        {
            for (var 回 = 0; 回 < 2; 回++, d = (d + 1) % 4)
            {
                for (var s = 0; s < 步; s++)
                {
                    (x, y) = (x + 向[d].dx, y + 向[d].dy);
                    // Leaves out steps beyond the edge. After the legs of 12 the list holds 157
                    // points; the next leg of 13 adds 12 along the top row and steps off once, and
                    // the leg after it runs wholly outside, so the count ends at exactly 169.
                    if (x is >= 0 and < 路数 && y is >= 0 and < 路数)
                    {
                        点.Add((x, y));
                    }
                }
            }

            步++;
        }

        return [.. 点];
    }

    private static Sprite 棋盘图 => 取("烂柯/棋盘", 512, 512, 画棋盘);

    private static Sprite 黑子图 => 取("烂柯/黑子", 48, 48, (w, h) => 画子(w, h, true));

    private static Sprite 白子图 => 取("烂柯/白子", 48, 48, (w, h) => 画子(w, h, false));

    /// <summary>
    /// The name is the cache key: a registered sprite is returned whatever size or drawing is
    /// passed, so each different picture needs its own name.
    /// </summary>
    private static Sprite 取(string 名, int w, int h, Func<int, int, byte[]> 画) =>
        SpriteLibrary.TryGet(名) ?? SpriteLibrary.Register(名, new Sprite(名, w, h, () => 画(w, h)));

    // A stone slab of the immortals: a cool jade face inside a dark rim, thirteen lines each way and nine star points.
    private static byte[] 画棋盘(int w, int h)
    {
        var c = new PixelCanvas(w, h);
        c.Fill(c.Blur(c.RoundedRect(4, 8, w - 8, h - 8, 18), 4), new Color(0, 0, 0, 0.45f));
        c.Fill(c.RoundedRect(2, 2, w - 4, h - 4, 18), Color.FromBytes(0x3C, 0x4A, 0x44));
        c.Fill(c.RoundedRect(10, 10, w - 20, h - 20, 12), PixelCanvas.Vertical(Color.FromBytes(0xD9, 0xE0, 0xC8), Color.FromBytes(0xB4, 0xC2, 0xA6), 10, h - 10));
        var 边 = w * 边距 / 棋盘边;
        var 格 = (w - (2 * 边)) / (路数 - 1);
        var 线色 = Color.FromBytes(0x2E, 0x3A, 0x33, 0xD8);
        for (var i = 0; i < 路数; i++)
        {
            var p = 边 + (i * 格);
            c.Fill(c.RoundedRect(边 - 1, p - 1, w - (2 * 边) + 2, 2, 0), 线色);
            c.Fill(c.RoundedRect(p - 1, 边 - 1, 2, h - (2 * 边) + 2, 0), 线色);
        }

        // Indices count from 0, so 6 is the middle line, and the point at 6, 6 lies under the
        // first stone.
        foreach (var 列 in new[] { 3, 6, 9 })
        {
            foreach (var 行 in new[] { 3, 6, 9 })
            {
                c.Fill(c.RoundedRect(边 + (列 * 格) - 5, 边 + (行 * 格) - 5, 10, 10, 5), 线色);
            }
        }

        return c.ToBytes();
    }

    private static byte[] 画子(int w, int h, bool 黑)
    {
        var c = new PixelCanvas(w, h);
        c.Fill(c.Blur(c.RoundedRect(4, 6, w - 8, h - 8, (w - 8) / 2f), 2), new Color(0, 0, 0, 0.5f));
        // Side 41 with radius 20.5 makes the square a full circle; it covers all but the lower rim
        // of the blurred shadow drawn before it.
        c.Fill(c.RoundedRect(3, 3, w - 7, h - 7, (w - 7) / 2f), 黑
            ? PixelCanvas.Vertical(Color.FromBytes(0x4A, 0x4E, 0x54), Color.FromBytes(0x0E, 0x10, 0x12), 3, h - 4)
            : PixelCanvas.Vertical(Color.FromBytes(0xFF, 0xFF, 0xFA), Color.FromBytes(0xC9, 0xC4, 0xB8), 3, h - 4));
        c.Fill(c.RoundedRect(w * 0.28f, h * 0.2f, w * 0.22f, h * 0.14f, h * 0.07f), new Color(1, 1, 1, 黑 ? 0.25f : 0.6f));
        return c.ToBytes();
    }
}
