using Client.Disciples;
using Client.Player;

namespace Client.Battle;

/// <summary>
/// The client's mirror of the server lineup: which disciple stands in each of the seven battle places and each of
/// the seven support places (阳七星), the support totals the server reports, and the flag that marks the lineup
/// disciples' panel values as stale. Only the lineup replies write the places; any feature may set the flag.
/// The scene holds one.
/// </summary>
public sealed partial class 阵容数据 : 场景存储<阵容数据>
{
    /// <summary>The one value for "none": worn by no place, a support place open but empty.</summary>
    public const int 无 = 44;

    public const int 位置数 = 7;

    /// <summary>The lineup disciples' panel values are stale and must be read again.</summary>
    public bool 需要重新读取面板数据 { get; set; }

    /// <summary>Battle place k holds the disciple with this id; 0 empty.</summary>
    public int[] 阵容ID数组 { get; set; } = new int[位置数];

    /// <summary>Support place k: 0 locked, 44 open and empty, any other value the disciple's id.</summary>
    public int[] 阳七星ID数组 { get; set; } = new int[位置数];

    public int 阳七星_攻 { get; set; }

    public int 阳七星_防 { get; set; }

    public int 阳七星_血 { get; set; }

    public int 阳七星_内 { get; set; }

    public int 阳七星_0号位加成 { get; set; }
    public int 阳七星_1号位加成 { get; set; }
    public int 阳七星_2号位加成 { get; set; }
    public int 阳七星_3号位加成 { get; set; }
    public int 阳七星_4号位加成 { get; set; }
    public int 阳七星_5号位加成 { get; set; }
    public int 阳七星_6号位加成 { get; set; }

    /// <summary>True when the id stands in one of the seven battle places; support places do not count.</summary>
    public bool 弟子上阵中(int 弟子id) => 弟子id != 0 && Array.IndexOf(阵容ID数组, 弟子id) >= 0;

    /// <summary>The battle place 0-6 that holds the id, else 10 + k for support place k, else −1; battle places
    /// are searched first.</summary>
    public int 获取弟子阵容位置(int 弟子id)
    {
        // 0 marks an empty battle place and a locked support place, 44 an open one: neither is a disciple.
        if (弟子id is 0 or 无)
        {
            return -1;
        }

        var 位置 = Array.IndexOf(阵容ID数组, 弟子id);
        if (位置 >= 0)
        {
            return 位置;
        }

        位置 = Array.IndexOf(阳七星ID数组, 弟子id);
        return 位置 >= 0 ? 10 + 位置 : -1;
    }

    /// <summary>The disciple id of battle place <paramref name="位置"/>, or 0 for an empty place or one outside 0-6.</summary>
    public int 阵容弟子ID(int 位置) => 位置 is >= 0 and < 位置数 ? 阵容ID数组[位置] : 0;

    /// <summary>
    /// The filled battle places in order, as (place, disciple id): at most the seven places, whatever the array's
    /// length, and neither an empty place (0) nor an open marker (44). Per-place lists walk these.
    /// </summary>
    public IEnumerable<(int 位置, int 弟子ID)> 已上阵位置()
    {
        var 数组 = 阵容ID数组;
        for (var i = 0; i < Math.Min(位置数, 数组.Length); i++)
        {
            if (数组[i] is not (0 or 无))
            {
                yield return (i, 数组[i]);
            }
        }
    }

    /// <summary>
    /// Reads the ten panel values of the battle places' disciples (238). With every battle place empty there is
    /// nothing to read and nothing is sent.
    /// </summary>
    public bool 向服务器读取阵容弟子面板数据()
    {
        if (阵容ID数组.All(id => id == 0))
        {
            return true;
        }

        var reply = 请求通道.提交(id => Protocol.WireWriter.Request(238, id).Byte(0).ToArray());
        var r = new Protocol.WireReader(reply);
        if (!r.HasData || !r.TryStatus(out var status) || status != 1 || !r.Seek(1))
        {
            请求通道.提示("阵容弟子面板数据获取失败!");
            return false;
        }

        for (var n = 0; n < 7 && r.Remaining >= 42; n++)
        {
            r.TryInt16(out var 弟子id);
            if (弟子id == 0)
            {
                break;
            }

            var 值 = new int[10];
            for (var k = 0; k < 10; k++)
            {
                r.TryInt32(out 值[k]);
            }

            if (新弟子数据C.instance.根据唯一ID获取弟子(弟子id) is { } 弟子)
            {
                弟子.设置面板值(值);
            }
        }

        需要重新读取面板数据 = false;

        // Every screen that shows a disciple's values refills from the one record these values went into.
        Client.Framework.NotificationCenter.DefaultCenter.PostNotification(null, 面板数据已更新);
        return true;
    }

    /// <summary>Posted after every successful read of the lineup's panel values.</summary>
    public const string 面板数据已更新 = "弟子数值刷新";
}
