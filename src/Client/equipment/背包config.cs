using Client.Player;
using Protocol.Disciples;

namespace Client.Equipment;

/// <summary>One bag entry: item id, count and the address its use opens.</summary>
public record struct 背包运行data(int ID, int num, string 打开url);

/// <summary>
/// The bag in memory: the entries the bag read (201) returned, changed by replies that report new counts. This
/// cut holds the reads and count changes the disciple screens use.
/// </summary>
public static class 背包config
{
    public static readonly List<背包运行data> 背包列表 = [];

    /// <summary>Set when the entries changed since the category lists were built.</summary>
    public static bool 数据已脏;

    public static void 初始化配置()
    {
    }

    /// <summary>Reads the bag; on failure the toast "读取背包失败" and false.</summary>
    public static bool 向服务器读取背包道具列表()
    {
        if (!BagList.TryRead(请求通道.提交(BagList.Request), out var items))
        {
            请求通道.提示("读取背包失败");
            return false;
        }

        背包列表.Clear();
        foreach (var (id, n) in items)
        {
            if (n > 0)
            {
                背包列表.Add(new 背包运行data(id, n, string.Empty));
            }
        }

        数据已脏 = true;
        return true;
    }

    public static int 根据ID获取背包道具数量(int id) => 通过id获取道具(id).num;

    /// <summary>The first entry of the item; an all-zero entry when the bag holds none.</summary>
    public static 背包运行data 通过id获取道具(int ID)
    {
        foreach (var e in 背包列表)
        {
            if (e.ID == ID)
            {
                return e;
            }
        }

        return new 背包运行data(0, 0, string.Empty);
    }

    /// <summary>Sets an item's count as a reply reports it; 0 or less removes the entry.</summary>
    public static void 修改物品数量(int ID, int num)
    {
        var i = 背包列表.FindIndex(e => e.ID == ID);
        if (i >= 0)
        {
            if (num <= 0)
            {
                背包列表.RemoveAt(i);
            }
            else
            {
                背包列表[i] = 背包列表[i] with { num = num };
            }

            数据已脏 = true;
        }
        else if (num > 0)
        {
            背包列表.Add(new 背包运行data(ID, num, string.Empty));
            数据已脏 = true;
        }
    }

    /// <summary>Adds to an item's count; nothing for 0 or less.</summary>
    public static void 物品放入背包(int ID, int num)
    {
        if (num <= 0)
        {
            return;
        }

        var i = 背包列表.FindIndex(e => e.ID == ID);
        if (i >= 0)
        {
            背包列表[i] = 背包列表[i] with { num = (int)Math.Min((long)背包列表[i].num + num, int.MaxValue) };
        }
        else
        {
            背包列表.Add(new 背包运行data(ID, num, string.Empty));
        }

        数据已脏 = true;
    }

    internal static void 重置()
    {
        背包列表.Clear();
        数据已脏 = false;
    }
}
