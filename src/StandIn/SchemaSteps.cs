namespace StandIn;

/// <summary>
/// The database schema, one numbered step at a time. A database records the last step it has (PRAGMA
/// user_version); opening it runs the later steps in order inside one transaction, so a file from an older build
/// upgrades and a file from a newer build is refused. Steps are never edited once shipped: a change is a new step
/// at the end.
/// </summary>
internal static class SchemaSteps
{
    internal readonly record struct Step(int Version, string What, string Sql);

    internal static readonly Step[] All =
    [
        new(1, "accounts, players and sessions", """
            CREATE TABLE IF NOT EXISTS accounts (
                number      INTEGER PRIMARY KEY,
                salt        BLOB    NOT NULL,
                hash        BLOB    NOT NULL,
                iterations  INTEGER NOT NULL,
                created_utc TEXT    NOT NULL
            );
            CREATE TABLE IF NOT EXISTS players (
                account_id  INTEGER PRIMARY KEY,
                number      INTEGER NOT NULL REFERENCES accounts(number),
                zone        INTEGER NOT NULL,
                sect_name   TEXT    NOT NULL DEFAULT '',
                created_utc TEXT    NOT NULL,
                UNIQUE (number, zone)
            );
            CREATE TABLE IF NOT EXISTS sessions (
                account_id   INTEGER PRIMARY KEY REFERENCES players(account_id),
                token        INTEGER NOT NULL,
                local_code_1 INTEGER NOT NULL,
                local_code_2 INTEGER NOT NULL,
                issued_utc   TEXT    NOT NULL
            );
            """),
        new(2, "player resources, disciples, souls, pills and the drawn list", """
            CREATE TABLE IF NOT EXISTS player_resources (
                account_id    INTEGER PRIMARY KEY REFERENCES players(account_id),
                level         INTEGER NOT NULL,
                experience    INTEGER NOT NULL,
                vip           INTEGER NOT NULL,
                yuanbao       INTEGER NOT NULL,
                gold_leaves   INTEGER NOT NULL,
                silver        INTEGER NOT NULL,
                weather       INTEGER NOT NULL,
                stamina       INTEGER NOT NULL,
                energy        INTEGER NOT NULL,
                vigour        INTEGER NOT NULL,
                stamina_stamp INTEGER NOT NULL,
                energy_stamp  INTEGER NOT NULL,
                vigour_stamp  INTEGER NOT NULL,
                inner_power   INTEGER NOT NULL,
                insight       INTEGER NOT NULL,
                guide         INTEGER NOT NULL,
                momentum      INTEGER NOT NULL,
                smelt_today   INTEGER NOT NULL,
                ad_points     INTEGER NOT NULL,
                face          BLOB    NOT NULL
            );
            CREATE TABLE IF NOT EXISTS disciples (
                account_id      INTEGER NOT NULL REFERENCES players(account_id),
                disciple_id     INTEGER NOT NULL,
                level           INTEGER NOT NULL,
                potential       INTEGER NOT NULL,
                base_attack     REAL    NOT NULL,
                base_defence    REAL    NOT NULL,
                base_health     REAL    NOT NULL,
                base_inner      REAL    NOT NULL,
                experience      INTEGER NOT NULL,
                breakthroughs   INTEGER NOT NULL,
                meridian_stages INTEGER NOT NULL,
                break_attack    INTEGER NOT NULL,
                break_defence   INTEGER NOT NULL,
                break_health    INTEGER NOT NULL,
                break_inner     INTEGER NOT NULL,
                martial_attack  INTEGER NOT NULL,
                martial_defence INTEGER NOT NULL,
                martial_health  INTEGER NOT NULL,
                martial_inner   INTEGER NOT NULL,
                seniority       INTEGER NOT NULL,
                martial_level   INTEGER NOT NULL,
                martial_exp     INTEGER NOT NULL,
                talent_level    INTEGER NOT NULL,
                seclusion       INTEGER NOT NULL,
                grade           INTEGER NOT NULL,
                PRIMARY KEY (account_id, disciple_id)
            );
            CREATE INDEX IF NOT EXISTS disciples_by_grade ON disciples (account_id, grade, disciple_id);
            CREATE TABLE IF NOT EXISTS souls (
                account_id  INTEGER NOT NULL REFERENCES players(account_id),
                disciple_id INTEGER NOT NULL,
                count       INTEGER NOT NULL,
                PRIMARY KEY (account_id, disciple_id)
            );
            CREATE TABLE IF NOT EXISTS pill_stock (
                account_id INTEGER NOT NULL REFERENCES players(account_id),
                pill_id    INTEGER NOT NULL,
                count      INTEGER NOT NULL,
                PRIMARY KEY (account_id, pill_id)
            );
            CREATE TABLE IF NOT EXISTS pills_eaten (
                account_id  INTEGER NOT NULL REFERENCES players(account_id),
                disciple_id INTEGER NOT NULL,
                pill_id     INTEGER NOT NULL,
                eaten       INTEGER NOT NULL,
                PRIMARY KEY (account_id, disciple_id, pill_id)
            );
            CREATE TABLE IF NOT EXISTS drawn_disciples (
                account_id  INTEGER NOT NULL REFERENCES players(account_id),
                seq         INTEGER NOT NULL,
                disciple_id INTEGER NOT NULL,
                PRIMARY KEY (account_id, seq)
            );
            """),
        new(3, "arts, equipment, fragments, drawn equipment, bag items and inner energy", """
            CREATE TABLE IF NOT EXISTS owned_arts (
                unique_id   INTEGER PRIMARY KEY AUTOINCREMENT,
                account_id  INTEGER NOT NULL REFERENCES players(account_id),
                art_id      INTEGER NOT NULL,
                place       INTEGER NOT NULL DEFAULT 44,
                slot        INTEGER NOT NULL DEFAULT 255,
                level       INTEGER NOT NULL DEFAULT 1,
                refine      INTEGER NOT NULL DEFAULT 0,
                advance     INTEGER NOT NULL DEFAULT 0
            );
            CREATE INDEX IF NOT EXISTS owned_arts_account ON owned_arts(account_id);
            CREATE TABLE IF NOT EXISTS owned_equipment (
                unique_id      INTEGER PRIMARY KEY AUTOINCREMENT,
                account_id     INTEGER NOT NULL REFERENCES players(account_id),
                def_id         INTEGER NOT NULL,
                strengthened   INTEGER NOT NULL DEFAULT 0,
                place          INTEGER NOT NULL DEFAULT 44,
                level          INTEGER NOT NULL DEFAULT 1,
                refine_level   INTEGER NOT NULL DEFAULT 0,
                refine_exp     INTEGER NOT NULL DEFAULT 0,
                advance        INTEGER NOT NULL DEFAULT 0,
                recast_form    INTEGER NOT NULL DEFAULT 0,
                recast_will    INTEGER NOT NULL DEFAULT 0,
                recast_essence INTEGER NOT NULL DEFAULT 0
            );
            CREATE INDEX IF NOT EXISTS owned_equipment_account ON owned_equipment(account_id);
            CREATE TABLE IF NOT EXISTS equipment_fragments (
                account_id  INTEGER NOT NULL REFERENCES players(account_id),
                fragment_id INTEGER NOT NULL,
                count       INTEGER NOT NULL,
                PRIMARY KEY (account_id, fragment_id)
            );
            CREATE TABLE IF NOT EXISTS drawn_equipment (
                account_id  INTEGER NOT NULL REFERENCES players(account_id),
                def_id      INTEGER NOT NULL,
                PRIMARY KEY (account_id, def_id)
            );
            CREATE TABLE IF NOT EXISTS bag_items (
                account_id  INTEGER NOT NULL REFERENCES players(account_id),
                item_id     INTEGER NOT NULL,
                count       INTEGER NOT NULL,
                PRIMARY KEY (account_id, item_id)
            );
            CREATE TABLE IF NOT EXISTS owned_qi (
                unique_id   INTEGER PRIMARY KEY AUTOINCREMENT,
                account_id  INTEGER NOT NULL REFERENCES players(account_id),
                kind        INTEGER NOT NULL,
                level       INTEGER NOT NULL DEFAULT 1,
                place       INTEGER NOT NULL DEFAULT 44
            );
            CREATE INDEX IF NOT EXISTS owned_qi_account ON owned_qi(account_id);
            """),
        new(10, "home page: sign-in days, monthly card, marquee events, shouts, gift codes", """
            CREATE TABLE IF NOT EXISTS sign_in_days (
                account_id INTEGER NOT NULL REFERENCES players(account_id),
                month      INTEGER NOT NULL,
                day        INTEGER NOT NULL,
                PRIMARY KEY (account_id, month, day)
            );
            CREATE TABLE IF NOT EXISTS monthly_cards (
                account_id   INTEGER PRIMARY KEY REFERENCES players(account_id),
                expires_day  INTEGER NOT NULL
            );
            CREATE TABLE IF NOT EXISTS marquee_events (
                id       INTEGER PRIMARY KEY AUTOINCREMENT,
                zone     INTEGER NOT NULL,
                name     TEXT    NOT NULL,
                type     INTEGER NOT NULL,
                value    INTEGER NOT NULL,
                extra_id INTEGER NOT NULL,
                at       INTEGER NOT NULL
            );
            CREATE TABLE IF NOT EXISTS shouts (
                id         INTEGER PRIMARY KEY AUTOINCREMENT,
                zone       INTEGER NOT NULL,
                account_id INTEGER NOT NULL,
                text       TEXT    NOT NULL,
                at         INTEGER NOT NULL
            );
            CREATE TABLE IF NOT EXISTS read_marks (
                account_id INTEGER NOT NULL REFERENCES players(account_id),
                kind       INTEGER NOT NULL,
                last_id    INTEGER NOT NULL,
                PRIMARY KEY (account_id, kind)
            );
            CREATE TABLE IF NOT EXISTS gift_codes (
                code       TEXT PRIMARY KEY,
                item_id    INTEGER NOT NULL,
                count      INTEGER NOT NULL
            );
            CREATE TABLE IF NOT EXISTS gift_code_claims (
                account_id INTEGER NOT NULL REFERENCES players(account_id),
                code       TEXT    NOT NULL REFERENCES gift_codes(code),
                PRIMARY KEY (account_id, code)
            );
            INSERT OR IGNORE INTO gift_codes (code, item_id, count) VALUES ('WULIN888', 47, 1);
            """),
        new(20, "pending training proposals", """
            CREATE TABLE IF NOT EXISTS training_pending (
                account_id  INTEGER NOT NULL REFERENCES players(account_id),
                disciple_id INTEGER NOT NULL,
                rising      INTEGER NOT NULL,
                falling     INTEGER NOT NULL,
                first       INTEGER NOT NULL,
                second      INTEGER NOT NULL,
                PRIMARY KEY (account_id, disciple_id)
            );
            """),
        new(21, "meridian progress", """
            CREATE TABLE IF NOT EXISTS meridians (
                account_id  INTEGER NOT NULL REFERENCES players(account_id),
                disciple_id INTEGER NOT NULL,
                stage       INTEGER NOT NULL,
                minor       INTEGER NOT NULL,
                point       INTEGER NOT NULL,
                totals      TEXT    NOT NULL,
                PRIMARY KEY (account_id, disciple_id)
            );
            """),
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
        new(31, "secret manuals and their pages", """
            CREATE TABLE IF NOT EXISTS owned_manuals (
                unique_id   INTEGER PRIMARY KEY AUTOINCREMENT,
                account_id  INTEGER NOT NULL REFERENCES players(account_id),
                manual_id   INTEGER NOT NULL,
                art_unique  INTEGER NOT NULL DEFAULT -1,
                advance     INTEGER NOT NULL DEFAULT 0
            );
            CREATE INDEX IF NOT EXISTS owned_manuals_account ON owned_manuals(account_id);
            CREATE TABLE IF NOT EXISTS manual_pages (
                account_id  INTEGER NOT NULL REFERENCES players(account_id),
                manual_id   INTEGER NOT NULL,
                count       INTEGER NOT NULL,
                PRIMARY KEY (account_id, manual_id)
            );
            """),
        new(40, "sect naming: the first-disciple choice and gift codes", """
            CREATE TABLE IF NOT EXISTS first_disciple (
                account_id  INTEGER PRIMARY KEY REFERENCES players(account_id),
                choice      INTEGER NOT NULL
            );
            INSERT OR IGNORE INTO gift_codes (code, item_id, count) VALUES ('WULIN2026', 47, 1), ('开服大吉', 47, 1);
            CREATE INDEX IF NOT EXISTS players_sect_name ON players(sect_name);
            """),
        new(80, "the guidance-experience pool", """
            CREATE TABLE IF NOT EXISTS guidance_pool (
                account_id  INTEGER PRIMARY KEY REFERENCES players(account_id),
                pool        INTEGER NOT NULL
            );
            """),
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
        new(110, "one-key smelting: the day the count of the day's one-key smelts belongs to", """
            ALTER TABLE player_resources ADD COLUMN smelt_day INTEGER NOT NULL DEFAULT -1;
            """),
        new(130, "the manuals' advancement materials: 武穆残卷 and 水阁令 held", """
            CREATE TABLE IF NOT EXISTS manual_materials (
                account_id  INTEGER PRIMARY KEY REFERENCES players(account_id),
                wumu        INTEGER NOT NULL,
                shuige      INTEGER NOT NULL
            );
            """),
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
        new(160, "sect-master formulas, their advertisement feeds of the day, and the visiting masters", """
            CREATE TABLE IF NOT EXISTS sect_formulas (
                account_id  INTEGER NOT NULL REFERENCES players(account_id),
                kind        INTEGER NOT NULL,
                level       INTEGER NOT NULL,
                power       INTEGER NOT NULL,
                PRIMARY KEY (account_id, kind)
            );
            CREATE TABLE IF NOT EXISTS formula_ad_feeds (
                account_id  INTEGER PRIMARY KEY REFERENCES players(account_id),
                day         INTEGER NOT NULL,
                used        INTEGER NOT NULL
            );
            CREATE TABLE IF NOT EXISTS visiting_masters (
                master_id   INTEGER PRIMARY KEY AUTOINCREMENT,
                account_id  INTEGER NOT NULL REFERENCES players(account_id),
                kind        INTEGER NOT NULL,
                experience  INTEGER NOT NULL
            );
            CREATE INDEX IF NOT EXISTS visiting_masters_by_account ON visiting_masters (account_id, master_id);
            CREATE TABLE IF NOT EXISTS master_visits (
                account_id   INTEGER PRIMARY KEY REFERENCES players(account_id),
                next_arrival INTEGER NOT NULL
            );
            """),
        new(170, "power training: the runs started on the game day, the running training's steps, next multiplier and gathered power", """
            CREATE TABLE IF NOT EXISTS power_training (
                account_id  INTEGER PRIMARY KEY REFERENCES players(account_id),
                day         INTEGER NOT NULL,
                runs        INTEGER NOT NULL,
                progress    INTEGER NOT NULL,
                multiplier  INTEGER NOT NULL,
                gathered    INTEGER NOT NULL
            );
            """),
        new(175, "recast materials spent on each piece per stage, and the piece and art the snatch opponents were read for", """
            ALTER TABLE owned_equipment ADD COLUMN recast_spent_form    INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE owned_equipment ADD COLUMN recast_spent_will    INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE owned_equipment ADD COLUMN recast_spent_essence INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE art_fragment_opponents ADD COLUMN art_id INTEGER NOT NULL DEFAULT -1;
            ALTER TABLE art_fragment_opponents ADD COLUMN piece  INTEGER NOT NULL DEFAULT -1;
            """),
    ];
}
