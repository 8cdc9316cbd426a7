namespace Rules.Events;

/// <summary>The water pavilion's fixed rules, read by its screen and by the server's answers.</summary>
public static class 水阁规则
{
    /// <summary>Bag item of the pavilion badges the slots are priced in.</summary>
    public const int 水阁徽章 = 13;

    /// <summary>Bag item that refreshes the slots at once.</summary>
    public const int 水阁刷新令 = 14;

    /// <summary>Bag item of the secret-manual box.</summary>
    public const int 水阁秘诀匣 = 15;

    /// <summary>Seconds between two automatic refreshes of the slots.</summary>
    public const long 自动刷新倒计时 = 10800;

    /// <summary>Boxes a sect may buy a day.</summary>
    public const int 每日最大购买次数 = 8;

    /// <summary>The 灵石 price of the next box, by the boxes bought today.</summary>
    public static readonly IReadOnlyList<int> 购买秘诀匣所需元宝 = [0, 25, 50, 75, 100, 125, 150, 175];
}
