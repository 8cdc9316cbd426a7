namespace StandIn.Game.Tower;

/// <summary>The daily tower: state, start, fights, buffs, retreat, the two rankings and their claim, and the two
/// advertisements (types 1 and 7).</summary>
[服务器功能]
internal sealed class 血战登记 : I服务器功能
{
    public IEnumerable<SchemaSteps.Step> 表结构 =>
    [
        new(260, "daily tower: per account the server day, runs used and allowed, today's and yesterday's bests, the run under way (stage, stars, buffs, offered teams, pending buff offers, its day) and the days the rankings' rewards were claimed", """
            CREATE TABLE IF NOT EXISTS tower_players (
                account_id     INTEGER PRIMARY KEY REFERENCES players(account_id),
                day            INTEGER NOT NULL,
                runs_used      INTEGER NOT NULL,
                runs_limit     INTEGER NOT NULL,
                best_stage     INTEGER NOT NULL,
                best_stars     INTEGER NOT NULL,
                yesterday_best INTEGER NOT NULL,
                stage          INTEGER NOT NULL,
                stars          INTEGER NOT NULL,
                unspent        INTEGER NOT NULL,
                atk            INTEGER NOT NULL,
                def            INTEGER NOT NULL,
                hp             INTEGER NOT NULL,
                inner          INTEGER NOT NULL,
                teams          BLOB    NOT NULL,
                offers         BLOB    NOT NULL,
                offer_index    INTEGER NOT NULL,
                run_day        INTEGER NOT NULL,
                claimed_earth  INTEGER NOT NULL,
                claimed_heaven INTEGER NOT NULL
            );
            CREATE INDEX IF NOT EXISTS tower_players_day ON tower_players (day, best_stage);
            """),
        new(428, "daily tower: one row per ranking reward claimed, by ranking (0 地榜, 1 天榜) and day, so a day's reward is paid once whatever the clock does", """
            CREATE TABLE IF NOT EXISTS tower_ranking_claims (
                account_id INTEGER NOT NULL REFERENCES players(account_id),
                ranking    INTEGER NOT NULL,
                day        INTEGER NOT NULL,
                PRIMARY KEY (account_id, ranking, day)
            );
            INSERT OR IGNORE INTO tower_ranking_claims (account_id, ranking, day) SELECT account_id, 0, claimed_earth FROM tower_players WHERE claimed_earth >= 0;
            INSERT OR IGNORE INTO tower_ranking_claims (account_id, ranking, day) SELECT account_id, 1, claimed_heaven FROM tower_players WHERE claimed_heaven >= 0;
            """),
    ];
}
