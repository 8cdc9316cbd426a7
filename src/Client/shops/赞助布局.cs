/*
 * Builds the sponsorship screen: a balance and VIP line, the first top-up panel, a two-column grid
 * of tier buttons and a reward pop-up. 构建 creates the tree and calls 档 once for each entry of
 * 支付页.档位, so the grid follows that array's order. 赞助C works on the result by name: it matches a
 * pressed button's name to a tier, and shows or hides badges and the first top-up panel from the
 * server's state. Texts describing rewards and amounts are fixed or computed here, not taken from
 * that state.
 */
namespace Client.Shops;

/// <summary>
/// The sponsorship screen "赞助": the 灵石 balance, the first top-up panel "首充奖励" with its claim "领取首充奖励",
/// the eight tiers "赞助8" … "赞助800" (灵石 and price on each) with the badges "首充翻倍0" … "首充翻倍6" on the
/// seven tiers from 8 to 400, and the panel "奖励展示页面" with "关闭奖励展示页面".
/// </summary>
public static class 赞助布局
{
    public const string 资源路径 = "模块/充值/A_赞助";

    /// <summary>
    /// Size of one tier cell; the grid's cell size and the container's total size both derive from
    /// it.
    /// </summary>
    private static readonly Vector2 档大小 = new(300, 160);

    [界面布局(资源路径, typeof(赞助C))]
    public static GameObject 构建()
    {
        var root = 界面搭建.全屏("赞助");
        界面搭建.水墨底(root);
        var 面板 = 面板布局.整屏(root, "赞助");

        var 货币 = 货币栏布局.构建("货币栏", 面板, "灵石");
        货币.Transform.Place(new Vector2(0, 1), new Vector2(30, -100), new Vector2(240, 货币栏布局.高), new Vector2(0, 1));
        // 赞助C searches for "货币_灵石" and its child "数量" to write the balance, so this entry must
        // keep that structure.
        货币.Get("货币_灵石").Transform.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(230, 货币栏布局.高), new Vector2(0, 0.5f));
        var vip = 界面搭建.文本("TVIP", 面板, string.Empty, 28, UI基类.Tag文本, TextAnchor.MiddleRight);
        vip.Color = 界面样式.漆色;
        vip.标题字(描边: false);
        vip.Transform.Place(new Vector2(1, 1), new Vector2(-40, -104), new Vector2(200, 44), new Vector2(1, 1));

