namespace StandIn.Game.Arena;

/// <summary>The arena: the zone's world of sects, placement, the ranking and its fights, and the point shop.</summary>
[服务器功能]
internal sealed class 论剑登记 : I服务器功能
{
    public IEnumerable<SchemaSteps.Step> 表结构 =>
    [
        new(202, "arena: the zone's world of ranked sects (robots until a player takes the rank), each player's placement, points and best rank, the furnace and the shop counts", """
            CREATE TABLE IF NOT EXISTS arena_world (
                rank        INTEGER PRIMARY KEY,
                sect_id     INTEGER NOT NULL,
                level       INTEGER NOT NULL,
                lineup      BLOB    NOT NULL,
                face        BLOB    NOT NULL
            );
            CREATE TABLE IF NOT EXISTS arena_players (
                account_id  INTEGER PRIMARY KEY REFERENCES players(account_id),
                progress    INTEGER NOT NULL,
                wins        INTEGER NOT NULL,
                points      INTEGER NOT NULL,
                best_rank   INTEGER NOT NULL,
                furnace_level INTEGER NOT NULL,
                furnace_exp INTEGER NOT NULL
            );
            CREATE TABLE IF NOT EXISTS arena_shop_counts (
                account_id  INTEGER NOT NULL REFERENCES players(account_id),
                offer       INTEGER NOT NULL,
                count       INTEGER NOT NULL,
                day         INTEGER NOT NULL,
                PRIMARY KEY (account_id, offer)
            );
            """),
        new(203, "arena payout: per ranked player the day its rank was recorded at 19:00, that rank, and the day its 19:30 points letter went out", """
            CREATE TABLE IF NOT EXISTS arena_payout (
                account_id  INTEGER PRIMARY KEY REFERENCES players(account_id),
                record_day  INTEGER NOT NULL,
                rank        INTEGER NOT NULL,
                paid_day    INTEGER NOT NULL
            );
            """),
        new(380, "arena: per ranked player the last day the world sect below it challenged it", """
            CREATE TABLE IF NOT EXISTS arena_world_challenge (
                account_id  INTEGER PRIMARY KEY REFERENCES players(account_id),
                day         INTEGER NOT NULL
            );
            """),
    ];
}
