using Client.Local.Save;
using Client.Player;

namespace Client.Local.Shop;

/// <summary>One goods row of the local shop: its own number, an item id, its price in 灵石 and how many one purchase gives.</summary>
public sealed record 商品(int id, int 道具id, int 价格, int 数量 = 1);

/// <summary>The local ingot shop's goods (our own table, in legacy item ids) and their price questions.</summary>
public sealed class 商店Model
{
    /// <summary>The running host's own (the game's scene, each test's), made on first use.</summary>
    public static 商店Model instance => 场景自建<商店Model>.取;

    /// <summary>What the shop sells, in list order.</summary>
    public readonly List<商品> 商品 =
    [
        new(1, 1060002, 20),
        new(2, 1060003, 30),
        new(3, 1060015, 50),
        new(4, 1060016, 40),
        new(5, 1060017, 50),
        new(6, 1060018, 40),
        new(7, 1060004, 80),
        new(8, 1060019, 15),
        new(9, 1060028, 15),
        new(10, 1060037, 15),
        new(11, 1060051, 60),
        new(12, 道具名录.根骨石id, 20, 20),
        new(13, 道具名录.易筋锻骨丸id, 20, 10),
    ];

    /// <summary>The price of the first row selling the item; 0 when no row does.</summary>
    public int get商品价格(int id道具) => 商品.Find(g => g.道具id == id道具)?.价格 ?? 0;

    /// <summary>How many of the item one purchase gives (1 when no row sells it).</summary>
    public int get商品数量(int id道具) => 商品.Find(g => g.道具id == id道具)?.数量 ?? 1;

    /// <summary>The goods' name: the item's, with "×N" for a row that sells more than one.</summary>
    public string 商品名字(int id道具) => (道具名录.查(id道具)?.名字 ?? string.Empty) + (get商品数量(id道具) > 1 ? "×" + get商品数量(id道具).ToString(System.Globalization.CultureInfo.InvariantCulture) : string.Empty);

    public bool 返回元宝是否可购买(int id道具) => 资源管理器.instance.元宝 >= get商品价格(id道具);

    /// <summary>One row per goods row: name, description, "价格:" + price, the item's framed icon.</summary>
    public List<ScrollData> 转化商品列表List()
    {
        var 行 = new List<ScrollData>(商品.Count);
        foreach (var g in 商品)
        {
            if (道具名录.查(g.道具id) is not { } e)
            {
                Engine.Log.Warning("商店: 未知道具 " + g.道具id);
                continue;
            }

            行.Add(new ScrollData(g.道具id, [商品名字(g.道具id), e.描述, "价格:" + g.价格.ToString(System.Globalization.CultureInfo.InvariantCulture)], [道具名录.图标(e)]));
        }

        return 行;
    }
}
