namespace StandIn.Game.Tower;

/// <summary>The daily tower: state, start, fights, buffs, retreat, the two rankings and their claim, and the two
/// advertisements (types 1 and 7).</summary>
[表结构步骤(260, "daily tower: per account the server day, runs used and allowed, today's and yesterday's bests, the run under way (stage, stars, buffs, offered teams, pending buff offers, its day) and the days the rankings' rewards were claimed")]
[表结构步骤(428, "daily tower: one row per ranking reward claimed, by ranking (0 地榜, 1 天榜) and day, so a day's reward is paid once whatever the clock does")]
internal sealed class 血战登记 : I服务器功能;
