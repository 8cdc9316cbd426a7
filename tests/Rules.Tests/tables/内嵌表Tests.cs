/*
 * Reads tables by resource name through 内嵌表 and checks row counts, sample rows and that typed
 * fields parse.
 */
using Rules.Tables;

namespace Rules.Tests.Tables;

public sealed class 内嵌表Tests
{
    [Fact]
    public void The_item_table_reads_every_row_in_id_order_with_its_empty_descriptions()
    {
        var 行 = 内嵌表.行("Rules.tables.道具配置.tsv").ToList();
        Assert.Equal(118, 行.Count);
        // Ids must equal row positions, so a gap, duplicate or reordered row fails here.
        Assert.All(行.Select((r, i) => (r, i)), x => Assert.Equal(x.i, 内嵌表.整数(x.r[0])));
        Assert.Equal(["0", "灵石", "货币"], 行[0].Take(3));
        // A row whose last column is empty may come back with three fields or with an empty
        // fourth.
        Assert.True(行[0].Length == 3 || 行[0][3].Length == 0);
        Assert.Equal(["117", "飘逸剑神礼包", "盒子", "天孤符、百战披风和培养丹200"], 行[^1]);
        // The result is dropped: an unknown category can fail the test only by throwing.
        Assert.All(行, r => 内嵌表.枚举<道具分类>(r[2]));
    }

    [Fact]
    public void The_bond_table_reads_416_rows_whose_every_field_parses()
    {
        var 行 = 内嵌表.行("Rules.tables.缘分配置.tsv").ToList();
        Assert.Equal(416, 行.Count);
        Assert.All(行, r =>
        {
            Assert.Equal(6, r.Length);
            内嵌表.枚举<GameConfig.缘分激活类型>(r[2]);
            内嵌表.枚举<GameConfig.攻防血内>(r[3]);
            Assert.NotEmpty(内嵌表.整数列(r[5]));
        });
        Assert.Equal([1000, 1001, 1005, 1006, 1007], 内嵌表.整数列(行[0][5]));
        Assert.Equal(35f, 内嵌表.小数(行[0][4]));
    }

    [Fact]
    public void A_missing_table_fails_by_its_name()
    {
        // ToList forces the rows to be read, so the exception surfaces even if 行 is lazy.
        var 错 = Assert.Throws<InvalidOperationException>(() => 内嵌表.行("Rules.tables.没有.tsv").ToList());
        Assert.Contains("没有", 错.Message);
    }
}
