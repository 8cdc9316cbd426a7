using Client.Local.Home;

namespace Client.Local.Placeholders;

/// <summary>The incense shop page: the entries to the wheels and the exchange, the wheel panel with its two wheel
/// pages and the preference ticks, the exchange panel with its twelve goods rows and the detail panel.</summary>
[本地中部模块("香香", 界面名, 561, "incense", 问服务器 = true)]
public static class 香香商店UI布局
{
    public const string 界面名 = "香香商店UI";

    [本地界面(界面名, typeof(香香商店UIBase))]
    public static GameObject 构建()
    {
        var (root, c) = 占位布局.整屏(界面名, "香香商店");
        占位布局.图("香炉", c, "incense", 230, 20, 180);
        占位布局.说明(c, "积分转盘每日各十次, 所得香囊可兑换珍品", 40, 230, 560).Alignment = TextAnchor.MiddleCenter;
        占位布局.按钮("BTN_积分转盘", c, "积分转盘", 60, 320, 240);
        占位布局.按钮("BTN_香香兑换", c, "香囊兑换", 340, 320, 240, 样式: 按钮样式.次);
        转盘面板(root);
        兑换面板(root);
        return root;
    }

    /// <summary>
    /// A popup panel of the page that takes the page's own frame (a page over a page of the same size, so no frame
    /// shows around it), veiled while it shows (it shows and hides by itself).
    /// </summary>
    private static GameObject 弹出(GameObject root, string 名, string 标题)
    {
        var p = 占位布局.子面板(名, root, 标题, 0, 0, 0, 0);
        p.铺满();
        p.Transform.OffsetMin = new System.Numerics.Vector2(14, 22);
        p.Transform.OffsetMax = new System.Numerics.Vector2(-14, -22);
        p.SetActive(false);
        随显遮罩C.给(p);
        return p;
    }

    /// <summary>The width of a popup of the page inside its frame, and of the wheel panel's column.</summary>
    private const float 页内宽 = 720 - 28, 栏宽 = 620;

    private static void 转盘面板(GameObject root)
    {
        // The wheel's column, centred in the frame; the wheel's card is taller than before for a larger wheel.
        var 框 = 弹出(root, "IMG_积分转盘页面", "积分转盘");
        var p = 界面搭建.物体("转盘栏", 框);
        p.Transform.Place(new System.Numerics.Vector2(0.5f, 1), new System.Numerics.Vector2(0, -50), new System.Numerics.Vector2(栏宽, 1100), new System.Numerics.Vector2(0.5f, 1));
        const float 下 = 60;
        占位布局.按钮("BTN_培养丹转盘", p, "培养丹转盘", 40, 110, 260, 64, 按钮样式.次);
        占位布局.按钮("BTN_功力转盘", p, "功力转盘", 340, 110, 260, 64, 按钮样式.次);
        foreach (var (名, 图标, 字, 类型) in new[] { ("IMG_培养丹转盘页面", "cauldron", "培养丹", 0), ("IMG_功力转盘页面", "aura", "功力", 1) })
        {
            var 页 = 界面搭建.物体(名, p, 占位布局.标);
            页.Transform.Place(new System.Numerics.Vector2(0, 1), new System.Numerics.Vector2(40, -200), new System.Numerics.Vector2(560, 300 + 下), new System.Numerics.Vector2(0, 1));
            页.加切片图(界面图集.列表行, 可点: false);
            转盘(页, 类型);
            占位布局.图("所得", 页, 图标, 360, 90, 120);
            占位布局.文字("名", 页, 320, 230, 200, 字号: 30, 对齐: TextAnchor.MiddleCenter).Value = 字 + "转盘";
        }

        占位布局.数值行("TEXT_本次消耗元宝", "本次消耗灵石", p, 60, 530 + 下, 500, "gold-bar");
        占位布局.数值行("TEXT_每次获取香囊", "获得香囊", p, 60, 590 + 下, 500, "pouch-with-beads");
        占位布局.数值行("TEXT_剩余元宝", "现有灵石", p, 60, 650 + 下, 500, "gold-nuggets");
        占位布局.数值行("TEXT_剩余金叶子", "现有灵玉", p, 60, 710 + 下, 500, "emerald");
        占位布局.文字("TEXT_转盘今日次数", p, 60, 770 + 下, 520, 字号: 28);
        勾选(p, "IMG_跳过动画", "跳过动画", 60, 830 + 下);
        勾选(p, "IMG_一键五次", "一键五次", 340, 830 + 下);
        占位布局.按钮("BTN_转", p, "转动", 80, 890 + 下, 220);
        占位布局.按钮("BTN_关闭转盘", p, "返回", 340, 890 + 下, 220, 样式: 按钮样式.次);
    }

    /// <summary>The wheel's picture: its eight painted wedges with the prize's glyph, on a lacquer rim.</summary>
    private static void 转盘(GameObject 页, int 类型)
    {
        const float 边 = 300;
        var 盘 = 界面搭建.物体("转盘", 页);
        盘.Transform.Place(new System.Numerics.Vector2(0, 1), new System.Numerics.Vector2(30, -30), new System.Numerics.Vector2(边, 边), new System.Numerics.Vector2(0, 1));
        盘.加图(界面样式.漆色, 可点: false).CornerRadius = 边 / 2;
        for (var k = 0; k < 8; k++)
        {
            var 段 = 界面搭建.物体("段" + k.ToString(CultureInfo.InvariantCulture), 盘);
            段.铺满(4);
            段.加图(Color.White, Shop.香香转盘画.段(类型, k), 可点: false);
        }
    }

