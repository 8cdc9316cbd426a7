using System.Runtime.CompilerServices;
using Client.Disciples;
using Client.Equipment;
using Rules.Tables;

namespace Client.Tables;

/// <summary>
/// Connects the shared value caches to this client's server reads. The caches live with the tables, which know
/// no network; the client module installs the reads as soon as it loads, so no lookup can run before them.
/// </summary>
internal static class 成长缓存读取
{
#pragma warning disable CA2255 // the client is the application's own module, not a reusable library
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void 安装()
    {
        GameConfig.弟子成长读取 = id => 新弟子数据C.instance.向服务器读取指定弟子成长属性(id);
        GameConfig.装备数值读取 = id => 新装备数据C.向服务器读取指定装备数值(id);
    }
}
