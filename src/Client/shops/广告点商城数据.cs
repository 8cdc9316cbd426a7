/*
 * Requests the offers and turns the reply into rows that format their own display texts. 设置请求头
 * names the operation, and 设置返回数据_ stores the balance and then builds one 运行data_ per offer.
 */
using Client.Player;
using Client.Tables;
using Protocol.Lists;
using Rules.Tables;

namespace Client.Shops;

/// <summary>The goods of the ad-points shop (source 4401, request 255/84); the reply also carries the point balance.</summary>
public class 广告点商城数据 : 数据源基类
{
    public const int 编号 = 4401;

    /// <summary>One offer.</summary>
    public class 运行data_ : 运行data
    {
        public int 兑换ID { get; set; }
        public int 品质 { get; set; }
        public int 剩余兑换数量 { get; set; }
        public int 兑换积分 { get; set; }

        public string 获取品质颜色 => 品质 switch
        {
            0 => "#FFF700",
            1 => "#DB5FFF",
            2 => "#64B2FF",
            _ => string.Empty,
        };

        /// <summary>
        /// The item name is escaped so that markup characters in it cannot disturb the surrounding
        /// tag. Quality 1 gives the opening tag with #DB5FFF.
        /// </summary>
        public string 兑换物名字 => "<color=" + 获取品质颜色 + ">" + RichText.Escape(GameConfig.get道具元Data(兑换ID).名字) + "</color>";

        public string T简介 => GameConfig.get道具元Data(兑换ID).描述;

        public string T剩余兑换数量 => "剩余兑换数量:" + 剩余兑换数量.ToString(CultureInfo.InvariantCulture);

        public string T兑换积分 => "侠名点:" + 兑换积分.ToString(CultureInfo.InvariantCulture);

        public Sprite 图标 => SpriteLibrary.FramedIcon(图标表.道具(GameConfig.get道具元Data(兑换ID)), 品质);
    }

    public override void 设置请求头()
    {
        数据源编号 = 编号;
        请求头0 = AdShopRow.Operation;
        请求头1 = AdShopRow.SubOperation;
    }

    public override bool 设置返回数据_(byte[] reply)
    {
        // The header must be readable and the announced row count must fit before anything is
        // stored, so a reply refused here leaves the old balance in place.
        if (!ListSourceRead.TryOpenValueAndRows(reply, out var r, out var 积分, out var n) || !Protocol.ReplyHead.Fits(r, n, AdShopRow.Width))
        {
            return false;
        }

        资源管理器.instance.广告积分 = 积分;
        // A row that cannot be read yields null instead of a half-filled offer.
        return 读行(r, n, x => AdShopRow.TryRead(x, out var row)
            ? new 运行data_ { 兑换ID = row.ItemId, 品质 = row.Quality, 剩余兑换数量 = row.Left, 兑换积分 = row.Price }
            : null);
    }
}
