
/*
 * Pins the static tables of 血战Data by sample values: team counts and leaders per 星, levels at
 * chosen positions, chest totals by rank. Two facts cover what samples cannot: filling again
 * changes nothing, and levels rise strictly along each whole table.
 */
using Rules.Modes;

namespace Rules.Tests.Modes;

/// <summary>The tower's static data: the team dictionaries as given, and the two level tables, fixed where the data
/// fixes them and rising in between.</summary>
public sealed class 血战DataTests
{
    [Theory]
    [InlineData(3, 20, 19, "1032")]
    [InlineData(2, 11, 4, "1012")]
    [InlineData(1, 14, 13, "2014")]
    public void Each_dictionary_holds_its_teams_of_seven_with_the_leader_first(int 星, int 队数, int 键, string 首领)
    {
        var 字典 = 血战Data.字典(星);
        Assert.Equal(队数, 字典.Count);
        Assert.All(字典.Values, 队 => Assert.Equal(7, 队.Length));
        Assert.Equal(首领, 字典[键][0]);
        // Key 队数 is the first past the end: with 20 teams, 19 is present and 20 is not, and 队伍
        // answers null there instead of throwing.
        Assert.False(字典.ContainsKey(队数));
        Assert.Null(血战Data.队伍(星, 队数));
        // The dictionary holds ids as text while 队伍 gives numbers, hence the parse.
        Assert.Equal(short.Parse(首领), 血战Data.队伍(星, 键)![0]);
    }

    [Fact]
    public void A_second_fill_leaves_the_dictionaries_as_they_are()
    {
        // The dictionaries are static, so a repeated fill must neither throw on a duplicate key
        // nor add teams.
        血战Data.初始化血战对阵字典();
        血战Data.初始化血战对阵字典();
        Assert.Equal(20, 血战Data.血战对阵字典_3星.Count);
    }

    [Theory]
    [InlineData(false, 0, 60)]
    [InlineData(false, 9, 82)]
    [InlineData(false, 49, 574)]
    [InlineData(false, 99, 2684)]
    [InlineData(false, 149, 8085)]
    [InlineData(false, 199, 13885)]
    [InlineData(false, 213, 18653)]
    [InlineData(true, 0, 80)]
    [InlineData(true, 9, 109)]
    [InlineData(true, 49, 1245)]
    [InlineData(true, 99, 7316)]
    [InlineData(true, 149, 19366)]
    [InlineData(true, 199, 35326)]
    [InlineData(true, 213, 47743)]
    public void The_level_tables_keep_their_fixed_entries(bool 天榜, int 位置, int 等级)
    {
        var 表 = 天榜 ? 血战Data.血战关数与敌方等级对应关系_天磅 : 血战Data.血战关数与敌方等级对应关系_地磅;
        Assert.Equal(214, 表.Length);
        Assert.Equal(等级, 表[位置]);
    }

    [Fact]
    public void Between_the_fixed_entries_both_tables_rise_stage_by_stage()
    {
        foreach (var 表 in new[] { 血战Data.血战关数与敌方等级对应关系_地磅, 血战Data.血战关数与敌方等级对应关系_天磅 })
        {
            Assert.All(Enumerable.Range(1, 表.Length - 1), i => Assert.True(表[i] > 表[i - 1], $"entry {i}"));
        }

        // 敌方等级 counts stages from 1: stage 1 reads index 0, stage 213 reads index 212.
        Assert.Equal(血战Data.血战关数与敌方等级对应关系_地磅[0], 血战Data.敌方等级(1, false));
        Assert.Equal(血战Data.血战关数与敌方等级对应关系_天磅[212], 血战Data.敌方等级(213, true));
    }

    [Theory]
    [InlineData(1, true, 6)]
    [InlineData(3, false, 4)]
    [InlineData(20, false, 2)]
    [InlineData(21, false, 0)]
    [InlineData(0, true, 0)]
    public void Only_the_top_twenty_of_a_ranking_earn_chests(int 名次, bool 天榜, int 箱)
    {
        var 奖励 = 血战Data.排名奖励(名次, 天榜);
        // Summing no matching reward gives 0, as ranks 21 and 0 expect.
        Assert.Equal(箱, 奖励.Where(r => r.奖励id == 血战Data.血战箱子 && r.奖励类型 == 0).Sum(r => r.奖励num));
    }
}
