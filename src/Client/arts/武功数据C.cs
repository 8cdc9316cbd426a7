using Client.Player;
using Protocol.Arts;
using Rules.Arts;

namespace Client.Arts;

/// <summary>
/// The owned-arts store; this file holds the per-art numbers exchange (255/82) that the art table's number cache
/// calls on a miss.
/// </summary>
public partial class 武功数据C
{
    /// <summary>
    /// Asks the server for one art's numbers and stores them in <see cref="武功Config.武功数值config"/>. A missing
    /// reply, another status, a reply too short for its form or a reply for another art than the one asked for
    /// stores nothing and shows "读取武功属性失败".
    /// </summary>
    public static bool 向服务器读取指定武功数值(short 武功ID) =>
        指定武功数值属性返回处理(请求通道.提交(id => 武功数值请求.请求(id, 武功ID)), 武功ID);

    public static bool 指定武功数值属性返回处理(byte[]? 返回, short 所求ID)
    {
        static bool? 是主动(short id) => 武功Config.查看元数据(id) is { } 行 ? 行.武功类别 == (int)武功Config.武功类别.主动仙法 : null;

        if (!武功数值请求.读回复(返回, 是主动, out var 数值) || 数值.武功ID != 所求ID)
        {
            请求通道.提示("读取武功属性失败");
            return false;
        }

        var 键 = 数值.武功ID.ToString(CultureInfo.InvariantCulture);
        if (数值.主动)
        {
            武功Config.添加武功数值配置项(键, 数值.初始强度, 数值.成长强度, 数值.武功释放率, 数值.精研每级加成);
        }
        else
        {
            var v = 数值.被动数值;
            武功Config.添加武功数值配置项(键, v[0], v[1], v[2], v[3], v[4], v[5], v[6], v[7], v[8], v[9], v[10], v[11], v[12], v[13],
                v[14], v[15], v[16], v[17], v[18], v[19], v[20]);
        }

        return true;
    }
}