    /// <summary>A preference's label with its tick (shown when the preference is on).</summary>
    private static void 勾选(GameObject p, string 名, string 标签, float x, float y)
    {
        占位布局.行底(标签 + "框", p, x, y, 44, 44);
        var 勾 = 占位布局.图(名, p, "check-mark", x + 4, y + 4, 36, 界面样式.翠字色);
        勾.GameObject.Tag = 占位布局.标;
        占位布局.文字(标签, p, x + 54, y, 200).Value = 标签;
    }

    /// <summary>The exchange's tiles: three abreast, four rows, each its good's picture, name, price and limit.</summary>
    private const float 格宽 = 200, 格高 = 218, 格距 = 10;

    /// <summary>The exchange panel: the pouches held, the twelve goods tiles and the back button; the detail panel over it.</summary>
    private static void 兑换面板(GameObject root)
    {
        var p = 弹出(root, "IMG_香香兑换页面", "香囊兑换");
        var 宽 = (3 * 格宽) + (2 * 格距);
        var 左 = (页内宽 - 宽) / 2;
        占位布局.文字("TEXT_当前拥有香囊", p, 左, 112, 宽, 字号: 28, 对齐: TextAnchor.MiddleCenter);
        var 内容 = 界面搭建.物体("香香商品Content", p);
        内容.Transform.Place(new System.Numerics.Vector2(0.5f, 1), new System.Numerics.Vector2(0, -172), new System.Numerics.Vector2(宽, (4 * 格高) + (3 * 格距)), new System.Numerics.Vector2(0.5f, 1));
        for (var k = 0; k < 12; k++)
        {
            商品格(内容, k, k % 3 * (格宽 + 格距), k / 3 * (格高 + 格距));
        }

        占位布局.按钮("BTN_关闭兑换", p, "返回", (页内宽 - 220) / 2, 1236 - 18 - 40 - 76, 220, 样式: 按钮样式.次);
        var d = 占位布局.子面板("IMG_道具信息页面", p, "兑换", (页内宽 - 500) / 2, 380, 500, 420);
        var 框 = 占位布局.图("图框", d, "present", 190, 106, 120);
        框.Sprite = SpriteLibrary.QualityFrame(-1);
        框.Color = Color.White;
        占位布局.图("图", 框.GameObject, "present", 20, 20, 80, 界面样式.浅字色);
        占位布局.数值行("TEXT_道具售价", "所需香囊", d, 60, 250, 380, "pouch-with-beads");
        占位布局.按钮("BTN_购买", d, "兑换", 40, 320, 190);
        占位布局.按钮("BTN_关闭详情", d, "取消", 270, 320, 190, 样式: 按钮样式.次);
        d.SetActive(false);
        随显遮罩C.给(d);
    }

    /// <summary>
    /// One goods tile "BTN_商品k": the good's picture "图" on its frame "图框", its name "名字", the price "价格"
    /// beside the pouch and the limit "兑换限制" (the controller fills them from the goods table).
    /// </summary>
    private static void 商品格(GameObject 内容, int k, float x, float y)
    {
        var 格 = 占位布局.按钮("BTN_商品" + k, 内容, string.Empty, x, y, 格宽, 格高, 按钮样式.浅).GameObject;
        const float 框边 = 92;
        var 框 = 占位布局.图("图框", 格, 香香兑换品.组图标(k), (格宽 - 框边) / 2, 10, 框边);
        框.Sprite = SpriteLibrary.QualityFrame(-1);
        框.Color = Color.White;
        占位布局.图("图", 框.GameObject, 香香兑换品.组图标(k), 14, 14, 框边 - 28, 界面样式.浅字色);
        var 名 = 占位布局.文字("名字", 格, 6, 108, 格宽 - 12, 36, 26, TextAnchor.MiddleCenter);
        名.Face = TextFace.Title;
        // the price in pouches: the pouch beside its count, the two centred together under the name
        var 价 = 界面搭建.物体("价格行", 格);
        价.Transform.Place(new System.Numerics.Vector2(0, 1), new System.Numerics.Vector2(6, -146), new System.Numerics.Vector2(格宽 - 12, 36), new System.Numerics.Vector2(0, 1));
        价.AddComponent(new HorizontalLayoutGroup
        {
            Spacing = 6,
            ChildAlignment = TextAnchor.MiddleCenter,
            ChildControlWidth = true,
            ChildControlHeight = false,
            ChildForceExpandWidth = false,
        });
        占位布局.图("币", 价, "pouch-with-beads", 0, 4, 28, 界面样式.朱砂字色).GameObject.AddComponent(new LayoutElement { PreferredWidth = 28 });
        占位布局.文字("价格", 价, 0, 0, 格宽 - 60, 36, 24, 色: 界面样式.朱砂字色);
        占位布局.文字("兑换限制", 格, 0, 182, 格宽, 30, 21, TextAnchor.MiddleCenter, 界面样式.提示字色);
    }
}
