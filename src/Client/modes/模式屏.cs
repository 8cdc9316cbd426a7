using Client.Battle;
using Client.Player;

namespace Client.Modes;

/// <summary>
/// What the fighting modes' screens (the mountains, the arena, the daily tower) share: the scene's one screen of
/// the kind, the lineup check before a fight, reading a fight reply so that the replay and the settlement know
/// which mode fought, and the advertisement points an extra fight's video earns.
/// </summary>
public abstract class 模式屏<T> : UI基类 where T : 模式屏<T>
{
    /// <summary>The scene's screen of this kind, once it was made.</summary>
    public static T? instance
    {
        get => 场景单例.取<T>();
        set => 场景单例.设(value);
    }

    /// <summary>The kind of fight this mode starts, as <see cref="战斗结算管理器C.战斗类型"/> names it.</summary>
    protected abstract int 模式战斗类型 { get; }

    /// <summary>A fight needs a disciple in the lineup's first place; otherwise the player is told.</summary>
    protected bool 有阵容()
    {
        if (阵容数据.instance.阵容ID数组[0] is <= 0 or 阵容数据.无)
        {
            提示("阵容上没有弟子，无法挑战");
            return false;
        }

        return true;
    }

    /// <summary>
    /// Reads a single fight's reply: the fight (which starts its replay) and its settlement. True, with
    /// <paramref name="位置"/> after them and this mode named as the last fight's kind, when both were whole.
    /// </summary>
    protected bool 读单场战斗(byte[] 返回, out int 位置)
    {
        位置 = 解析返回字节工具.通用战斗数据返回处理(返回);
        if (位置 <= 1 || !解析返回字节工具.通用战斗结果返回处理(返回, ref 位置))
        {
            return false;
        }

        战斗结算管理器C.instance.战斗类型 = 模式战斗类型;
        return true;
    }

    /// <summary>
    /// Reads a reply of several fights, which carries no fight to replay: its settlement, then at least
    /// <paramref name="尾长"/> bytes. When they are there, this mode is named as the last fight's kind, the settlement
    /// opens and <paramref name="位置"/> is after it.
    /// </summary>
    protected bool 读连战结算(byte[] 返回, out int 位置, int 尾长 = 0)
    {
        位置 = 1;
        if (!解析返回字节工具.通用战斗结果返回处理(返回, ref 位置) || 返回.Length < 位置 + 尾长)
        {
            return false;
        }

        战斗结算管理器C.instance.战斗类型 = 模式战斗类型;
        战斗结算管理器C.instance.战斗结束打开战斗结算(false);
        return true;
    }

    /// <summary>An advertisement's grant: the new VIP level and the points it adds, which the player is told.</summary>
    protected void 记广告点数(byte vip, byte 点数)
    {
        提示(广告奖励.记入(vip, 点数));
    }

    protected static string 数(int n) => n.ToString(CultureInfo.InvariantCulture);
}
