namespace Client.Equipment;

/// <summary>The server-backed equipment store. This cut holds the owned list whose size the screen base checks.</summary>
public static class 新装备数据C
{
    /// <summary>The player's owned equipment, filled from the server.</summary>
    public static List<装备newData> 拥有装备List = [];

    /// <summary>Today's one-click smelting count, from the resource reply.</summary>
    public static int 今日一键熔炼次数;

    /// <summary>Reads one equipment definition's value record (255/81) into the value cache; a failed read, or one
    /// that answers for another id, toasts and stores nothing.</summary>
    public static void 向服务器读取指定装备数值(short 装备ID)
    {
        var reply = Client.Player.请求通道.提交(id => Protocol.Disciples.EquipmentValueRead.Request(id, 装备ID));
        if (!Protocol.Disciples.EquipmentValueRead.TryRead(reply, out var 回复id, out var 初始, out var 成长) || 回复id != 装备ID)
        {
            Client.Player.请求通道.提示("读取装备属性失败");
            return;
        }

        Client.Tables.GameConfig.添加装备数值配置项(回复id.ToString(System.Globalization.CultureInfo.InvariantCulture), 初始, 成长);
    }
}
