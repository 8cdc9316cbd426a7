namespace Rules.Fight;

/// <summary>What a report entry records.</summary>
public enum 操作类型
{
    无 = 0,
    普攻 = 1,
    单体技能 = 2,
    群体技能 = 3,
    格挡普攻并反击 = 4,
    受普攻攻击 = 5,
    等待 = 6,
    受到技能攻击 = 7,
    受到格挡普攻反击 = 8,
    格挡技能并反击 = 9,
    回合加一 = 10,
    涅槃 = 11,
}
