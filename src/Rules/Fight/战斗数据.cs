
using Rules.Arts;

namespace Rules.Fight;

/// <summary>
/// One fighter of the engine. Slot 0 is the ultimate (the 大招 fields), slots 1–3 the secondary arts (附武).
/// All arithmetic wraps: the server's integers are two's complement and nothing here may throw on overflow.
/// </summary>
public class 战斗数据
{
    /// <summary>The art that can grant a second action.</summary>
    public const int 双手奇招ID = 85;

    public int 弟子ID;
    public int 攻击;
    public int 防御;
    public int 血量;
    public int 血量Max;
    public int 内力;
    public int 大招ID;

    /// <summary>As received; the fight reads <see cref="大招释放率"/>.</summary>
    public int 大招初始释放率;

    public int 大招释放率;
    public int 大招强度;
    public bool 大招是群体;
    public int 涅槃次数;
    public bool is死亡;
    public int 暴击;
    public int 防暴;
    public int 格挡;
    public int 破招;
    public int 闪避;
    public int 命中;
    public int 附武ID1;
    public int 附武ID2;
    public int 附武ID3;
    public int 附武强度1;
    public int 附武强度2;
    public int 附武强度3;
    public bool 附武1是群体;
    public bool 附武2是群体;
    public bool 附武3是群体;
    public int 附武初始释放率1;
    public int 附武初始释放率2;
    public int 附武初始释放率3;

    /// <summary>Release chances in percent; −1 for an empty slot, which is never chosen.</summary>
    public int 附武释放率1;

    public int 附武释放率2;
    public int 附武释放率3;
    public int 经脉_施展_等级;
    public int 经脉_勇决_等级;
    public int 经脉_杀伐_等级;
    public int 经脉_抵挡_等级;
    public int 经脉_看破_等级;
    public int 经脉_冷血_等级;
    public int 经脉_互博_等级;
    public int 经脉_涅槃_等级;

    /// <summary>The four slot levels: never set, always 0 (the server fights with them at 0 too).</summary>
    public int 大招等级;

    public int 附武1等级;
    public int 附武2等级;
    public int 附武3等级;
    public int 经脉打通了几重;

    // Carried by the battle reply and kept, but no step of the fight reads them.
    public float 减伤;
    public float 加伤;
    public float 攻击透击;
    public float 防御透击;
    public float 内力透击;
    public float 血量透击;
    public float 内力化解;
    public float 减群伤;
    public float 加群伤;

    /// <summary>A bare fighter of a screen that only shows a fight: the five ids, no stats, every secondary slot
    /// empty or never chosen by a draw.</summary>
    protected 战斗数据(int 弟子ID, int 大招ID, int 附武ID1, int 附武ID2, int 附武ID3)
    {
        this.弟子ID = 弟子ID;
        this.大招ID = 大招ID;
        this.附武ID1 = 附武ID1;
        this.附武ID2 = 附武ID2;
        this.附武ID3 = 附武ID3;
    }

