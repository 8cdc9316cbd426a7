namespace Rules.Fight;

/// <summary>The result of one hit on a fighter.</summary>
public enum 击杀状态
{
    没击杀 = 0,
    击杀 = 1,
    涅槃 = 2,
}
