using Client.Player;
using Protocol.Alliance;

namespace Client.Alliance;

/// <summary>
/// The alliance state the lists and the alliance screen share, filled only from replies and never saved: the
/// directory (source 8001), the applications (8002), the members (8008), the leader and the pending application. (The tournament's own state comes with the tournament.)
/// </summary>
public sealed class 联盟Data : 场景存储<联盟Data>
{
    public const int 联盟列表编号 = 8001;
    public const int 申请列表编号 = 8002;
    public const int 成员列表编号 = 8008;

    /// <summary>The values as a new store starts with them.</summary>
    private sealed class 宿主存储
    {
        public List<联盟列表Data> 联盟列表List = [];
        public List<联盟申请列表Data> 申请人List = [];
        public List<联盟成员Data> 联盟成员List = [];
        public long 联盟盟主ID;
        public int 是否可弹劾;
        public int 当前申请的联盟id;
        public Dictionary<int, List<支持联盟成员Data>> 支持联盟成员详情Dic = [];
    }

    private readonly 宿主存储 存 = new();

    public List<联盟列表Data> 联盟列表List { get => 存.联盟列表List; set => 存.联盟列表List = value; }
    public List<联盟申请列表Data> 申请人List { get => 存.申请人List; set => 存.申请人List = value; }
    public List<联盟成员Data> 联盟成员List { get => 存.联盟成员List; set => 存.联盟成员List = value; }
    public long 联盟盟主ID { get => 存.联盟盟主ID; set => 存.联盟盟主ID = value; }
    public int 是否可弹劾 { get => 存.是否可弹劾; set => 存.是否可弹劾 = value; }
    public int 当前申请的联盟id { get => 存.当前申请的联盟id; set => 存.当前申请的联盟id = value; }

    /// <summary>The members of alliances looked at in the champion prediction, by alliance id, kept for the run.</summary>
    public Dictionary<int, List<支持联盟成员Data>> 支持联盟成员详情Dic { get => 存.支持联盟成员详情Dic; set => 存.支持联盟成员详情Dic = value; }

    /// <summary>The player's own account id, the viewer of the member rows.</summary>
    public static long 自己 => 请求通道.账号ID() ?? 0;

    public 联盟列表Data? 根据序号获取联盟(int 序号) => 序号 >= 0 && 序号 < 联盟列表List.Count ? 联盟列表List[序号] : null;

    public 联盟申请列表Data? 根据序号获取申请人(int 序号) => 序号 >= 0 && 序号 < 申请人List.Count ? 申请人List[序号] : null;

    public 联盟成员Data? 根据序号获取成员(int 序号) => 序号 >= 0 && 序号 < 联盟成员List.Count ? 联盟成员List[序号] : null;

    public void 联盟除名成员(long 成员ID)
    {
        var i = 联盟成员List.FindIndex(x => x.成员id == 成员ID);
        if (i >= 0)
        {
            联盟成员List.RemoveAt(i);
        }
    }


    internal static string 数(long n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>A sect's face, from its name, as the arena paints a robot sect.</summary>
    internal static Sprite 门派头像(string 名字) => 头像.取(头像类别.机器人, 头像.名字编号(名字), 88);
}

/// <summary>One directory row.</summary>
public sealed class 联盟列表Data
{
    public int 联盟id { get; set; }
    public int 联盟等级 { get; set; }
    public string 联盟name { get; set; } = string.Empty;
    public int 联盟人数 { get; set; }

    public string 联盟人数上限 => "/" + 联盟Data.数(联盟请求.人数上限(联盟等级));

    public bool 已申请 => 联盟id == 联盟Data.instance.当前申请的联盟id;
}

/// <summary>One application to the player's alliance.</summary>
public sealed class 联盟申请列表Data
{
    public long 申请人id { get; set; }
    public int 申请人等级 { get; set; }
    public string 申请人name { get; set; } = string.Empty;

    public string 等级 => 联盟Data.数(申请人等级) + "级";

    public Sprite 申请人头像 => 联盟Data.门派头像(申请人name);
}

/// <summary>One member, with the rights the viewer has on the row.</summary>
public sealed class 联盟成员Data
{
    public long 成员id { get; set; }
    public int 成员等级 { get; set; }
    public int 成员贡献 { get; set; }
    public int 论剑排名 { get; set; }
    public string 成员名字 { get; set; } = string.Empty;

    public string 成员论剑排名 => 论剑排名 <= 0 ? "暂无排名" : 联盟Data.数(论剑排名);

    public string 成员等级文字 => 联盟Data.数(成员等级) + "级";

    public string 成员贡献文字 => "贡献 " + 联盟Data.数(成员贡献);

    public Sprite 成员头像 => 联盟Data.门派头像(成员名字);

    public bool 是盟主 => 成员id == 联盟Data.instance.联盟盟主ID;

    public bool 解散 => 成员id == 联盟Data.自己 && 联盟Data.自己 == 联盟Data.instance.联盟盟主ID;

    public bool 退出 => 成员id == 联盟Data.自己 && 联盟Data.自己 != 联盟Data.instance.联盟盟主ID;

    public bool 除名 => 联盟Data.自己 == 联盟Data.instance.联盟盟主ID && 成员id != 联盟Data.自己;

    public bool 弹劾 => 联盟Data.自己 != 联盟Data.instance.联盟盟主ID && 成员id == 联盟Data.instance.联盟盟主ID && 联盟Data.instance.是否可弹劾 == 1;
}
