using Client.Local.Drops;
using Client.Local.Save;
using Client.Local.Shop;
using Client.Player;

namespace Client.Local.Encounters;

/// <summary>
/// The chess formation: from 06:00 to 20:00 each day (device clock) every move adds one to the count and two to
/// the score; the first five moves of the game cost 10,000 silver each, later ones 100 ingots (ten at once 1,000,
/// and only while ten fit under the limit of 300). The counts are kept in the local save; the score pays its tiers
/// into the bag (see 档次奖励).
/// </summary>
public sealed class 烂柯棋阵管理器 : 场景存储<烂柯棋阵管理器>
{
    public const int 可下棋数 = 300;
    public const int 活动开始_hours = 6, 活动结束_hours = 20;
    public const int 银两费用 = 10000;

    /// <summary>The values as a new store starts with them.</summary>
    private sealed class 宿主存储
    {
        public int 下棋数, 棋阵积分;
    }

    private readonly 宿主存储 存 = new();

    public int 下棋数 { get => 存.下棋数; set => 存.下棋数 = value; }

    public int 棋阵积分 { get => 存.棋阵积分; set => 存.棋阵积分 = value; }

    /// <summary>0 before today's opening hour, 1 inside the window, 2 from the closing hour.</summary>
    public int 活动状态() => 时间管理脚本.是否开始当天倒计时(活动开始_hours, 活动结束_hours);

    public bool 新当前活动能否进行() => 活动状态() == 1;

    public bool 判断是否可用银两() => 资源管理器.instance.use银两(银两费用);

    /// <summary>
    /// The score tiers of the formation (the manager's tier list: 60, 120 and 300 points) and what each pays once, into
    /// the bag, as its score is passed: ten 叫花鸡, ten 补元丹, ten 金箱子.
    /// </summary>
    public static readonly IReadOnlyList<(int 积分, int 道具id, int 数量)> 档次奖励 = [(60, 1060002, 10), (120, 1060003, 10), (300, 1060004, 10)];

    /// <summary>One move: a move and two points; a tier whose score the move reaches pays its items into the bag, is
    /// noted on the obtained-items page and told. The score only grows, so a tier pays once.</summary>
    public void 下一子()
    {
        下棋数++;
        var 前 = 棋阵积分;
        棋阵积分 += 2;
        foreach (var (积分, id, 数量) in 档次奖励)
        {
            if (前 < 积分 && 棋阵积分 >= 积分 && 本地道具库存.instance.加(id, 数量))
            {
                var 名 = 道具名录.查(id)?.名字 ?? string.Empty;
                获得道具Model.instance.add获得道具UI展示(id, 数量, 通用奖励类型.包裹道具);
                if (获得道具Model.instance.获得道具List.Find(g => g.Id == id) is { } 记)
                {
                    (记.名字, 记.描述) = (名, 道具名录.查(id)?.描述);
                }

                UIManager.instance?.弹窗提示("棋阵积分达到" + 积分.ToString(System.Globalization.CultureInfo.InvariantCulture) + ",获得" + 名 + "×" + 数量.ToString(System.Globalization.CultureInfo.InvariantCulture), false);
            }
        }

        本地存档.标记改动();
    }

    public bool 是否可下十子() => 可下棋数 >= 下棋数 + 10;
}