    /// <summary>
    /// Builds a fighter. Each secondary art id above 0 is looked up in the art table for its range (0 = group);
    /// an id the table lacks throws, so callers check the ids first. <paramref name="附武1等级_"/> is not kept.
    /// </summary>
    public 战斗数据(
        int 弟子ID, int 大招ID_, int 攻, int 防, int 血, int 血max, int 内, int 大招释放, int 大招强度_,
        int 暴击_, int 防暴_, int 破招_, int 格挡_, bool 大招是群体_, int 闪避_, int 命中_,
        int 附武强度1, int 附武强度2, int 附武强度3, int 经脉打通了几重,
        int 附武释放率1, int 附武释放率2, int 附武释放率3, int 附武1等级_, int 附武ID1, int 附武ID2, int 附武ID3)
    {
        this.弟子ID = 弟子ID;
        攻击 = 攻;
        防御 = 防;
        血量 = 血;
        血量Max = 血max;
        内力 = 内;
        暴击 = 暴击_;
        防暴 = 防暴_;
        破招 = 破招_;
        格挡 = 格挡_;
        闪避 = 闪避_;
        命中 = 命中_;
        大招ID = 大招ID_;
        大招强度 = 大招强度_;
        大招是群体 = 大招是群体_;
        大招释放率 = 大招释放;
        大招初始释放率 = 大招释放;
        this.附武ID1 = 附武ID1;
        this.附武ID2 = 附武ID2;
        this.附武ID3 = 附武ID3;

        设置附武(附武ID1, 附武强度1, 附武释放率1, out this.附武强度1, out this.附武释放率1, out 附武初始释放率1, out 附武1是群体);
        设置附武(附武ID2, 附武强度2, 附武释放率2, out this.附武强度2, out this.附武释放率2, out 附武初始释放率2, out 附武2是群体);
        设置附武(附武ID3, 附武强度3, 附武释放率3, out this.附武强度3, out this.附武释放率3, out 附武初始释放率3, out 附武3是群体);

        涅槃次数 = 0;
        this.经脉打通了几重 = 经脉打通了几重;
        if (经脉打通了几重 is >= 1 and <= 8)
        {
            var m = 经脉打通了几重;
            经脉_施展_等级 = 1;
            经脉_勇决_等级 = m >= 2 ? 1 : 0;
            经脉_杀伐_等级 = m >= 3 ? 1 : 0;
            经脉_抵挡_等级 = m >= 4 ? 1 : 0;
            经脉_看破_等级 = m >= 5 ? 1 : 0;
            经脉_冷血_等级 = m >= 6 ? 1 : 0;
            经脉_互博_等级 = m >= 7 ? 1 : 0;
            if (m == 8)
            {
                经脉_涅槃_等级 = 1;
                涅槃次数 = 1;
            }
        }
    }

    private static void 设置附武(int id, int 强度参数, int 释放率参数, out int 强度, out int 释放率, out int 初始释放率, out bool 是群体)
    {
        if (id <= 0)
        {
            强度 = 0;
            释放率 = -1;
            初始释放率 = 0;
            是群体 = false;
            return;
        }

        var 行 = 武功Config.查看元数据(id) ?? throw new ArgumentOutOfRangeException(nameof(id), id, "武功表中没有该武功");
        强度 = 强度参数;
        释放率 = 释放率参数;
        初始释放率 = 释放率参数;
        是群体 = 行.武功范围 == 0;
    }

    public int 释放的武功ID(int slot) => slot switch
    {
        1 => 附武ID1,
        2 => 附武ID2,
        3 => 附武ID3,
        _ => 大招ID,
    };

    public int 释放的武功强度(int slot) => slot switch
    {
        0 => 大招强度,
        1 => 附武强度1,
        2 => 附武强度2,
        3 => 附武强度3,
        _ => 0,
    };

    public bool 释放的武功是否群体(int slot) => slot switch
    {
        0 => 大招是群体,
        1 => 附武1是群体,
        2 => 附武2是群体,
        3 => 附武3是群体,
        _ => false,
    };

    public bool 释放的武功是左右互博(int slot) => slot is >= 0 and <= 3 && 释放的武功ID(slot) == 双手奇招ID;

    public int 获取释放的武功等级(int slot) => slot switch
    {
        0 => 大招等级,
        1 => 附武1等级,
        2 => 附武2等级,
        3 => 附武3等级,
        _ => 0,
    };

    /// <summary>Takes damage: HP never drops below 0; 0 HP kills unless a revival is left.</summary>
    public 击杀状态 受伤(int 伤害)
    {
        var h = unchecked(血量 - 伤害);
        血量 = h > 0 ? h : 0;
        if (h > 0)
        {
            return 击杀状态.没击杀;
        }

        if (涅槃次数 >= 1)
        {
            涅槃次数 -= 1;
            float 回血 = 血量Max * 0.05f;
            血量 = 战斗取整.截断(回血); // below 1 the fighter lives on at 0 HP
            return 击杀状态.涅槃;
        }

        is死亡 = true;
        return 击杀状态.击杀;
    }

    /// <summary>Effective defence: 勇决 adds 12 % below half HP (half by integer division).</summary>
    public int 获取防御()
    {
        if (经脉_勇决_等级 >= 1 && 血量 < 血量Max / 2)
        {
            float 加成 = 防御 * 0.12f;
            return unchecked(防御 + 战斗取整.截断(加成));
        }

        return 防御;
    }
}
