using Rules.Fight;

namespace Client.Battle;

/// <summary>What starts the replay of a fight the client has just re-run (the battle screen implements it).</summary>
public interface I战斗回放
{
    /// <summary>Shows the fight: the engine's report and both sides' morale.</summary>
    void 开始回放(战斗结果 结果, int 左侧气势, int 右侧气势);
}

/// <summary>
/// Where the battle screen registers itself. With nothing registered a fight is still re-run and its settlement
/// read; there is simply nothing to show it on.
/// </summary>
public sealed class 战斗回放入口 : 场景存储<战斗回放入口>
{
    public I战斗回放? 当前 { get; private set; }

    public void 注册(I战斗回放 回放) => 当前 = 回放 ?? throw new ArgumentNullException(nameof(回放));

    /// <summary>Drops the registration if it is still <paramref name="回放"/>.</summary>
    public void 注销(I战斗回放 回放)
    {
        if (ReferenceEquals(当前, 回放))
        {
            当前 = null;
        }
    }
}
