using System.Globalization;

namespace Client.Local;

/// <summary>
/// The names the reward lines show: the local equipment definitions (1020000–1020005 weapons, 1030000–1030005
/// clothes, 1040000–1040005 accessories) and the legacy item ids 1060001–1060061. An id no table defines gives
/// an empty name.
/// </summary>
public static class 掉落名字
{
    private static readonly string[] 品级字 = ["一级", "二级", "三级", "四级", "五级", "六级", "七级", "八级", "九级"];

    private static readonly string[] 道具名 = 道具名表();

    /// <summary>The slot of an equipment id by its range (a weapon outside the clothes and accessory ranges).</summary>
    public static 装备品种 装备种(int id) => (id / 10000) switch { 103 => 装备品种.衣服, 104 => 装备品种.饰品, _ => 装备品种.武器 };

    public static string 装备名(int id)
    {
        var 序 = id % 10000;
        var 基 = (id / 10000) switch { 102 => "绣花针", 103 => "大漠披风", 104 => "天狐符", _ => null };
        if (基 is null || 序 > 5)
        {
            return string.Empty;
        }

        return 序 == 0 ? 基 : 基 + 序.ToString(CultureInfo.InvariantCulture);
    }

    public static string 道具(int id) => id is >= 1060001 and <= 1060061 ? 道具名[id - 1060001] : string.Empty;

    private static string[] 道具名表()
    {
        var 名 = new List<string> { "培养丹", "叫花鸡", "补元丹", "金箱子", "玄石", "新手礼包" };
        名.AddRange(new[] { 5, 10, 15, 20, 25, 30, 35, 40 }.Select(l => l.ToString(CultureInfo.InvariantCulture) + "级礼包"));
        名.AddRange(["大还丹", "小还丹", "小金丹", "龙虎丹"]);
        foreach (var 料 in new[] { "荧粉", "蚕丝", "玄铁" })
        {
            名.AddRange(品级字.Select(g => g + 料));
        }

        名.AddRange(["金色进阶石", "攻击心得", "防御心得", "内力心得", "神秘武功页", "水阁令", "水阁刷新令", "水阁秘诀匣", "炼形铁", "锻意钢", "淬精金",
            "金色进阶石", "武器进阶图纸", "衣服进阶图纸", "饰品进阶图纸", "武穆残卷"]);
        return [.. 名];
    }
}
