namespace StandIn.Game.Fragments;

/// <summary>The fragment list, assembly, opponents, the snatch fight and the one-key run (advertisement type 0).</summary>
[服务器功能]
internal sealed class 残章登记 : I服务器功能
{
    public IEnumerable<SchemaSteps.Step> 表结构 =>
    [
        new(140, "art fragments: the pieces held per art, the starting gift, the three snatch opponents last read", """
            CREATE TABLE IF NOT EXISTS art_fragments (
                account_id  INTEGER NOT NULL REFERENCES players(account_id),
                art_id      INTEGER NOT NULL,
                piece       INTEGER NOT NULL,
                count       INTEGER NOT NULL,
                PRIMARY KEY (account_id, art_id, piece)
            );
            CREATE TABLE IF NOT EXISTS art_fragment_start (
                account_id  INTEGER PRIMARY KEY REFERENCES players(account_id)
            );
            CREATE TABLE IF NOT EXISTS art_fragment_opponents (
                account_id  INTEGER NOT NULL REFERENCES players(account_id),
                slot        INTEGER NOT NULL,
                name        TEXT    NOT NULL,
                level       INTEGER NOT NULL,
                lineup      BLOB    NOT NULL,
                PRIMARY KEY (account_id, slot)
            );
            """),
        new(176, "the art and piece the snatch opponents were read for", """
            ALTER TABLE art_fragment_opponents ADD COLUMN art_id INTEGER NOT NULL DEFAULT -1;
            ALTER TABLE art_fragment_opponents ADD COLUMN piece  INTEGER NOT NULL DEFAULT -1;
            """),
        new(242, "the account whose sect a snatch opponent stands for (0 for a robot), told by letter when fought", """
            ALTER TABLE art_fragment_opponents ADD COLUMN target_account INTEGER NOT NULL DEFAULT 0;
            """),
    ];
}
