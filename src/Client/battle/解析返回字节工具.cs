using Protocol.Battle;
using QZNK;
using Rules.Equipment;
using Rules.Fight;

namespace Client.Battle;

/// <summary>The engine's report of the last fight <see cref="解析返回字节工具"/> re-ran (kept for tests and the replay).</summary>
public sealed class 战斗结果记录 : 场景存储<战斗结果记录>
{
    public 战斗结果? 最近战斗结果 { get; internal set; }
}

/// <summary>
/// Readers of the two blocks every fight reply shares (the battle block, then the settlement block) and of a
/// counted reward list. Every read is bounded by the bytes received: a block that does not fit is a failure and
/// nothing of it is used.
/// </summary>
public static class 解析返回字节工具
{
    /// <summary>What <see cref="通用战斗数据返回处理"/> returns for a battle block it refused (status 1, but the
    /// block is short or names an art the fight cannot use): no fight was run; the caller shows its failure toast.</summary>
    public const int 战斗数据无效 = -1;

    /// <summary>
    /// Reads the battle block, re-seeds the shared generator with its seed, re-runs the fight, starts the replay
    /// and returns the position after the block (29 + 108 × (L + R)), where the settlement starts. A status byte
    /// other than 1 returns 1 and does nothing; a refused block returns <see cref="战斗数据无效"/>.
    /// </summary>
    public static int 通用战斗数据返回处理(byte[] b)
    {
        var r = new WireReader(b);
        if (!r.TryStatus(out var 状态) || 状态 != 1)
        {
            return 1;
        }

        r.Seek(战斗块.起始位置);
        if (!战斗块.尝试读取(r, out var 块))
        {
            Log.Error("战斗数据长度不符, 收到 " + r.Length + " 字节");
            return 战斗数据无效;
        }

        // The shared generator is re-seeded only once the block has been accepted, and the fight runs right
        // after it, synchronously: nothing else can draw in between.
        if (!战斗块开打.尝试(块, 重新播种, false, out var 结果, out var 错误))
        {
            Log.Error("战斗数据无效: " + 错误);
            return 战斗数据无效;
        }

        战斗结果记录.instance.最近战斗结果 = 结果;
        Log.Debug("战斗结果 是否胜利: " + 结果.是否胜利 + " 类型: " + 结果.战斗结果类型);

        战斗回放入口.instance.当前?.开始回放(结果, 块.左侧气势, 块.右侧气势);
        return r.Position;
    }

    private static I战斗随机源 重新播种(int 种子)
    {
        数学工具.初始化随机数(种子);
        return 数学工具.random;
    }

    /// <summary>
    /// Reads the settlement block at <paramref name="位置"/>, hands the settlement to <see cref="战斗结算管理器C"/>
    /// and leaves the position after its reward list. Does nothing (and returns false) when the status byte is
    /// not 1 or the block does not fit the bytes received.
    /// </summary>
    public static bool 通用战斗结果返回处理(byte[] b, ref int 位置)
    {
        var r = new WireReader(b);
        if (!r.TryStatus(out var 状态) || 状态 != 1 || !r.Seek(位置))
        {
            return false;
        }

        if (!战斗结算块.尝试读取(r, out var 块))
        {
            Log.Error("战斗结算长度不符, 位置 " + 位置 + ", 收到 " + r.Length + " 字节");
            return false;
        }

        var 等级 = new List<int>(块.弟子.Count);
        var 经验 = new List<int>(块.弟子.Count);
        foreach (var (e, l) in 块.弟子)
        {
            等级.Add(l);
            经验.Add(e);
        }

        var 奖励 = 转换(块.奖励);
        Log.Debug("战斗结算 奖励数量: " + 奖励.Count);
        位置 = r.Position;
        战斗结算管理器C.instance.接收战斗结算(new 战斗结算(
            块.战斗结果, 块.战斗结果类型, 块.最新门派经验, 块.最新门派等级, 块.add门派经验, 块.add银两,
            块.弟子获得经验值, 等级, 经验, 奖励));
        return true;
    }

    /// <summary>
    /// Reads a counted reward list at <paramref name="位置"/> and appends it to <paramref name="list"/> (which is
    /// not cleared), leaving the position after the last reward. Does nothing (and returns false) when the status
    /// byte is not 1 or the count does not fit the bytes received.
    /// </summary>
    public static bool 通用奖励list返回处理(byte[] b, ref int 位置, ref List<奖励展示Data> list)
    {
        var r = new WireReader(b);
        if (!r.TryStatus(out var 状态) || 状态 != 1 || !r.Seek(位置))
        {
            return false;
        }

        var 记录 = new List<奖励记录>();
        if (!奖励记录.尝试读取列表(r, 记录))
        {
            Log.Error("奖励列表长度不符, 位置 " + 位置);
            return false;
        }

        list ??= [];
        list.AddRange(转换(记录));
        位置 = r.Position;
        return true;
    }

    private static List<奖励展示Data> 转换(List<奖励记录> 记录)
    {
        var 列表 = new List<奖励展示Data>(记录.Count);
        foreach (var x in 记录)
        {
            列表.Add(new 奖励展示Data(x.类型, x.Id, x.数量));
        }

        return 列表;
    }
}
