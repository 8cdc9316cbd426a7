using Protocol.Lists;

namespace Client.Modes;

/// <summary>The alliance the player predicted in the champion prediction, from the last good reply of <see cref="联盟16强数据"/>.</summary>
public sealed class 联盟16强竞猜 : 场景存储<联盟16强竞猜>
{
    public int 竞猜联盟ID { get; set; } = -1;
}

/// <summary>The alliances of the champion prediction (source 8801, request 255/73); the reply also names the alliance the player predicted.</summary>
public class 联盟16强数据 : 数据源基类
{
    public const int 编号 = 8801;

    /// <summary>One alliance.</summary>
    public class 运行data_ : 运行data
    {
        public int 联盟ID { get; set; }
        public string 联盟名字 { get; set; } = string.Empty;
        public int 剩余人数 { get; set; }
        public int 支持人数 { get; set; }

        public string T剩余人数 => "剩余人数:" + 剩余人数.ToString(System.Globalization.CultureInfo.InvariantCulture);

        public string T支持人数 => "支持人数:" + 支持人数.ToString(System.Globalization.CultureInfo.InvariantCulture);

        public bool 支持按钮显示 => 联盟ID != 联盟16强竞猜.instance.竞猜联盟ID;

        public bool 已支持按钮显示 => 联盟ID == 联盟16强竞猜.instance.竞猜联盟ID;
    }

    public override void 设置请求头()
    {
        数据源编号 = 编号;
        请求头0 = AllianceRow.Operation;
        请求头1 = AllianceRow.SubOperation;
    }

    public override bool 设置返回数据_(byte[] reply)
    {
        if (!ListSourceRead.TryOpenValueAndRows(reply, out var r, out var 预测, out var n) ||
            !读行(r, n, x => AllianceRow.TryRead(x, out var row) && row != null
                ? new 运行data_ { 联盟ID = row.Id, 联盟名字 = row.Name, 剩余人数 = row.MembersLeft, 支持人数 = row.Supporters }
                : null))
        {
            return false;
        }

        联盟16强竞猜.instance.竞猜联盟ID = 预测;
        return true;
    }
}
