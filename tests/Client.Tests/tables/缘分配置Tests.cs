/*
 * Checks the bond table 缘分config, the description text built for each bond, and the per-disciple
 * index 弟子_缘分config against fixed values. The constructor fills the static tables, and the tests
 * then read rows by string key, count them or test a rule over the whole table. Bonds refer by
 * number to disciples, equipment and martial arts, so some tests follow those numbers into the
 * other tables. The tables are shared state: the test that adds a row uses a key already present,
 * and the counts elsewhere rely on such an add changing nothing.
 */
using Client.Framework;
using Client.Tables;
using Rules.Tables;
using static Rules.Tables.GameConfig;

namespace Client.Tests.Tables;

[并行安全]
public class 缘分配置Tests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so this runs again every time; a repeated
    /// call must leave filled tables as they are, or the row counts would change.
    /// </summary>
    public 缘分配置Tests() => 配置管理器.初始化全部配置();

    [Fact]
    public void Table_holds_416_bonds_in_ascending_order()
    {
        var 键 = 缘分config.Keys.ToList();
        Assert.Equal(416, 键.Count);
        Assert.Equal(["10001", "10002", "10003"], 键.Take(3));
        Assert.Equal("99999", 键[^1]);
        // The keys are strings, so they are parsed to compare as numbers. The table's own
        // enumeration order is under test here; nothing sorts it beforehand.
        Assert.Equal(键.OrderBy(int.Parse), 键);
        Assert.All(缘分config, kv => Assert.Equal(kv.Key, kv.Value.缘分ID.ToString()));
        Assert.Contains("10527", 键);
    }

    [Theory]
    [InlineData(10001, "二代武圣", 缘分激活类型.齐上阵, 攻防血内.血, 35, new[] { 1000, 1001, 1005, 1006, 1007 })]
    [InlineData(10002, "襄阳追忆", 缘分激活类型.齐上阵, 攻防血内.攻, 32, new[] { 1000, 1031, 1086 })]
    [InlineData(10003, "一门英烈", 缘分激活类型.服装, 攻防血内.攻, 18, new[] { 2200 })]
    [InlineData(10004, "修炼真经", 缘分激活类型.武功, 攻防血内.攻, 22, new[] { 7 })]
    [InlineData(10005, "麒麟化身", 缘分激活类型.饰品, 攻防血内.攻, 22, new[] { 1504 })]
    [InlineData(10006, "义薄云天", 缘分激活类型.齐上阵, 攻防血内.防, 25, new[] { 1000, 1011 })]
    [InlineData(10015, "大巧不工", 缘分激活类型.武器, 攻防血内.攻, 32, new[] { 1002 })]
    [InlineData(10031, "初代五圣", 缘分激活类型.齐上阵, 攻防血内.防, 30, new[] { 1005, 1004, 1003, 1006 })]
    [InlineData(10344, "宝甲护体", 缘分激活类型.服装, 攻防血内.内, 72, new[] { 1206 })]
    [InlineData(10382, "佛门恩怨", 缘分激活类型.武功, 攻防血内.内, 92, new[] { 19 })]
    [InlineData(10527, "武林神话", 缘分激活类型.齐上阵, 攻防血内.攻, 20, new[] { 1052, 1056 })]
    [InlineData(10722, "姐妹情深", 缘分激活类型.齐上阵, 攻防血内.内, 12, new[] { 1072, 2034 })]
    [InlineData(99999, "不滞于形", 缘分激活类型.武器, 攻防血内.攻, 55, new[] { 1000 })]
    public void Telling_rows(int id, string 名字, 缘分激活类型 解锁, 攻防血内 加成, float 数值, int[] ids)
    {
        var 行 = 缘分config[id.ToString()];
        Assert.Equal(名字, 行.缘分名字);
        Assert.Equal((int)解锁, 行.解锁类型);
        Assert.Equal((int)加成, 行.加成类型);
        Assert.Equal(数值, 行.加成数值);
        // Element order counts: 10031 must keep 1005, 1004, 1003, 1006, because its description
        // names the disciples in that same order.
        Assert.Equal(ids, 行.ID);
    }

    /// <summary>
    /// A bond of several disciples joins the first name to the second with 与 and the later ones
    /// with 、, then adds 齐上阵; an equipment bond is 装备 plus the item's name. The bonus phrase
    /// follows, so 血 with 35 ends in 血量提高35%.
    /// </summary>
    [Theory]
    [InlineData("10001", "襄阳大仙与过神道人、南方诗仙、东方邪仙、快乐仙人齐上阵，血量提高35%")]
    [InlineData("10003", "装备仙门锦袍，攻击提高18%")]
    [InlineData("10006", "襄阳大仙与豪迈王齐上阵，防御提高25%")]
    [InlineData("99999", "装备苍天剑，攻击提高55%")]
    [InlineData("10722", "芳香圣女与青铜仙子齐上阵，内力提高12%")]
    [InlineData("10031", "南方诗仙与西方赖仙、北方丐仙、东方邪仙齐上阵，防御提高30%")]
    [InlineData("10015", "装备天外大剑，攻击提高32%")]
    public void Descriptions_are_built_from_the_names(string 键, string 描述)
    {
        Assert.Equal(描述, 缘分config[键].缘分描述);
    }

    [Fact]
    public void Art_bond_description_names_the_art_of_the_art_table()
    {
        // The name is read from the art table instead of being written out, so this tests the link
        // between the two tables and survives a renamed art.
        Assert.Equal("装备" + Rules.Arts.武功Config.查看元数据(7)!.武功名字 + "，攻击提高22%",
            生成缘分描述(缘分激活类型.武功, 攻防血内.攻, 22, [7]));
    }

    /// <summary>
    /// The table's own rows field two to five disciples. One id and seven ids lie outside that, and
    /// the result is null, not a partial sentence.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1000 })]
    [InlineData(new[] { 1000, 1001, 1002, 1003, 1004, 1005, 1006 })]
    public void Fielded_together_bond_with_an_unusable_id_count_has_no_description(int[] ids)
    {
        Assert.Null(生成缘分描述(缘分激活类型.齐上阵, 攻防血内.攻, 20, ids));
    }

    [Fact]
    public void Bonus_phrase_is_empty_for_an_unknown_bonus_kind()
    {
        // The cast makes a kind beyond the four that the table uses. The condition part is still
        // written up to its comma, while the value 20 and the percent sign are dropped.
        Assert.Equal("装备苍天剑，", 生成缘分描述(缘分激活类型.武器, (攻防血内)9, 20, [1000]));
    }

    [Fact]
    public void Adding_an_existing_key_keeps_the_first_row()
    {
        var 原 = 缘分config["10001"];

        // Name, kind, bonus, value and ids all differ from the stored row, so an overwrite would
        // show in the comparisons below.
        添加缘分配置项(10001, "别的名字", 缘分激活类型.武器, 攻防血内.内, 90, [1000]);

        var 现 = 缘分config["10001"];
        Assert.Equal(原.缘分名字, 现.缘分名字);
        Assert.Equal(原.缘分描述, 现.缘分描述);
        Assert.Same(原.ID, 现.ID);
        Assert.Equal(416, 缘分config.Count);
    }

    /// <summary>
    /// The five counts add up to 416, so no row has a kind outside this list.
    /// </summary>
    [Theory]
    [InlineData(缘分激活类型.武器, 41)]
    [InlineData(缘分激活类型.服装, 47)]
    [InlineData(缘分激活类型.饰品, 61)]
    [InlineData(缘分激活类型.武功, 52)]
    [InlineData(缘分激活类型.齐上阵, 215)]
    public void Condition_kinds_follow_the_profile(缘分激活类型 解锁, int 数量)
    {
        Assert.Equal(数量, 缘分config.Values.Count(b => b.解锁类型 == (int)解锁));
    }

    /// <summary>
    /// These four also add up to 416; a row added to the table changes one count here and one in
    /// the test above.
    /// </summary>
    [Theory]
    [InlineData(攻防血内.攻, 146)]
    [InlineData(攻防血内.防, 97)]
    [InlineData(攻防血内.血, 97)]
    [InlineData(攻防血内.内, 76)]
    public void Bonus_kinds_follow_the_profile(攻防血内 加成, int 数量)
    {
        Assert.Equal(数量, 缘分config.Values.Count(b => b.加成类型 == (int)加成));
    }

    [Fact]
    public void Every_bond_names_existing_rows_of_its_kind()
    {
        int[] 武功ids = [1, 2, 3, 4, 5, 6, 7, 8, 10, 12, 13, 14, 17, 18, 19, 36, 48, 125];
        // Bonds and equipment number their kinds in separate enums (服装 there is 衣服 here), so the
        // kinds are matched through this map and not by comparing numbers.
        var 装备种类 = new Dictionary<int, 装备类型>
        {
            [(int)缘分激活类型.武器] = 装备类型.武器,
            [(int)缘分激活类型.服装] = 装备类型.衣服,
            [(int)缘分激活类型.饰品] = 装备类型.饰品,
        };
        foreach (var b in 缘分config.Values)
        {
            Assert.InRange(b.加成数值, 12, 92);
            // Bonuses are floats but must be whole percentages, since rounding may not change
            // them.
            Assert.Equal(MathF.Round(b.加成数值), b.加成数值);
            Assert.False(string.IsNullOrEmpty(b.缘分描述));
            if (b.解锁类型 == (int)缘分激活类型.齐上阵)
            {
                Assert.InRange(b.ID.Length, 2, 5);
                Assert.Equal(b.ID.Length, b.ID.Distinct().Count());
                Assert.All(b.ID, id => Assert.True(弟子config.ContainsKey(id)));
                if (b.缘分ID != 99999)
                {
                    // Integer division by ten turns a bond id into its owner: 10722 gives 1072,
                    // who must be among the disciples the bond fields.
                    Assert.Contains(b.缘分ID / 10, b.ID);
                }
            }
            else if (b.解锁类型 == (int)缘分激活类型.武功)
            {
                Assert.Contains(Assert.Single(b.ID), 武功ids);
            }
            else
            {
                // Assert.Single fails unless there is exactly one id, and returns it for the
                // lookup.
                var 装备 = 装备config[Assert.Single(b.ID).ToString()];
                Assert.Equal((int)装备种类[b.解锁类型], 装备.类型);
            }
        }

        var 人数 = 缘分config.Values.Where(b => b.解锁类型 == (int)缘分激活类型.齐上阵)
            .GroupBy(b => b.ID.Length).ToDictionary(g => g.Key, g => g.Count());
        // The group sizes add up to 215, the number of 齐上阵 bonds counted above.
        Assert.Equal(new Dictionary<int, int> { [2] = 166, [3] = 36, [4] = 6, [5] = 7 }, 人数);
    }

    [Fact]
    public void Same_named_bonds_of_the_second_generation_field_the_same_five()
    {
        foreach (var 键 in new[] { "10001", "10011", "10051", "10066", "10071" })
        {
            Assert.Equal("二代武圣", 缘分config[键].缘分名字);
            // Sorted first, so the order in which each owner's row lists the five does not matter.
            Assert.Equal([1000, 1001, 1005, 1006, 1007], 缘分config[键].ID.Order());
        }
    }

    [Fact]
    public void Index_holds_69_top_quality_owners_with_six_keys_and_an_empty_slot()
    {
        Assert.Equal(69, 弟子_缘分config.Count);
        // The row has seven slots; the unused last one holds the text "0", which is not a bond
        // key.
        Assert.Equal(["10001", "10002", "10003", "10004", "10005", "10006", "0"], 弟子_缘分config[1000].缘分ID);
        Assert.Equal(弟子_缘分config.Keys.Order(), 弟子_缘分config.Keys);
        Assert.All(弟子_缘分config.Keys, id => Assert.Equal(品质.神, 弟子config[id].品质));
    }

    [Theory]
    [InlineData(1017)]
    [InlineData(1090)]
    [InlineData(2001)]
    [InlineData(3001)]
    public void Disciples_without_bonds_have_no_index_row(int id)
    {
        Assert.False(弟子_缘分config.ContainsKey(id));
        // A disciple without a row gets an empty list, neither null nor an exception, so callers
        // can loop over the result directly.
        Assert.Empty(获取弟子缘分列表(id));
    }

    [Fact]
    public void Seventh_bond_and_the_ownerless_bond_are_never_reached_through_the_index()
    {
        var 所有键 = 弟子_缘分config.Values.SelectMany(r => r.缘分ID).ToHashSet();
        Assert.DoesNotContain("10527", 所有键);
        Assert.DoesNotContain("99999", 所有键);
        // 10527 would be the seventh bond of 1052 by its number, yet the list stops at six. For
        // 1000 below, the "0" slot is skipped and six bonds come back.
        Assert.Equal(6, 获取弟子缘分列表(1052).Count);
        Assert.Equal(["二代武圣", "襄阳追忆", "一门英烈", "修炼真经", "麒麟化身", "义薄云天"],
            获取弟子缘分列表(1000).Select(b => b.缘分名字));
    }
}
