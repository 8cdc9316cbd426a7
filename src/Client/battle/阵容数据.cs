using Client.Disciples;
using Client.Player;
using Engine;

namespace Client.Battle;

/// <summary>
/// The server lineup. This cut holds the two place arrays, the position lookup the roster sorts by, the stale
/// panel flag and the panel read the roster runs once its grades are loaded; reading the lineup itself comes with
/// the lineup.
/// </summary>
public static partial class 阵容数据
{
    /// <summary>Disciple ids of the seven battle places; 0 is an empty place.</summary>
    public static int[] 阵容ID数组 = new int[7];

    /// <summary>Disciple ids of the seven support places; 0 is an empty place.</summary>
    public static int[] 阳七星ID数组 = new int[7];

    /// <summary>Set when a reply changed a lineup disciple's level or values; the next panel user re-reads them.</summary>
    public static bool 需要重新读取面板数据;

    /// <summary>0 to 6 on a battle place, 10 + index on a support place, −1 elsewhere.</summary>
    public static int 获取弟子阵容位置(int 弟子id)
    {
        if (弟子id == 0)
        {
            return -1;
        }

        var i = Array.IndexOf(阵容ID数组, 弟子id);
        if (i >= 0)
        {
            return i;
        }

        var j = Array.IndexOf(阳七星ID数组, 弟子id);
        return j >= 0 ? 10 + j : -1;
    }

    /// <summary>True when the disciple stands on one of the seven battle places.</summary>
    public static bool 弟子上阵中(int 弟子id) => 弟子id != 0 && Array.IndexOf(阵容ID数组, 弟子id) >= 0;

    /// <summary>
    /// Reads the ten panel values of the battle places' disciples (238). With every battle place empty there is
    /// nothing to read and nothing is sent.
    /// </summary>
    public static bool 向服务器读取阵容弟子面板数据()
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
        return true;
    }

    /// <summary>Every place empty (tests).</summary>
    internal static void 重置()
    {
        阵容ID数组 = new int[7];
        阳七星ID数组 = new int[7];
        需要重新读取面板数据 = false;
        Log.Debug("lineup cleared");
    }
}
