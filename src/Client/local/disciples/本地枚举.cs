namespace Client.Local.Disciples;

/// <summary>The stat an operation raises; the number is the stat's code.</summary>
public enum 增加属性枚举
{
    Hp = 0, ATK, Def, NeiLi,
    破招, 躲闪, 暴击, 格挡, 命中, 防暴,
    攻击透击, 内力透击, 防御透击, 耐攻透, 耐内透, 耐防透, 血透, 血穿,
    天攻, 地攻, 人攻, 天防, 地防, 人防, 精妙, 急迅, 劲力, 拆招, 勘破, 卸力,
    潜力值,
}

/// <summary>What was spent on a disciple.</summary>
public enum 消耗枚举
{
    无 = 0, 培养丹, 潜力值, 小还丹, 大还丹, 固元丹, 根骨石, 魂魄, 易筋,
}

/// <summary>The kind of a tendon stage's unlock condition.</summary>
public enum 易筋更新枚举
{
    弟子等级 = 0, 易筋领悟, 弟子突破等级, 弟子声望,
}

/// <summary>The stat a pill raises.</summary>
public enum 丹药加成类型
{
    atk = 0, def, hp, neiLi,
}

/// <summary>How far a tendon stage is.</summary>
public enum 易筋满足枚举
{
    未领悟 = 0, 领悟, 已修炼完成,
}

/// <summary>Whether a soul stack can recruit its disciple.</summary>
public enum 招募情况
{
    可招募 = 0, 已招募, 未达标,
}
