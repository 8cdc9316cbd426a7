using Protocol.Battle;
using Rules.Arts;

namespace Rules.Fight;

/// <summary>
/// Builds the engine's fighters from the battle block's 108-byte records. A record whose art ids the art table
/// cannot answer is refused before anything is built, so a bad reply never runs half a fight.
/// </summary>
public static class 战斗数据构建
{
    public const int 最小武功ID = 1;
    public const int 最大武功ID = 125;

    /// <summary>An art id the fight can use: 1–125 and present in the art table.</summary>
    public static bool 武功ID有效(int id) => id is >= 最小武功ID and <= 最大武功ID && 武功Config.查看元数据(id) is not null;

    /// <summary>The ultimate must be a valid art; a secondary slot may also be empty (0 or less).</summary>
    public static bool 可构建(in 出战者记录 r) =>
        武功ID有效(r.大招ID) && 附武有效(r.附武ID1) && 附武有效(r.附武ID2) && 附武有效(r.附武ID3);

    private static bool 附武有效(int id) => id <= 0 || 武功ID有效(id);

    /// <summary>The fighter of one record (check <see cref="可构建"/> first: an unknown art throws).</summary>
    public static 战斗数据 构建(in 出战者记录 r)
    {
        var 大招 = 武功Config.查看元数据(r.大招ID) ?? throw new ArgumentOutOfRangeException(nameof(r), r.大招ID, "武功表中没有该武功");
        var f = new 战斗数据(
            r.弟子ID, r.大招ID, r.攻, r.防, r.血, r.血max, r.内, r.大招释放, r.大招强度,
            r.暴击, r.防暴, r.破招, r.格挡, 大招.武功范围 == 0, r.闪避, r.命中,
            r.附武强度1, r.附武强度2, r.附武强度3, r.经脉打通了几重,
            r.附武释放率1, r.附武释放率2, r.附武释放率3, r.附武1等级, r.附武ID1, r.附武ID2, r.附武ID3);
        f.减伤 = 千分之(r.减伤);
        f.加伤 = 千分之(r.加伤);
        f.攻击透击 = 千分之(r.攻击透击);
        f.防御透击 = 千分之(r.防御透击);
        f.内力透击 = 千分之(r.内力透击);
        f.血量透击 = 千分之(r.血量透击);
        f.内力化解 = 千分之(r.内力化解);
        f.减群伤 = 千分之(r.减群伤);
        f.加群伤 = 千分之(r.加群伤);
        return f;
    }

    private static float 千分之(short v)
    {
        float x = v;
        return x / 1000f;
    }

    public static 附加参数 转换(in 同伴加成记录 r) => new()
    {
        香香等级 = r.香香等级,
        香香天赋等级 = r.香香天赋等级,
        阿青等级 = r.阿青等级,
        阿青天赋等级 = r.阿青天赋等级,
        语嫣仙子等级 = r.语嫣仙子等级,
        语嫣仙子天赋等级 = r.语嫣仙子天赋等级,
    };

    /// <summary>
    /// Both sides of a block, or false (and nothing built) when any record names an art the fight cannot use;
    /// <paramref name="错误"/> then says which.
    /// </summary>
    public static bool 尝试构建双方(
        战斗块 块, out List<战斗数据> 左, out List<战斗数据> 右, out string? 错误)
    {
        左 = [];
        右 = [];
        错误 = 检查(块.左侧, "左") ?? 检查(块.右侧, "右");
        if (错误 is not null)
        {
            return false;
        }

        左.Capacity = 块.左侧.Count;
        foreach (var r in 块.左侧)
        {
            左.Add(构建(r));
        }

        右.Capacity = 块.右侧.Count;
        foreach (var r in 块.右侧)
        {
            右.Add(构建(r));
        }

        return true;
    }

    private static string? 检查(List<出战者记录> 方, string 名)
    {
        for (var i = 0; i < 方.Count; i++)
        {
            var r = 方[i];
            if (!可构建(r))
            {
                return $"{名}侧第{i}位武功id无效: 大招{r.大招ID} 附武{r.附武ID1},{r.附武ID2},{r.附武ID3}";
            }
        }

        return null;
    }
}
