using Protocol.Lists;
using Rules.Arts;

namespace Client.Arts;

/// <summary>The martial-art fragments held (source 2201, request 255/53): per art, the count of each of its six pieces.</summary>
public class 武功残章数据 : 数据源基类
{
    public const int 编号 = 2201;

    /// <summary>One art's fragments.</summary>
    public class 运行data_ : 运行data
    {
        public int 残章ID { get; set; }
        public int 残章1数量 { get; set; }
        public int 残章2数量 { get; set; }
        public int 残章3数量 { get; set; }
        public int 残章4数量 { get; set; }
        public int 残章5数量 { get; set; }
        public int 残章6数量 { get; set; }

        public string 武功名字 => 武功Config.查看元数据(残章ID)?.武功名字 ?? string.Empty;

        public int 品质框图 => 武功Config.查看元数据(残章ID)?.品质 ?? -1;

        /// <summary>The icon of the art's category, as the art list shows it.</summary>
        public Sprite 图标 => SpriteLibrary.GameIcon(Client.Framework.Kit.图标表.武功类别[Math.Clamp(元?.武功类别 ?? 0, 0, Client.Framework.Kit.图标表.武功类别.Length - 1)]);

        public string 残章名字 => 武功Config.获取武功_名字带颜色(残章ID);

        public string T武功类别 => 元 is not { } m ? string.Empty
            : m.武功类别 == (int)武功Config.武功类别.主动仙法
                ? "主动仙法(" + ((武功Config.武功范围)m.武功范围).ToString() + ")"
                : ((武功Config.武功类别)m.武功类别).ToString();

        /// <summary>Piece 4 exists for an art of the highest quality.</summary>
        public bool 残章4 => 元 is { 品质: 0 };

        /// <summary>Pieces 5 and 6 exist for an art of the highest quality that is not an active art.</summary>
        public bool 残章5 => 元 is { 品质: 0 } m && m.武功类别 != 0;

        public bool 残章6 => 残章5;

        /// <summary>One of each piece the art needs is held.</summary>
        public bool 合成残章开关 => 元 is { } m && 残章1数量 >= 1 && 残章2数量 >= 1 && 残章3数量 >= 1
            && (m.品质 != 0 || (残章4数量 >= 1 && (m.武功类别 == 0 || (残章5数量 >= 1 && 残章6数量 >= 1))));

        public bool 抢夺残章开关 => !合成残章开关;

        public int 品质白字图 => 元?.品质 ?? 0;

        /// <summary>Piece N is not held: its cell is shown dimmed.</summary>
        public bool 残章1缺 => 残章1数量 <= 0;

        public bool 残章2缺 => 残章2数量 <= 0;

        public bool 残章3缺 => 残章3数量 <= 0;

        public bool 残章4缺 => 残章4数量 <= 0;

        public bool 残章5缺 => 残章5数量 <= 0;

        public bool 残章6缺 => 残章6数量 <= 0;

        /// <summary>The six counts in piece order.</summary>
        public int[] 数量组() => [残章1数量, 残章2数量, 残章3数量, 残章4数量, 残章5数量, 残章6数量];

        private 武功Config.武功元数据? 元 => 残章ID > 0 ? 武功Config.查看元数据(残章ID) : null;
    }

    public override void 设置请求头()
    {
        数据源编号 = 编号;
        请求头0 = FragmentRow.Operation;
        请求头1 = FragmentRow.SubOperation;
    }

    public override bool 设置返回数据_(byte[] reply) =>
        ListSourceRead.TryOpenRows(reply, out var r, out var n) && Protocol.ReplyHead.Fits(r, n, FragmentRow.Width) &&
        读行(r, n, x => FragmentRow.TryRead(x, out var row)
            ? new 运行data_
            {
                残章ID = row.ArtId, 残章1数量 = row.Counts[0], 残章2数量 = row.Counts[1], 残章3数量 = row.Counts[2],
                残章4数量 = row.Counts[3], 残章5数量 = row.Counts[4], 残章6数量 = row.Counts[5],
            }
            : null);
}
