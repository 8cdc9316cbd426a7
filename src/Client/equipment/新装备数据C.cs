namespace Client.Equipment;

/// <summary>The server-backed equipment store. This cut holds the owned list whose size the screen base checks.</summary>
public static class 新装备数据C
{
    /// <summary>The player's owned equipment, filled from the server.</summary>
    public static List<装备newData> 拥有装备List = [];

    /// <summary>Today's one-click smelting count, from the resource reply.</summary>
    public static int 今日一键熔炼次数;
}
