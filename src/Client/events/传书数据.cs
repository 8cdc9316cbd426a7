using Client.Equipment;
using Protocol.Lists;
using Rules.Equipment;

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

        /// <summary>The letter's glyph, by what it is about.</summary>
        public Sprite 图标 => SpriteLibrary.GameIcon(图标表.传书图标(传书类型));

        public string 传书内容 => 旧传书 ? 传书内容old ?? string.Empty : get传书内容();

        private int 参(int k) => 特殊参数List is { } l && k < l.Count ? l[k] : 0;

        private string 榜 => 参(0) == 1 ? "天榜" : "地榜";

        /// <summary>The letter's text by its type; a type the mailbox does not know gives empty text.</summary>
        public string get传书内容()
        {
            var R = 奖励转string(传书奖励List);
            var s0 = 特殊参数strList is { Count: > 0 } s ? s[0] : string.Empty;
            string 数(int k) => 参(k).ToString(CultureInfo.InvariantCulture);
            return 传书类型 switch
            {
                0 => "您在本期血战" + 榜 + "排行榜排名第" + 数(1) + ",获得奖励:" + R,
                1 => 数(0) + "月" + 数(1) + "日更新维护奖励:" + R,
                2 => s0 + "在抢夺残章中对你进行抢夺，" + (参(0) == 1 ? "成功战胜你。" : "被你击退。")
                    + (参(1) == 1
                        ? "抢夺走了你的" + (Rules.Arts.武功Config.查看元数据(参(2))?.武功名字 ?? string.Empty) + "残章" + (参(3) + 1).ToString(CultureInfo.InvariantCulture)
                        : "并未抢夺到你的武功残章。"),
                3 => "您在今天19:00时论剑排名第" + 数(0) + "，获得今日排名积分奖励:" + R,
                4 => "您的宗盟在本次紫禁之巅" + 榜 + "排行榜排名第" + 数(1) + "，获得奖励:" + R,
                5 => "您在本次紫禁之巅个人" + 榜 + "排行榜排名第" + 数(1) + "，获得奖励:" + R,
                6 => "您在本次紫禁之巅支持冠军宗盟，获得奖励:" + R,
                7 => s0 + "在论剑对你进行挑战，" + (参(0) == 1 ? "挑战成功，你现在的论剑排名为:" + 数(1) : "挑战失败。"),
                _ => string.Empty,
            };
        }

        /// <summary>Each reward's name, ":" and its count, joined by ";".</summary>
        public static string 奖励转string(IEnumerable<奖励展示Data>? 奖励) =>
            奖励 is null ? string.Empty : string.Join(";", 奖励.Select(r => 奖励Data.根据类型id获取name(r.奖励类型, r.奖励id) + ":" + r.奖励num.ToString(CultureInfo.InvariantCulture)));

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

    /// <summary>The server's letters, then one old, claimed and read row per archived letter the server no longer
    /// lists (a letter with nothing to claim stays on the server's list once archived: it is shown once).</summary>
    public override bool 设置返回数据_(byte[] reply)
    {
        if (!ListSourceRead.TryOpenRows(reply, out var r, out var n) || !读行(r, n, 读))
        {
            return false;
        }

        var 在列 = 运行list.OfType<运行data_>().Select(x => x.传书ID).ToHashSet();
        foreach (var 行 in 运行list.OfType<运行data_>().Where(x => 传书Data.instance.判断传书是否已存在(x.传书ID)))
        {
            行.是否已阅 = true; // read before: it asks for no red dot again
        }

        运行list.AddRange(传书Data.instance.存储的传书List.Where(x => !在列.Contains(x.传书id)).Select(x => new 运行data_
        {
            传书ID = x.传书id,
            传书内容old = x.传书内容,
            是否已阅 = true,
            旧传书 = true,
            传书领取情况 = 1,
        }));
        return true;
    }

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
