using Rules.Fight;

namespace Client.Battle;

/// <summary>
/// Puts the replay screen behind the fight parser's hook: a fight re-run from a reply opens "战斗" on top of the
/// current screens and plays there.
/// </summary>
public sealed class 战斗回放接入 : I战斗回放
{
    public static readonly 战斗回放接入 实例 = new();

    /// <summary>Registers the replay screen with the parser (start-up).</summary>
    public static void 安装() => 战斗回放入口.instance.注册(实例);

    /// <summary>The replay screen, opened (and created on first use) through the screen manager.</summary>
    public static 战斗UIC? 打开() => UIManager.instance?.叠开并取<战斗UIC>();

    public void 开始回放(战斗结果 结果, int 左侧气势, int 右侧气势)
    {
        if (打开() is { } 回放)
        {
            回放.根据战报播放战斗过程(结果, 左侧气势, 右侧气势, false);
        }
        else
        {
            Log.Error("战斗 界面不可用, 战斗不能播放");
        }
    }
}
