namespace Rules.Fight;

/// <summary>One entry of a fight's report; fields a recorder does not name stay 0 / false.</summary>
public struct 战斗战报
{
    /// <summary>Side of the fighter the entry is about: true left, false right.</summary>
    public bool 目标方位;

    /// <summary>That fighter's index in its side list of the current phase.</summary>
    public int 目标序号;

    public 操作类型 操作类型;

    /// <summary>Art id of a skill entry; the new round on <see cref="Rules.Fight.操作类型.回合加一"/>; on a received
    /// counter 1 after an art and 0 after a normal attack.</summary>
    public int 技能ID;

    /// <summary>Damage taken; on <see cref="Rules.Fight.操作类型.涅槃"/> the HP after the revival.</summary>
    public int 受到伤害;

    public 击杀状态 击杀状态;
    public bool 是否闪避;

    /// <summary>On a target entry a critical hit; on an attacker or counter entry, the actor's second action.</summary>
    public bool 是否暴击;

    public bool 是否格挡;
    public bool 是否化解;
    public bool 是否透击;

    /// <summary>Seconds to wait, on <see cref="Rules.Fight.操作类型.等待"/> entries.</summary>
    public float 等待时间;
}
