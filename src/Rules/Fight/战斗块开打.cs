using Protocol.Battle;

namespace Rules.Fight;

/// <summary>
/// One way from a battle block to a fought fight, shared by the client's replay and the stand-in's verdict so the
/// two cannot drift: check every record, build both sides, then take the generator for the block's seed and
/// fight. Nothing draws between taking the generator and the end of the fight.
/// </summary>
public static class 战斗块开打
{
    /// <param name="按种子取随机源">Called once, after the block has been checked, with the block's seed.</param>
    public static bool 尝试(
        战斗块 块, Func<int, I战斗随机源> 按种子取随机源, bool 是否计算剩余血量,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out 战斗结果? 结果, out string? 错误)
    {
        结果 = null;
        if (!战斗数据构建.尝试构建双方(块, out var 左, out var 右, out 错误))
        {
            return false;
        }

        var 随机 = 按种子取随机源(块.种子);
        结果 = 战斗管理器.开始真实战斗(
            随机, 左, 右, 块.左侧气势, 块.右侧气势, 战斗数据构建.转换(块.左侧同伴), 战斗数据构建.转换(块.右侧同伴), 是否计算剩余血量);
        return true;
    }
}
