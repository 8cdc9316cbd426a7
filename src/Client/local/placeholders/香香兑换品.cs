using Rules.Equipment;
using Rules.Events;
using Rules.Tables;

namespace Client.Local.Placeholders;

/// <summary>
/// What each goods row of the local incense exchange shows. The page's goods table holds only prices and limits;
/// nine of its twelve rows are the incense shop's goods (the same price and limit, in the same order), so those show
/// that good's name and the picture of what it gives; the three rows that shop does not sell show the page's own
/// word for them, "珍品", with their group's picture. What an exchange gives stays the server's to decide.
/// </summary>
public static class 香香兑换品
{
    /// <summary>The name of a row the incense shop does not sell.</summary>
    public const string 未列名 = "珍品";

    /// <summary>The incense shop's good of each goods id of the page.</summary>
    private static readonly Dictionary<int, int> 所指 = new()
    {
        [101] = 0,
        [102] = 1,
        [103] = 2,
        [104] = 3,
        [201] = 4,
        [203] = 5,
        [301] = 6,
        [303] = 7,
        [304] = 8,
    };

    /// <summary>The good of a goods id, or null for a row the incense shop does not sell.</summary>
    public static 香香商品? 商品(int 道具id) => 所指.TryGetValue(道具id, out var i) ? 香香商店表.商品[i] : null;

    public static string 名字(int 道具id) => 商品(道具id)?.名字 ?? 未列名;

    /// <summary>The picture of goods index <paramref name="k"/>'s group (pills, gifts, chests: four rows each).</summary>
    public static string 组图标(int k) => k < 4 ? "cauldron" : k < 8 ? "present" : "open-treasure-chest";

    /// <summary>
    /// The row's picture and the grade of its frame (-1 plain): a soul shows its disciple's face on the disciple's
    /// grade, silver the currency's glyph, an item its own glyph; a row the shop does not sell its group's glyph.
    /// Whether the picture is a face (drawn in its own colours) or a glyph (tinted light on the frame).
    /// </summary>
    public static (Sprite 图, int 品质, bool 是脸) 图样(int k)
    {
        if (商品(香香商店UIBase.商品id[k]) is not { } 货)
        {
            return (SpriteLibrary.GameIcon(组图标(k)), -1, false);
        }

        return (奖励类型)货.所得.奖励类型 switch
        {
            奖励类型.弟子魂魄 => (头像.弟子(货.所得.奖励id, 64), 头像.品质(货.所得.奖励id), true),
            奖励类型.银两 => (SpriteLibrary.GameIcon(图标表.货币["玄石"]), -1, false),
            _ => (SpriteLibrary.GameIcon(图标表.道具(货.名字, 道具分类.普通)), -1, false),
        };
    }

    /// <summary>Dresses a frame and its picture with goods index <paramref name="k"/>'s picture.</summary>
    public static void 画(Image 框, Image 像, int k)
    {
        var (图, 品质, 是脸) = 图样(k);
        框.Sprite = SpriteLibrary.QualityFrame(品质);
        像.Sprite = 图;
        像.Color = 是脸 ? Color.White : 界面样式.浅字色;
    }
}
