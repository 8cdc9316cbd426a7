using Protocol.Codex;
using Rules.Tables;
using StandIn.Game.Disciples;
using StandIn.Game.Player;

namespace StandIn.Game.Codex;

/// <summary>The martial-will sets and their totals, from the shared table.</summary>
internal static class 武林意志规则
{
    internal static IReadOnlyList<武林意志data> 表()
    {
        lock (Rules.Tables.静态表门.门)
        {
            if (GameConfig.武林意志配置.Count == 0)
            {
                GameConfig.初始化武林意志配置();
            }

            return GameConfig.武林意志配置;
        }
    }

    /// <summary>The sums of the bonuses of every set all of whose members are in <paramref name="已抽出"/>.</summary>
    internal static 武林意志请求.总加成 总加成(IEnumerable<int> 已抽出)
    {
        var 有 = new HashSet<int>(已抽出);
        var s = new long[武林意志请求.总数];
        foreach (var 套 in 表())
        {
            if (套.ID组.Count == 0 || !套.ID组.All(有.Contains))
            {
                continue;
            }

            s[0] += 套.攻加成;
            s[1] += 套.防加成;
            s[2] += 套.血加成;
            s[3] += 套.内加成;
            s[4] += 套.气势加成;
            s[5] += 套.暴击加成;
            s[6] += 套.防暴加成;
            s[7] += 套.格挡加成;
            s[8] += 套.破招加成;
            s[9] += 套.命中加成;
            s[10] += 套.闪避加成;
        }

        uint U(int i) => (uint)Math.Clamp(s[i], 0, uint.MaxValue);
        return new 武林意志请求.总加成(U(0), U(1), U(2), U(3), U(4), U(5), U(6), U(7), U(8), U(9), U(10));
    }
}

/// <summary>255/31: the active martial-will totals of the account's drawn disciples.</summary>
[请求处理]
internal sealed class 武林意志处理 : PlayerStateHandler
{
    public override byte Operation => 武林意志请求.Operation;

    public override byte? SubOperation => 武林意志请求.SubOperation;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now) =>
        武林意志请求.是读取请求(payload)
            ? 武林意志请求.回复(武林意志规则.总加成(DiscipleStore.Drawn(c, t, accountId)))
            : Replies.Failure;
}
