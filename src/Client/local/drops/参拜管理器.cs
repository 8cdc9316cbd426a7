using Client.Local.Save;

namespace Client.Local.Drops;

/// <summary>
/// The local daily worship: once a calendar day; three days in a row earn the first bundle, then five in a row the
/// second, and a missed day (found when the screen opens) starts again at three. Days compare the device's calendar
/// dates. Kept in the local save.
/// </summary>
public sealed class 参拜管理器 : 场景存储<参拜管理器>
{
    public static readonly int[] 参拜数组 = [3, 5];
    public static readonly string[] 参拜奖励 = ["参拜奖励1", "参拜奖励2"];
    public static readonly DateTime 初始时间 = new(2023, 1, 1);

    /// <summary>The values as a new store starts with them.</summary>
    private sealed class 宿主存储
    {
        public DateTime 上次参拜时间 = 初始时间;
        public int 参拜次数;
        public int 奖励参拜次数;
    }

    private readonly 宿主存储 存 = new();

    public DateTime 上次参拜时间 { get => 存.上次参拜时间; set => 存.上次参拜时间 = value; }
    public int 参拜次数 { get => 存.参拜次数; set => 存.参拜次数 = value; }
    public int 奖励参拜次数 { get => 存.奖励参拜次数; set => 存.奖励参拜次数 = value; }

    /// <summary>2 when at least one whole day was missed, 1 when the last worship was yesterday, else 0.</summary>
    public int 判断当前时间()
    {
        var d = 时间管理脚本.DateDiff(上次参拜时间, 设备时钟.现在);
        return d > 1 ? 2 : d == 1 ? 1 : 0;
    }

    public void 重置参拜次数()
    {
        参拜次数 = 0;
        奖励参拜次数 = 参拜数组[0];
        本地存档.标记改动();
    }

    public string 返回参拜次数显示() => "已参拜:" + 数(参拜次数) + "/" + 数(奖励参拜次数);

    public void 参拜()
    {
        上次参拜时间 = 设备时钟.现在;
        参拜次数 += 1;
        本地存档.标记改动();
        if (奖励参拜次数 == 3)
        {
            提示("连续参拜" + 数(奖励参拜次数) + "日才能获得参拜奖励");
        }
        else if (奖励参拜次数 == 5)
        {
            提示("参拜不能中断");
        }

        if (参拜次数 < 奖励参拜次数)
        {
            return;
        }

        var 奖励 = 奖励参拜次数 == 参拜数组[1] ? 参拜奖励[1] : 参拜奖励[0];
        // Only a bundle the drop table holds gives anything; the toast says so only then.
        if (掉落管理器.instance.通用掉落方法(奖励, true))
        {
            提示("获得参拜奖励");
        }

        参拜次数 = 0;
        奖励参拜次数 = 参拜数组[1];
    }

    private static void 提示(string 文) => UIManager.instance?.弹窗提示(文, false);

    private static string 数(int n) => n.ToString(CultureInfo.InvariantCulture);
}
