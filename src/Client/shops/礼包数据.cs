using Client.Tables;
using Protocol.Lists;
using Rules.Tables;

namespace Client.Shops;

/// <summary>The gift packs on sale (source 9906, request 255/40).</summary>
public class 礼包数据 : 数据源基类
{
    public const int 编号 = 9906;

    /// <summary>One pack.</summary>
    public class 运行data_ : 运行data
    {
        public int 物品ID { get; set; }
        public int 今日还可购买次数 { get; set; }
        public int 原价 { get; set; }
        public int 售价 { get; set; }

        /// <summary>0 overall, 1 per month, 2 per week, 3 per day, 4 event pack overall, 5 event pack per day.</summary>
        public int 限购类型 { get; set; }

        public string 物品名称 => GameConfig.get道具元Data(物品ID).名字;

        public string 物品描述 => GameConfig.get道具元Data(物品ID).描述;

        public string T今日剩余次数 => 限购类型 switch
        {
            0 or 4 => "（还可购买",
            1 => "（本月还可购买",
            2 => "（本周还可购买",
            3 or 5 => "（今日还可购买",
            _ => null,
        } is { } 前 ? 前 + 今日还可购买次数.ToString(CultureInfo.InvariantCulture) + "次）" : string.Empty;

        /// <summary>Event packs count down to the sale's end (the merchant's countdown); the others show nothing.</summary>
        public string T剩余时间 => 限购类型 < 4 || 商贾C.instance is not { } 屏
            ? string.Empty
            : "剩余时间：" + 屏.剩余天 + "天" + 屏.剩余小时 + "小时" + 屏.剩余分钟 + "分" + 屏.剩余秒 + "秒";

        public string T原价 => "原价" + 原价.ToString(CultureInfo.InvariantCulture);

        public string T售价 => 售价.ToString(CultureInfo.InvariantCulture);

        public Sprite 图标 => SpriteLibrary.FramedIcon(图标表.道具(GameConfig.get道具元Data(物品ID)), 限购类型 >= 4 ? 0 : 1);
    }

    public override void 设置请求头()
    {
        数据源编号 = 编号;
        请求头0 = GiftPackRow.Operation;
        请求头1 = GiftPackRow.SubOperation;
    }

    public override bool 设置返回数据_(byte[] reply) =>
        ListSourceRead.TryOpenRows(reply, out var r, out var n) && Protocol.ReplyHead.Fits(r, n, GiftPackRow.Width) &&
        读行(r, n, x => GiftPackRow.TryRead(x, out var row)
            ? new 运行data_ { 物品ID = row.ItemId, 今日还可购买次数 = row.Left, 原价 = row.FormerPrice, 售价 = row.Price, 限购类型 = row.LimitKind }
            : null);
}
