using Client.Framework;
using Client.Player;

namespace Client.Local;

/// <summary>
/// Opening a held box or gift pack of the local item stock: the item names its drop bundle (金箱子, 水阁秘诀匣, the
/// gift packs); one is taken and the bundle is dropped onto the drop panel. A pack below its sect level stays
/// closed with the online bag's words ("等级不足,无法开启").
/// </summary>
public static class 本地道具使用
{
    /// <summary>Whether the item is one that opens into a bundle.</summary>
    public static bool 可打开(int id) => 物品Config.get大掌门道具Data(id) is { Id: > 0, 奖励id.Length: > 0 };

    /// <summary>Opens one; false, changing nothing, for an item that opens into nothing, is not held or is locked by level.</summary>
    public static bool 打开(int id)
    {
        var d = 物品Config.get大掌门道具Data(id);
        if (d.Id <= 0 || d.奖励id.Length == 0 || 掉落管理器.instance is not { } 掉落)
        {
            return false;
        }

        if (资源管理器.等级 < d.限制打开最小等级)
        {
            UIManager.instance?.弹窗提示("等级不足,无法开启", false);
            return false;
        }

        if (!本地道具库存.用(id, 1))
        {
            UIManager.instance?.弹窗提示("道具数量不足", false);
            return false;
        }

        掉落.通用掉落方法(d.奖励id, true);
        UIManager.instance?.刷新打开UI中的列表();
        return true;
    }
}
