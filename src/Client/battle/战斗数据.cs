using Client.Arts;
using Engine;
using Engine.UI;

namespace Client.Battle;

/// <summary>
/// The screen-side record of one seated fighter (not the engine's fighter): the ids, a copy of the combat stats
/// for screens that run their own fight, and the seat it is bound to. The replay makes bare records (five ids) and
/// reaches the seat through <see cref="战斗单位"/>.
/// </summary>
public class 战斗数据
{
    public int 弟子ID;
    public int 攻击;
    public int 防御;

    /// <summary>Current HP, never below 0.</summary>
    public int 血量;

    public int 血量Max;
    public int 内力;
    public int 大招ID;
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
    public int 附武释放率1;
    public int 附武释放率2;
    public int 附武释放率3;
    public int 经脉_施展_等级;
    public int 经脉_勇决_等级;
    public bool 当前是否处于勇决状态;
    public int 经脉_杀伐_等级;
    public int 经脉_抵挡_等级;
    public int 经脉_看破_等级;
    public int 经脉_冷血_等级;
    public int 经脉_互博_等级;
    public int 经脉_涅槃_等级;

    public Text? T血量;
    public GameObject? G败北;
    public RectTransform? 预制体;

    /// <summary>The seat view; set by the replay screen when it seats the record.</summary>
    public 战斗单位C? 战斗单位;

    public Text? CurrentDamageGo;

    /// <summary>−1 left seat, +1 right seat.</summary>
    public float 方位 = -1;

    public Text? 暴击字;
    public Text? 普伤字;
    public GameObject? 挡字;
    public GameObject? 暴字;
    public GameObject? 闪字;
    public GameObject? 格挡tx;

    /// <summary>A bare record: the five ids and nothing else.</summary>
    public 战斗数据(int 弟子ID, int 大招ID, int 附武ID1, int 附武ID2, int 附武ID3)
    {
        this.弟子ID = 弟子ID;
        this.大招ID = 大招ID;
        this.附武ID1 = 附武ID1;
        this.附武ID2 = 附武ID2;
        this.附武ID3 = 附武ID3;
    }

    /// <summary>A full record; the fourth secondary release chance is accepted and ignored.</summary>
    public 战斗数据(
        int 弟子ID, int 攻击, int 防御, int 血量, int 血量Max, int 内力, int 大招ID, int 大招释放率, int 大招强度,
        int 暴击, int 防暴, int 破招, int 格挡, bool 大招是群体, int 闪避, int 命中,
        int 附武强度1, int 附武强度2, int 附武强度3, int 经脉打通了几重,
        int 附武释放率1, int 附武释放率2, int 附武释放率3, int 附武释放率4,
        int 附武ID1, int 附武ID2, int 附武ID3)
    {
        _ = 附武释放率4;
        this.弟子ID = 弟子ID;
        this.攻击 = 攻击;
        this.防御 = 防御;
        this.血量 = 血量;
        this.血量Max = 血量Max;
        this.内力 = 内力;
        this.大招ID = 大招ID;
        this.大招释放率 = 大招释放率;
        this.大招强度 = 大招强度;
        this.暴击 = 暴击;
        this.防暴 = 防暴;
        this.破招 = 破招;
        this.格挡 = 格挡;
        this.大招是群体 = 大招是群体;
        this.闪避 = 闪避;
        this.命中 = 命中;
        this.附武ID1 = 附武ID1;
        this.附武ID2 = 附武ID2;
        this.附武ID3 = 附武ID3;
        设槽(附武ID1, 附武强度1, 附武释放率1, ref this.附武强度1, ref this.附武释放率1, ref 附武初始释放率1, ref 附武1是群体);
        设槽(附武ID2, 附武强度2, 附武释放率2, ref this.附武强度2, ref this.附武释放率2, ref 附武初始释放率2, ref 附武2是群体);
        设槽(附武ID3, 附武强度3, 附武释放率3, ref this.附武强度3, ref this.附武释放率3, ref 附武初始释放率3, ref 附武3是群体);
        涅槃次数 = 0;
        设经脉(经脉打通了几重);
    }

    private static void 设槽(int id, int 强度, int 释放率, ref int 槽强度, ref int 槽释放率, ref int 槽初始, ref bool 群体)
    {
        if (id <= 0)
        {
            // An empty slot is never chosen by a draw of 0 to 99.
            槽释放率 = -1;
            return;
        }

        槽强度 = 强度;
        槽释放率 = 释放率;
        槽初始 = 释放率;
        群体 = 武功Config.查看元数据(id)?.武功范围 == 0;
    }

    private void 设经脉(int 重数)
    {
        if (重数 is < 1 or > 8)
        {
            return;
        }

        经脉_施展_等级 = 1;
        经脉_勇决_等级 = 重数 >= 2 ? 1 : 0;
        经脉_杀伐_等级 = 重数 >= 3 ? 1 : 0;
        经脉_抵挡_等级 = 重数 >= 4 ? 1 : 0;
        经脉_看破_等级 = 重数 >= 5 ? 1 : 0;
        经脉_冷血_等级 = 重数 >= 6 ? 1 : 0;
        经脉_互博_等级 = 重数 >= 7 ? 1 : 0;
        经脉_涅槃_等级 = 重数 >= 8 ? 1 : 0;
        if (重数 == 8)
        {
            涅槃次数 = 1;
        }
    }

    /// <summary>Strength of a slot: 0 the ultimate, 1 to 3 the secondary arts, any other 0.</summary>
    public int 释放的武功强度(int 槽) => 槽 switch
    {
        0 => 大招强度,
        1 => 附武强度1,
        2 => 附武强度2,
        3 => 附武强度3,
        _ => 0,
    };

    public bool 释放的武功是否群体(int 槽) => 槽 switch
    {
        0 => 大招是群体,
        1 => 附武1是群体,
        2 => 附武2是群体,
        3 => 附武3是群体,
        _ => false,
    };

    public int 释放的武功ID(int 槽) => 槽 switch
    {
        1 => 附武ID1,
        2 => 附武ID2,
        3 => 附武ID3,
        _ => 大招ID,
    };

    /// <summary>Takes damage; true when the fighter went down. A revive left brings it back at 5 % of its maximum.</summary>
    public bool 受伤(int 伤害, bool 格挡了, bool 暴击了, int 类型)
    {
        _ = (格挡了, 暴击了, 类型);
        血量 = Math.Max(0, unchecked(血量 - 伤害));
        if (血量 > 0)
        {
            return false;
        }

        if (涅槃次数 <= 0)
        {
            死亡效果();
            is死亡 = true;
            return true;
        }

        涅槃检测();
        return false;
    }

    /// <summary>Damage from a block counter: never revives and never marks the fighter down.</summary>
    public bool 被格挡受伤(int 伤害)
    {
        血量 = Math.Max(0, unchecked(血量 - 伤害));
        return 血量 == 0 && 涅槃次数 <= 0;
    }

    public void 涅槃检测()
    {
        涅槃次数--;
        血量 = QZNK.战斗取整.截断(血量Max * 0.05f);
    }

    public void 死亡效果()
    {
        if (战斗单位 != null)
        {
            战斗单位.死亡效果();
        }
        else
        {
            G败北?.SetActive(true);
        }
    }
}
