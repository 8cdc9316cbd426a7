using Client.Equipment;
using Client.Framework;
using Protocol.Lists;

namespace Client.Events;

/// <summary>The letters (source 7701, request 255/41): one row per letter the server holds for the player.</summary>
public class 传书数据 : 数据源基类
{
    public const int 编号 = 7701;

    /// <summary>One letter.</summary>
    public class 运行data_ : 运行data
    {
        public long 传书ID { get; set; }
        public int 传书类型 { get; set; }
        public List<奖励展示Data>? 传书奖励List { get; set; }
        public List<int>? 特殊参数List { get; set; }
        public List<string>? 特殊参数strList { get; set; }

        /// <summary>0 not claimed, 1 claimed.</summary>
        public int 传书领取情况 { get; set; }
        public bool 是否已阅 { get; set; }
        public bool 旧传书 { get; set; }
        public string? 传书内容old { get; set; }

        public string 传书内容 => 旧传书 ? 传书内容old ?? string.Empty : string.Empty;

        private bool 有奖励 => 传书奖励List is { Count: > 0 };

        /// <summary>Unclaimed letters with rewards, and unread ones, ask for a red dot.</summary>
        public override bool 红点开启
        {
            get => 传书领取情况 <= 0 && (有奖励 || !是否已阅);
            set { }
        }

        public bool 领取按钮开关 => 传书领取情况 <= 0 && 有奖励;
    }

    public override void 设置请求头()
    {
        数据源编号 = 编号;
        请求头0 = LetterRow.Operation;
        请求头1 = LetterRow.SubOperation;
    }

    public override bool 设置返回数据_(byte[] reply) =>
        ListSourceRead.TryOpenRows(reply, out var r, out var n) && 读行(r, n, 读);

    private static 运行data_? 读(Protocol.WireReader r) => LetterRow.TryRead(r, out var row) && row != null
        ? new 运行data_
        {
            传书ID = row.Id,
            传书类型 = row.Type,
            传书奖励List = row.Rewards.Select(x => new 奖励展示Data(x.Type, x.Id, x.Count)).ToList(),
            特殊参数List = row.Numbers.Select(x => (int)x).ToList(),
            特殊参数strList = [.. row.Strings],
        }
        : null;
}
