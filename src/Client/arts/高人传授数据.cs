using Protocol.Lists;
using Rules.Tables;

namespace Client.Arts;

/// <summary>The teaching masters (source 7703, request 255/7).</summary>
public class 高人传授数据 : 数据源基类
{
    public const int 编号 = 7703;

    /// <summary>One master.</summary>
    public class 运行data_ : 运行data
    {
        public long 高人ID { get; set; }
        public int 元ID { get; set; }
        public int 传授经验 { get; set; }

        /// <summary>The wine jars a teaching with wine of this master needs (0 for a kind outside the table).</summary>
        public int 所需女儿红 => 元ID >= 0 && 元ID < GameConfig.高人传授元数据.Count ? GameConfig.高人传授元数据[元ID].所需女儿红 : 0;

        public string 获得经验值 => "上阵弟子获得" + 传授经验.ToString(CultureInfo.InvariantCulture) + "经验。";

        /// <summary>The master's face, the same for the same master every time.</summary>
        public Engine.Rendering.Sprite 高人头像 => Framework.Kit.头像.取(Framework.Kit.头像类别.机器人, (int)(高人ID % 1_000_000_007), 110);

        public string T女儿红数量 => "女儿红" + 所需女儿红.ToString(CultureInfo.InvariantCulture) + "坛";
    }

    public override void 设置请求头()
    {
        数据源编号 = 编号;
        请求头0 = MasterRow.Operation;
        请求头1 = MasterRow.SubOperation;
    }

    public override bool 设置返回数据_(byte[] reply) =>
        ListSourceRead.TryOpenRows(reply, out var r, out var n) && Protocol.ReplyHead.Fits(r, n, MasterRow.Width) &&
        读行(r, n, x => MasterRow.TryRead(x, out var row) ? new 运行data_ { 高人ID = row.MasterId, 元ID = row.StaticId, 传授经验 = row.Experience } : null);
}
