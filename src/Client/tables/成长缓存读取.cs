using Client.Disciples;
using Client.Equipment;

namespace Client.Tables;

/// <summary>
/// This client's server reads for the shared value caches: the caches live with the tables, which know no
/// network, and take the read to make on a miss as an argument. Every lookup of the client hands one of these.
/// </summary>
public static class 成长缓存读取
{
    /// <summary>Asks the server for one disciple definition's growth row.</summary>
    public static void 弟子成长(short id) => 新弟子数据C.instance.向服务器读取指定弟子成长属性(id);

    /// <summary>Asks the server for one equipment definition's value row.</summary>
    public static void 装备数值(short id) => 新装备数据C.向服务器读取指定装备数值(id);
}
