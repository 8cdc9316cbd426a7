namespace StandIn.Game.Battle;

/// <summary>The lineup, its place panel and another sect's lineup (255/62).</summary>
[服务器功能]
internal sealed class 阵容登记 : I服务器功能
{
    public void 登记(HandlerRegistry 处理表) => 处理表
        .AddLineup()
        .Add(new 阵容详情处理());

    public IEnumerable<SchemaSteps.Step> 表结构 =>
    [
        new(30, "lineup places, support places and the qi worn by each place", """
            CREATE TABLE IF NOT EXISTS lineup_places (
                account_id  INTEGER NOT NULL REFERENCES players(account_id),
                place       INTEGER NOT NULL,
                disciple_id INTEGER NOT NULL DEFAULT 0,
                weapon      INTEGER NOT NULL DEFAULT 0,
                clothes     INTEGER NOT NULL DEFAULT 0,
                accessory   INTEGER NOT NULL DEFAULT 0,
                art0        INTEGER NOT NULL DEFAULT 0,
                art1        INTEGER NOT NULL DEFAULT 0,
                art2        INTEGER NOT NULL DEFAULT 0,
                art3        INTEGER NOT NULL DEFAULT 0,
                PRIMARY KEY (account_id, place)
            );
            CREATE TABLE IF NOT EXISTS support_places (
                account_id  INTEGER NOT NULL REFERENCES players(account_id),
                place       INTEGER NOT NULL,
                content     INTEGER NOT NULL DEFAULT 0,
                PRIMARY KEY (account_id, place)
            );
            CREATE TABLE IF NOT EXISTS lineup_qi (
                account_id  INTEGER NOT NULL REFERENCES players(account_id),
                place       INTEGER NOT NULL,
                slot        INTEGER NOT NULL,
                qi_unique   INTEGER NOT NULL,
                PRIMARY KEY (account_id, place, slot)
            );
            """),
    ];
}

/// <summary>The lineup's handlers, for tests that register only these.</summary>
internal static class 阵容处理表
{
    /// <summary>The lineup: 140, 197, 238, 255/27 and the changes 139, 198, 254, 255/60, 195, 196, 255/67, 255/28, 255/29.</summary>
    internal static HandlerRegistry AddLineup(this HandlerRegistry registry) => registry
        .Add(new 阵容信息处理())
        .Add(new 阳七星信息处理())
        .Add(new 阵容面板处理())
        .Add(new 阵容真气处理())
        .Add(new 上阵处理())
        .Add(new 阳七星上阵处理())
        .Add(new 阳七星解锁处理())
        .Add(new 阵容换位处理())
        .Add(new 穿装备处理())
        .Add(new 穿武功处理())
        .Add(new 卸武功处理())
        .Add(new 穿真气处理())
        .Add(new 卸真气处理());
}
