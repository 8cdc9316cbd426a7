namespace Rules.Fight;

/// <summary>Runs one fight from start to end.</summary>
public static class 战斗管理器
{
    /// <summary>
    /// Runs the whole fight synchronously and returns its report. Every draw comes from <paramref name="随机源"/>,
    /// which the caller has seeded with the fight's seed; nothing else may draw from it until this returns.
    /// The fighter objects are changed (HP, deaths, revivals, bonuses).
    /// </summary>
    public static 战斗结果 开始真实战斗(
        I战斗随机源 随机源, List<战斗数据> 左侧战斗list, List<战斗数据> 右侧战斗list, int 左侧气势, int 右侧气势,
        附加参数 LL, 附加参数 RR, bool 是否计算剩余血量)
    {
        ArgumentNullException.ThrowIfNull(随机源);
        ArgumentNullException.ThrowIfNull(左侧战斗list);
        ArgumentNullException.ThrowIfNull(右侧战斗list);

        var 结果 = new 战斗结果 { 是否计算剩余血量 = 是否计算剩余血量 };
        var 进程 = new 战斗进程(随机源);
        进程.初始化战斗数据(结果, 左侧战斗list, 右侧战斗list, 左侧气势 >= 右侧气势);
        战斗前buff加成计算(左侧战斗list, LL, 右侧战斗list);
        战斗前buff加成计算(右侧战斗list, RR, 左侧战斗list);
        进程.战斗循环(结果);
        return 结果;
    }

    /// <summary>
    /// One side's companion bonuses. 阿青's attack is guarded by 香香's level, and the talent levels of 香香 and
    /// 阿青 enter nothing: that is how the server fights. 语嫣仙子 weakens the opponent at the same index; an own
    /// index beyond the opponent's count has no one to weaken and is skipped.
    /// </summary>
    internal static void 战斗前buff加成计算(List<战斗数据> 己方, 附加参数 D, List<战斗数据> 对方)
    {
        unchecked
        {
            for (var i = 0; i < 己方.Count; i++)
            {
                if (D.香香等级 >= 1)
                {
                    己方[i].内力 += 6 * D.香香等级;
                }

                if (D.语嫣仙子等级 >= 1 && i < 对方.Count)
                {
                    var 对位 = 对方[i];
                    float 一成 = 对位.防御 * 0.01f;
                    float 削减 = 一成 * D.语嫣仙子天赋等级;
                    对位.防御 -= 战斗取整.截断(削减);
                    对位.防御 -= 6 * D.语嫣仙子等级;
                }

                if (D.香香等级 >= 1)
                {
                    己方[i].攻击 += 5 * D.阿青等级;
                }
            }
        }
    }
}
