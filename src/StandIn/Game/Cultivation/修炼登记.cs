namespace StandIn.Game.Cultivation;

/// <summary>Seclusion, qi practice (its advertisement skip), the qi upgrade and smelting.</summary>
[服务器功能]
internal sealed class 修炼登记 : I服务器功能
{
    public void 登记(HandlerRegistry 处理表) => 处理表
        .Add(new 闭关读取处理())
        .Add(new 闭关进入处理())
        .Add(new 出关处理())
        .Add(new 练气状态处理())
        .Add(new 练气处理())
        .Add(new 收气处理())
        .AddAdReward(new 跳过练气广告())
        .Add(new 真气升级处理())
        .Add(new 真气分解处理(批量: false))
        .Add(new 真气分解处理(批量: true));

    public IEnumerable<SchemaSteps.Step> 表结构 =>
    [
        new(90, "seclusion: the one disciple in seclusion with its start, and the fragments", """
            CREATE TABLE IF NOT EXISTS seclusion (
                account_id  INTEGER PRIMARY KEY REFERENCES players(account_id),
                disciple_id INTEGER NOT NULL,
                started     INTEGER NOT NULL,
                fragments   INTEGER NOT NULL
            );
            """),
        new(91, "qi practice: the running practice, its kind and start, the advertisement skips of the day, the sea of qi", """
            CREATE TABLE IF NOT EXISTS qi_practice (
                account_id  INTEGER PRIMARY KEY REFERENCES players(account_id),
                running     INTEGER NOT NULL,
                kind        INTEGER NOT NULL,
                started     INTEGER NOT NULL,
                skips       INTEGER NOT NULL,
                skips_day   INTEGER NOT NULL DEFAULT 0,
                sea         INTEGER NOT NULL
            );
            """),
    ];
}
