using Protocol.Disciples;

namespace StandIn.Game.DiscipleCare;

/// <summary>Pass-on, guidance and martial learning (one disciple at a time shares 142 by length).</summary>
[服务器功能]
internal sealed class DiscipleCareRegistration : I服务器功能
{
    public void 登记(HandlerRegistry 处理表) => 处理表
        .Add(new PassOnHandler())
        .Add(new GuidancePoolHandler())
        .Add(new GuidanceLevelUpHandler(false))
        .Add(new GuidanceLevelUpHandler(true))
        .Add(new MartialFeedHandler(many: true))
        .按长度(MartialFeed.OneLength, new MartialFeedHandler(many: false));

    public IEnumerable<SchemaSteps.Step> 表结构 =>
    [
        new(80, "the guidance-experience pool", """
            CREATE TABLE IF NOT EXISTS guidance_pool (
                account_id  INTEGER PRIMARY KEY REFERENCES players(account_id),
                pool        INTEGER NOT NULL
            );
            """),
    ];
}
