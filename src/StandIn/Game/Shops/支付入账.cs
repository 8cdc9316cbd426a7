using Protocol.Battle;
using StandIn.Game.Rewards;

namespace StandIn.Game.Shops;

/// <summary>What a payment page sells: the monthly card, or one of the eight sponsorship tiers (0 to 7).</summary>
public readonly record struct 支付商品(int 档位)
{
    public const int 月卡档 = -1;

    public static readonly 支付商品 月卡 = new(月卡档);

    public bool 是月卡 => 档位 == 月卡档;

    public int 金额 => 是月卡 ? 商店存储.月卡金额 : 商店存储.档位金额[档位];

    public string 名称 => 是月卡 ? "月卡（30天）" : 商店存储.档位金额[档位] * 10 + "灵石";

    /// <summary>The page's path name of each sale: "card", "tier8" … "tier800".</summary>
    public string 路径 => 是月卡 ? "card" : "tier" + 商店存储.档位金额[档位];

    public static bool 尝试解析(string 路径, out 支付商品 商品)
    {
        商品 = default;
        if (路径 == "card")
        {
            商品 = 月卡;
            return true;
        }

        for (var i = 0; i < 商店存储.档位金额.Length; i++)
        {
            if (路径 == "tier" + 商店存储.档位金额[i])
            {
                商品 = new 支付商品(i);
                return true;
            }
        }

        return false;
    }
}

/// <summary>
/// Credits one confirmed payment in the caller's transaction: the card gains thirty days; a tier gives ten 灵石 per
/// unit of money, doubled on that tier's first purchase; every payment adds to the total top-up that sets the VIP
/// level (never lowered), and a tier's 灵石 are recorded where the rebate's bowl counts them.
/// </summary>
public static class 支付入账
{
    public static void 入账(SqliteConnection c, SqliteTransaction t, long 账号, 支付商品 商品, long now)
    {
        var 灵石 = 0;
        if (商品.是月卡)
        {
            var 今日 = 游戏日历.日(now);
            var 到期 = 商店存储.查(c, t, "SELECT expires_day FROM monthly_cards WHERE account_id = $a;", ("$a", 账号));
            商店存储.写(c, t, """
                INSERT INTO monthly_cards (account_id, expires_day) VALUES ($a, $e)
                ON CONFLICT (account_id) DO UPDATE SET expires_day = $e;
                """, ("$a", 账号), ("$e", Math.Max(到期, 今日) + 商店存储.月卡天数));
        }
        else
        {
            var 首次 = 商店存储.档位次数(c, t, 账号)[商品.档位] == 0;
            灵石 = 商品.金额 * 10 * (首次 ? 2 : 1);
            奖励入账.记入(c, t, 账号, [new 奖励记录(4, 0, 灵石)]);
        }

        商店存储.写(c, t, "INSERT INTO topups (account_id, at, tier, money, ingots) VALUES ($a, $n, $k, $m, $i);",
            ("$a", 账号), ("$n", now), ("$k", 商品.档位), ("$m", 商品.金额), ("$i", 灵石));
        var 累计 = 商店存储.查(c, t, "SELECT COALESCE(SUM(money), 0) FROM topups WHERE account_id = $a;", ("$a", 账号));
        商店存储.写(c, t, "UPDATE player_resources SET vip = MAX(vip, $v) WHERE account_id = $a;", ("$v", 商店存储.Vip等级(累计)), ("$a", 账号));
    }
}