        // Tagged as a panel so that 赞助C can fetch it with 取面板; it is hidden as a whole once the
        // reward has been claimed.
        var 首 = 界面搭建.物体("首充奖励", 面板, UI基类.Tag面板);
        首.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -170), new Vector2(640, 180), new Vector2(0.5f, 1));
        首.加切片图(界面图集.列表行, 可点: false);
        var 礼 = 界面搭建.物体("首充图", 首);
        礼.Transform.Place(new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(130, 130), new Vector2(0, 0.5f));
        礼.加图(Color.White, SpriteLibrary.FramedIcon("present", 0), 可点: false);
        var 题 = 界面搭建.文本("首充题", 首, "首充豪礼", 32, 界面搭建.无标签, TextAnchor.MiddleLeft);
        题.Color = 界面样式.朱砂字色;
        题.标题字(描边: false);
        题.Transform.Place(new Vector2(0, 1), new Vector2(170, -18), new Vector2(300, 48), new Vector2(0, 1));
        var 说 = 界面搭建.文本("首充说明", 首, "首次赞助任意档位即可领取", 20, 界面搭建.无标签, TextAnchor.MiddleLeft);
        说.Color = 界面样式.提示字色;
        说.Transform.Place(new Vector2(0, 1), new Vector2(170, -76), new Vector2(300, 32), new Vector2(0, 1));
        // A written-out copy of the reward, repeated in the pop-up below. What a claim displays
        // comes from the server's reply, so a changed reward needs both texts edited.
        var 礼单 = 界面搭建.文本("首充礼单", 首, "灵石200 培养丹100 玄兵机甲盒2", 19, 界面搭建.无标签, TextAnchor.MiddleLeft);
        礼单.Color = 界面样式.漆色;
        礼单.Transform.Place(new Vector2(0, 1), new Vector2(170, -112), new Vector2(310, 32), new Vector2(0, 1));
        var 领 = 界面搭建.按钮("领取首充奖励", 首, "领取", 按钮样式.主);
        领.Transform.Place(new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(140, 68), new Vector2(1, 0.5f));
        // Stays hidden until 赞助C sees a purchase count above zero in some tier while the reward is
        // still unclaimed.
        领.GameObject.SetActive(false);

        var 网 = 界面搭建.物体("档位", 面板);
        // Holds exactly two columns and four rows: 2 × 300 + 20 = 620 wide, and 4 × 160 + 48 = 688
        // high, where 48 is three gaps of 16. A ninth tier would need a fifth row and a taller
        // container.
        网.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -380), new Vector2(2 * 档大小.X + 20, 4 * 档大小.Y + 48), new Vector2(0.5f, 1));
        var grid = 网.AddComponent<GridLayoutGroup>();
        grid.CellSize = 档大小;
        grid.Spacing = new Vector2(20, 16);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        for (var i = 0; i < 支付页.档位.Length; i++)
        {
            // Indexes 0 to 6 get a badge with the same number; index 7, the 800 tier, gets -1 and
            // so none. 赞助C looks up one badge per purchase count, so this limit has to agree with
            // 赞助状态回复.档位数.
            档(网, 支付页.档位[i], i < 7 ? i : -1);
        }

        var 注 = 界面搭建.文本("赞助说明", 面板, "赞助后回到游戏即可到账；每档首次赞助灵石翻倍", 20, 界面搭建.无标签);
        注.Color = 界面样式.提示字色;
        注.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(620, 36), new Vector2(0.5f, 0));

        var (展, 框) = 面板布局.弹层("奖励展示页面", root, new Vector2(560, 400), "首充豪礼");
        var 展说 = 界面搭建.文本("展示说明", 框, "灵石200、培养丹100、玄兵机甲盒2", 24, 界面搭建.无标签);
        展说.Color = 界面样式.正文色;
        展说.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(480, 60));
        var 关 = 界面搭建.按钮("关闭奖励展示页面", 框, "关 闭", 按钮样式.浅);
        关.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(200, 70), new Vector2(0.5f, 0));
        展.SetActive(false);
        return root;
    }

    /// <summary>One tier: a button "赞助N" with the 灵石 it buys, its price and, for badge <paramref name="徽">, the
    /// first-purchase ribbon "首充翻倍k".</summary>
    private static void 档(GameObject 网, int 金额, int 徽)
    {
        // The name is the link to payment: 赞助C compares it with "赞助" plus each amount in 支付页.档位
        // and opens the address at the matching index. The invariant culture keeps both sides
        // formatted alike.
        var 名 = "赞助" + 金额.ToString(CultureInfo.InvariantCulture);
        var b = 界面搭建.按钮(名, 网, string.Empty, 按钮样式.浅);
        var o = b.GameObject;
        // Swaps the button's own background for the list-row sprite, sliced so its borders keep
        // their shape at this size. If the target graphic is not an Image, the button keeps its
        // normal look.
        if (b.TargetGraphic is Image 底)
        {
            底.Sprite = 界面图集.列表行;
            底.Type = ImageType.Sliced;
        }

        var 标 = 界面搭建.物体("灵石图", o);
        标.Transform.Place(new Vector2(0, 0.5f), new Vector2(16, 14), new Vector2(92, 92), new Vector2(0, 0.5f));
        // The icon's frame argument falls as the amount rises: 8 and 24 give 2; 40, 80 and 160
        // give 1; 240 and above give 0.
        标.加图(Color.White, SpriteLibrary.FramedIcon(图标表.货币["灵石"], 金额 >= 240 ? 0 : 金额 >= 40 ? 1 : 2), 可点: false);
        // Ten 灵石 per unit of price, so tier 8 reads "80灵石". The first-purchase doubling is left to
        // the badge and not counted in.
        var 量 = 界面搭建.文本("灵石数", o, (金额 * 10).ToString(CultureInfo.InvariantCulture) + "灵石", 28, 界面搭建.无标签, TextAnchor.MiddleLeft);
        量.Color = 界面样式.漆色;
        量.标题字(描边: false);
        量.Transform.Place(new Vector2(0, 1), new Vector2(120, -18), new Vector2(176, 44), new Vector2(0, 1));
        var 价 = 界面搭建.文本("价格", o, "￥" + 金额.ToString(CultureInfo.InvariantCulture), 26, 界面搭建.无标签, TextAnchor.MiddleLeft);
        价.Color = 界面样式.朱砂字色;
        价.Transform.Place(new Vector2(0, 1), new Vector2(120, -66), new Vector2(176, 40), new Vector2(0, 1));
        // The badge starts visible; 赞助C hides it once that tier's purchase count is above zero.
        // Its picture is not clickable, so it does not take taps meant for the tier button under
        // it.
        if (徽 >= 0)
        {
            var 章 = 界面搭建.物体("首充翻倍" + 徽.ToString(CultureInfo.InvariantCulture), o, UI基类.Tag图);
            章.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(260, 34), new Vector2(0.5f, 0));
            章.加图(界面样式.朱砂字色, 可点: false).CornerRadius = 8;
            var 字 = 界面搭建.文本("翻倍字", 章, "首充翻倍", 22, 界面搭建.无标签);
            字.Color = 界面样式.浅字色;
            字.GameObject.铺满();
        }
    }
}
