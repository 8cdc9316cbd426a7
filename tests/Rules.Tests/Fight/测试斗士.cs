
/*
 * Builds a fighter from named, defaulted stats, so a test spells out just the numbers its expected
 * report depends on. The art table is filled before the constructor runs.
 */
using Rules.Fight;

namespace Rules.Tests.Fight;

/// <summary>Fighters for tests, built through the real constructor; group flags are set explicitly afterwards.</summary>
internal static class 测试斗士
{
    public static 战斗数据 造(
        int id = 1, int 攻 = 100, int 防 = 10, int 血 = 1000, int 血max = -1, int 内 = 0,
        int 大招ID = 1, int 大招释放 = 0, int 大招强度 = 0, bool 大招群体 = false,
        int 暴击 = 0, int 防暴 = 0, int 破招 = 0, int 格挡 = 0, int 闪避 = 0, int 命中 = 0, int 经脉 = 0,
        (int id, int 强度, int 释放, bool 群体)? 附武1 = null,
        (int id, int 强度, int 释放, bool 群体)? 附武2 = null,
        (int id, int 强度, int 释放, bool 群体)? 附武3 = null)
    {
        测试武功表.确保();
        var a1 = 附武1 ?? (0, 0, 0, false);
        var a2 = 附武2 ?? (0, 0, 0, false);
        var a3 = 附武3 ?? (0, 0, 0, false);
        // A negative 血max means the fighter starts at full health: its maximum becomes 血.
        var f = new 战斗数据(
            id, 大招ID, 攻, 防, 血, 血max < 0 ? 血 : 血max, 内, 大招释放, 大招强度,
            暴击, 防暴, 破招, 格挡, 大招群体, 闪避, 命中,
            a1.强度, a2.强度, a3.强度, 经脉, a1.释放, a2.释放, a3.释放, 0, a1.id, a2.id, a3.id);
        // An art id of 0 marks an empty slot, whose flag stays false whatever the tuple says.
        f.附武1是群体 = a1.id > 0 && a1.群体;
        f.附武2是群体 = a2.id > 0 && a2.群体;
        f.附武3是群体 = a3.id > 0 && a3.群体;
        return f;
    }
}
