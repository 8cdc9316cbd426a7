using Protocol.Battle;
using Protocol.Home;
using Rules.Events;

namespace StandIn.Game.Daily;

/// <summary>
/// The sign-in calendar of an account: 30-day cycles from the day its calendar was first read (the first cycle is
/// the first month), the days signed, and the chests paid per cycle. A chest is paid inside the sign-in or make-up
/// that reaches its count.
/// </summary>
internal static class 签到存储
{
    private readonly record struct 日历(long 首日, long 今天)
    {
        public long 周期 => (今天 - 首日) / 签到奖励表.日历天数;

        public int 序号 => (int)((今天 - 首日) % 签到奖励表.日历天数);

        public long 周期首日 => 首日 + 周期 * 签到奖励表.日历天数;
    }

    private static 日历 取日历(SqliteConnection c, SqliteTransaction t, long 账号, long 今天)
    {
        using (var ins = StandInDatabase.Command(c, t, "INSERT OR IGNORE INTO sign_in_calendar (account_id, start_day) VALUES ($a, $d);", ("$a", 账号), ("$d", 今天)))
        {
            ins.ExecuteNonQuery();
        }

        using var q = StandInDatabase.Command(c, t, "SELECT start_day FROM sign_in_calendar WHERE account_id = $a;", ("$a", 账号));
        var 首日 = Math.Min(Convert.ToInt64(q.ExecuteScalar()), 今天);
        return new 日历(首日, 今天);
    }

    private static HashSet<long> 已签(SqliteConnection c, SqliteTransaction t, long 账号, 日历 历)
    {
        using var q = StandInDatabase.Command(c, t, "SELECT day FROM sign_in_marks WHERE account_id = $a AND day >= $s AND day < $e;",
            ("$a", 账号), ("$s", 历.周期首日), ("$e", 历.周期首日 + 签到奖励表.日历天数));
        using var r = q.ExecuteReader();
        var 日 = new HashSet<long>();
        while (r.Read())
        {
            日.Add(r.GetInt64(0));
        }

        return 日;
    }

    private static bool[] 已付宝箱(SqliteConnection c, SqliteTransaction t, long 账号, long 周期)
    {
        var 箱 = new bool[5];
        using var q = StandInDatabase.Command(c, t, "SELECT chest FROM sign_in_chests WHERE account_id = $a AND cycle = $c;", ("$a", 账号), ("$c", 周期));
        using var r = q.ExecuteReader();
        while (r.Read())
        {
            var k = r.GetInt32(0);
            if (k is >= 0 and < 5)
            {
                箱[k] = true;
            }
        }

        return 箱;
    }

    /// <summary>The latest missed day before today (its calendar index), or −1 when every earlier day is signed.</summary>
    private static int 最近漏签(HashSet<long> 已签日, 日历 历)
    {
        for (var i = 历.序号 - 1; i >= 0; i--)
        {
            if (!已签日.Contains(历.周期首日 + i))
            {
                return i;
            }
        }

        return -1;
    }

    internal static SignInState 状态(SqliteConnection c, SqliteTransaction t, long 账号, DateTime 现在)
    {
        var 历 = 取日历(c, t, 账号, 游戏日历.日(现在));
        var 已签日 = 已签(c, t, 账号, 历);
        var 之前 = Enumerable.Range(0, 历.序号).Select(i => 已签日.Contains(历.周期首日 + i) ? 1 : 0).ToList();
        var 今日已签 = 已签日.Contains(历.今天);
        return new SignInState(历.周期 == 0, 历.序号, 今日已签 ? 1 : 0, 已签日.Count,
            补签日(已签日, 历, 今日已签), 已付宝箱(c, t, 账号, 历.周期), 之前);
    }

    /// <summary>
    /// The make-up day the state reports. The calendar offers a make-up only once today is signed, and a sign-in
    /// moves the reported day down to the latest missed day below it: so before today is signed it is today itself
    /// (the sign-in then lands on the latest missed day), afterwards the latest missed day (0 when none), which is
    /// always the day a make-up fills.
    /// </summary>
    private static int 补签日(HashSet<long> 已签日, 日历 历, bool 今日已签) => 今日已签 ? Math.Max(0, 最近漏签(已签日, 历)) : 历.序号;

    /// <summary>Signs today; null when today is signed already.</summary>
    internal static SignInPaid? 签到(SqliteConnection c, SqliteTransaction t, long 账号, DateTime 现在)
    {
        var 历 = 取日历(c, t, 账号, 游戏日历.日(现在));
        var 已签日 = 已签(c, t, 账号, 历);
        return 已签日.Contains(历.今天) ? null : 记一天(c, t, 账号, 历, 历.序号, 已签日.Count);
    }

    /// <summary>Makes up the latest missed day for 50 灵石 (gold leaves first); null when nothing is missed or the
    /// 灵石 are short.</summary>
    internal static SignInPaid? 补签(SqliteConnection c, SqliteTransaction t, long 账号, DateTime 现在)
    {
        var 历 = 取日历(c, t, 账号, 游戏日历.日(现在));
        var 已签日 = 已签(c, t, 账号, 历);
        var 日 = 最近漏签(已签日, 历);
        if (日 < 0 || !花灵石(c, t, 账号, SignInAction.MakeUpCost, 现在))
        {
            return null;
        }

        return 记一天(c, t, 账号, 历, 日, 已签日.Count);
    }

    private static SignInPaid 记一天(SqliteConnection c, SqliteTransaction t, long 账号, 日历 历, int 序号, int 之前次数)
    {
        using (var ins = StandInDatabase.Command(c, t, "INSERT INTO sign_in_marks (account_id, day) VALUES ($a, $d);", ("$a", 账号), ("$d", 历.周期首日 + 序号)))
        {
            ins.ExecuteNonQuery();
        }

        var 日奖 = 签到奖励表.每日奖励(序号).Select(记录).ToList();
        var 次数 = 之前次数 + 1;
        var 宝箱 = 0;
        List<奖励记录> 箱奖 = [];
        var k = 签到奖励表.宝箱所需次数.ToList().IndexOf(次数);
        if (k >= 0 && !已付宝箱(c, t, 账号, 历.周期)[k])
        {
            using (var paid = StandInDatabase.Command(c, t, "INSERT INTO sign_in_chests (account_id, cycle, chest) VALUES ($a, $c, $k);", ("$a", 账号), ("$c", 历.周期), ("$k", k)))
            {
                paid.ExecuteNonQuery();
            }

            宝箱 = k + 1;
            箱奖 = (历.周期 == 0 ? 签到奖励表.首月宝箱 : 签到奖励表.常规宝箱)[k].Select(记录).ToList();
        }

        Rewards.奖励入账.记入(c, t, 账号, 日奖.Concat(箱奖));
        return new SignInPaid(日奖, 宝箱, 箱奖);
    }

    private static 奖励记录 记录(Rules.Equipment.奖励展示Data r) => new((byte)r.奖励类型, (short)r.奖励id, r.奖励num);

    /// <summary>Takes <paramref name="n"/> 灵石, gold leaves first; false (nothing taken) when both together fall short.</summary>
    internal static bool 花灵石(SqliteConnection c, SqliteTransaction t, long 账号, int n, DateTime 现在) =>
        Spending.灵石账本.扣灵石灵玉(c, t, 账号, n, Spending.扣款次序.金叶子先, "补签", Player.PlayerStore.Seconds(现在)) is not null;
}
