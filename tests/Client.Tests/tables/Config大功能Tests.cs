/*
 * Pins the table of game modules: its size and order, sample rows, rules that hold across all
 * rows, and the lookups built on it by level, name and resource path. The table is shared by the
 * whole process, so the constructor builds it only when it is empty. One test adds a row at run
 * time and another swaps the source of the sect level, so both touch state that other tests can
 * see.
 */
using Client.Framework;
using Client.Tables;
using Rules.Tables;

namespace Client.Tests.Tables;

/// <summary>
/// Membership in a collection keeps these tests from running in parallel with others of the same
/// collection, which matters because the table is static.
/// </summary>
[Collection(客户端状态集合.名字)]
public class Config大功能Tests
{
    public Config大功能Tests()
    {
        // The table is process-wide and built once; another test (or the bootstrap) may already have built it.
        if (Config大功能.模块配置dic.Count == 0)
        {
            Config大功能.初始化配置();
        }
    }

    [Fact]
    public void 共八十七行且首尾固定()
    {
        Assert.Equal(87, Config大功能.模块配置dic.Count);
        Assert.Equal("背包", Config大功能.模块配置dic.GetAt(0).Key);
        Assert.Equal("捏脸", Config大功能.模块配置dic.GetAt(86).Key);
        Assert.Equal("主页面", Config大功能.模块配置dic.GetAt(62).Key);

        // The older battle screen is no fixed row; a run-time row opens it, and a second add is refused.
        Assert.False(Config大功能.模块配置dic.ContainsKey(Client.Battle.旧战斗UIC.模块名));
        // Adds a row to the shared table, so the count of 87 and the check that the key is absent
        // have to come before it.
        Client.Battle.战斗功能.登记旧战斗模块行();
        Assert.True(Config大功能.尝试取行(Client.Battle.旧战斗UIC.模块名, out var 行));
        Assert.Equal("模块/战斗/A_战斗new", Config大功能.资源路径(Client.Battle.旧战斗UIC.模块名));
        Assert.Equal(1, 行.模块级别);
    }

    /// <summary>
    /// Each sample is compared as a whole 模块data, so a change to any field that takes part in its
    /// equality fails the row.
    /// </summary>
    public static TheoryData<string, 模块data> 样本行 => new()
    {
        { "弟子培养", new 模块data(2, 1, 1, false, 0, UI层级.默认, "弟子", false) },
        { "弟子招募", new 模块data(1, 1, 1, false, 0, UI层级.默认, "弟子", true) },
        { "传书", new 模块data(1, 1, 1, true, 7701, UI层级.默认, "", false) },
        { "每日任务", new 模块data(1, 3, 3, true, 7702, UI层级.默认, "", false) },
        { "签到", new 模块data(1, 1, 1, true, 1, UI层级.默认, "", false) },
        { "主页面", new 模块data(1, 1, 1, false, 0, UI层级.顶部, "", false) },
        { "体力详情", new 模块data(1, 1, 1, false, 0, UI层级.默认, "主页面", true) },
        { "江湖", new 模块data(1, 100, 100, false, 0, UI层级.默认, "", false) },
        { "装备进阶", new 模块data(2, 26, 26, false, 0, UI层级.默认, "装备", false) },
    };

    [Theory]
    [MemberData(nameof(样本行))]
    public void 行内容(string 名字, 模块data 期望) => Assert.Equal(期望, Config大功能.模块配置dic[名字]);

    [Fact]
    public void 表级规律()
    {
        var 行 = Config大功能.模块配置dic;
        Assert.All(行.Values, r => Assert.Equal(r.开放等级, r.显示等级));
        // This list and those below are compared in table order, so a new row with one of these
        // flags must be entered at its place and not simply appended.
        Assert.Equal(["主页面"], 行.Where(kv => kv.Value.ui层级 != UI层级.默认).Select(kv => kv.Key));
        Assert.Equal(["传书", "每日任务", "签到"], 行.Where(kv => kv.Value.有红点).Select(kv => kv.Key));
        Assert.Equal(["弟子招募", "装备合成", "装备熔炼", "武功残章", "体力详情"], 行.Where(kv => kv.Value.不关闭其他页面).Select(kv => kv.Key));
        Assert.Equal(["阵容", "装备", "武功", "酒楼", "门派", "门派升级", "装备熔炼提示", "公告"], 行.Where(kv => kv.Value.开放等级 == 0).Select(kv => kv.Key));
    }

    /// <summary>
    /// A name comes back only when a module opens at exactly that level: 4, 7, 13 and 19 give null.
    /// Where several open together the first in the table wins, as 阵容 does among the eight rows at
    /// level 0.
    /// </summary>
    [Theory]
    [InlineData(0, "阵容")]
    [InlineData(1, "背包")]
    [InlineData(10, "装备精炼")]
    [InlineData(15, "武功精研")]
    [InlineData(16, "弟子武学")]
    [InlineData(100, "江湖")]
    [InlineData(4, null)]
    [InlineData(7, null)]
    [InlineData(13, null)]
    [InlineData(19, null)]
    public void 按等级解锁的模块(int 等级, string? 期望) => Assert.Equal(期望, Config大功能.根据等级返回当前能解锁的模块名字(等级));

    /// <summary>
    /// The opening level itself counts as open: 武功秘诀 is refused at 19 and allowed at 20.
    /// </summary>
    [Theory]
    [InlineData("武功秘诀", 19, false)]
    [InlineData("武功秘诀", 20, true)]
    [InlineData("阵容", 0, true)]
    [InlineData("参悟UI", 300, false)]
    public void 是否可跳转(string 名字, int 等级, bool 期望) => Assert.Equal(期望, Config大功能.是否可跳转该功能(名字, 等级));

    [Fact]
    public void 是否可跳转读取当前门派等级()
    {
        try
        {
            // The overload without a level asks this static delegate on each call, so replacing it
            // changes the answer at once.
            门派等级来源.读取 = () => 20;
            Assert.True(Config大功能.是否可跳转该功能("武功秘诀"));
            门派等级来源.读取 = () => 19;
            Assert.False(Config大功能.是否可跳转该功能("武功秘诀"));
        }
        finally
        {
            // Runs even when an assertion fails; otherwise later tests would read the level left
            // here.
            门派等级来源.读取 = () => 0;
        }
    }

    [Theory]
    [InlineData("弟子培养", "模块/弟子/B_弟子培养")]
    [InlineData("主页面", "模块/主页面/A_主页面")]
    [InlineData("背包", "模块/背包/A_背包")]
    [InlineData("开场剧情", "模块/剧情/A_开场剧情")]
    public void 资源路径(string 名字, string 期望) => Assert.Equal(期望, Config大功能.资源路径(名字));
}
