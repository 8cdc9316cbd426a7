using StandIn.Game.Equipment;

namespace StandIn.Game.Arts;

/// <summary>Owned arts, manuals, pills, equipment, fragments, the bag and inner energy.</summary>
[服务器功能]
internal sealed class 武功与装备登记 : I服务器功能
{
    public void 登记(HandlerRegistry 处理表) => 处理表
        .AddArtsAndEquipment();

    public IEnumerable<SchemaSteps.Step> 表结构 =>
    [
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
        new(175, "recast materials spent on each piece per stage", """
            ALTER TABLE owned_equipment ADD COLUMN recast_spent_form    INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE owned_equipment ADD COLUMN recast_spent_will    INTEGER NOT NULL DEFAULT 0;
            ALTER TABLE owned_equipment ADD COLUMN recast_spent_essence INTEGER NOT NULL DEFAULT 0;
            """),
    ];
}

/// <summary>The same handlers with page lengths of the caller's choice (tests make them short).</summary>
internal static class 武功与装备处理表
{
    /// <summary>Equipment, fragments, the bag, inner energy, owned arts and art numbers; the page lengths can be made short (tests).</summary>
    internal static HandlerRegistry AddArtsAndEquipment(this HandlerRegistry registry, int equipmentPage = 装备列表处理.默认页长, int qiPage = 真气列表处理.默认页长,
        int artPage = 武功列表处理.默认页长) => registry
        .Add(new 装备列表处理(equipmentPage))
        .Add(new 装备碎片处理())
        .Add(new 装备合成处理())
        .Add(new 已抽出装备处理())
        .Add(new 装备数值处理())
        .Add(new 白板装备处理())
        .Add(new 装备强化处理())
        .Add(new 单个熔炼处理())
        .Add(new 批量熔炼处理())
        .Add(new 装备精炼处理())
        .Add(new 装备进阶处理())
        .Add(new 装备重铸处理())
        .Add(new 背包处理())
        .Add(new 消耗品使用处理())
        .Add(new 材料包使用处理())
        .Add(new 礼包使用处理())
        .Add(new 箱子使用处理())
        .Add(new 真气列表处理(qiPage))
        .Add(new 武功列表处理(artPage))
        .Add(new 已获得武功处理())
        .Add(new 秘诀读取处理())
        .Add(new 服丹处理())
        .Add(new 武功数值处理());
}
