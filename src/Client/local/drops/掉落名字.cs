using Client.Local.Equipment;

namespace Client.Local.Drops;

/// <summary>
/// The names the reward lines show, from the local catalogues: equipment (`所有装备Config`) and the legacy items
/// (`物品Config`). An id a catalogue does not define gives an empty name.
/// </summary>
public static class 掉落名字
{
    /// <summary>The slot of an equipment id (a weapon for an id the catalogue does not define).</summary>
    public static 装备品种 装备种(int id) => 所有装备Config.get装备(id).主属性;

    public static string 装备名(int id) => 所有装备Config.get装备(id).名字 ?? string.Empty;

    public static string 道具(int id) => 物品Config.get大掌门道具Data(id).名字 ?? string.Empty;
}
