/*
 * Checks the meridian table, read from JSON into names keyed "meridian_point", and the two prices
 * built on it: the power for one acupoint and the total for filling a meridian up to point 30.
 */
using Client.Framework;
using Client.Tables;
using Rules.Tables;

namespace Client.Tests.Tables;

[并行安全]
public class 经脉configTests
{
    public 经脉configTests() => 配置管理器.初始化全部配置();

    [Fact]
    public void Json_yields_240_keys_from_1_1_to_8_30()
    {
        var 期望 = from m in Enumerable.Range(1, 8) from p in Enumerable.Range(1, 30) select $"{m}_{p}";
        // The comparison includes order: 1_2 comes before 1_10, by number and not by text, and
        // 1_30 is followed by 2_1.
        Assert.Equal(期望, 经脉config.经脉配置字典.Keys);
        Assert.StartsWith("[{\"id\":\"1_1\",\"Name\":\"会阴穴\"},", 经脉config.经脉配置json);
    }

    [Theory]
    [InlineData("1_1", "会阴穴")]
    [InlineData("1_30", "陷谷穴")]
    [InlineData("3_6", "气穴")]
    [InlineData("5_20", "列缺学")]
    [InlineData("6_7", "麒脉穴")]
    [InlineData("8_1", "遐车穴")]
    [InlineData("8_30", "冲阳穴")]
    public void Acupoint_names(string 键, string 名字)
    {
        Assert.Equal(名字, 经脉config.经脉配置字典[键]);
    }

    [Theory]
    [InlineData(0, 0, 1, 6)]
    [InlineData(1, 1, 1, 9)]
    [InlineData(3, 3, 10, 26)]
    [InlineData(4, 4, 30, 51)]
    public void Acupoint_price(int 重, int 条, int 穴位, int 功力)
    {
        Assert.Equal(功力, 经脉config.计算冲穴所需功力(重, 条, 穴位));
    }

    /// <summary>
    /// The total includes the given point: from 29 it is 34 + 35 for points 29 and 30, from 30 a
    /// single price, and beyond 30 nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 30, 38)]
    [InlineData(0, 0, 29, 34 + 35)]
    [InlineData(0, 0, 31, 0)]
    public void Price_to_fill_a_meridian(int 重, int 条, int 穴位, int 功力)
    {
        Assert.Equal(功力, 经脉config.计算当前一脉充到30需要的功力(重, 条, 穴位));
    }
}
