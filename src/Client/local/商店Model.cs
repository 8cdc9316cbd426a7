using Client.Framework;
using Client.Tables;
using Engine;
using Engine.Rendering;
using Client.Framework.Kit;
using Rules.Tables;

namespace Client.Local;

/// <summary>The local shop's goods.</summary>
public class 商店Model
{
    public static readonly 商店Model instance = new();

    /// <summary>Goods: item id and price.</summary>
    public readonly List<(int 物品id, int 价格)> 商品List = [];

    /// <summary>One row per goods entry: name, description, "价格:" + price, and the shop's one picture.</summary>
    public List<ScrollData> 转化商品列表List()
    {
        var 图 = SpriteLibrary.FramedIcon(图标表.货币["灵石"], -1);
        return 商品List.Select(g =>
        {
            var 道具 = GameConfig.get道具元Data(g.物品id);
            return new ScrollData(g.物品id, [道具.名字, 道具.描述, "价格:" + 本地列表行.数(g.价格)], new List<Sprite?> { 图 });
        }).ToList();
    }
}
