using Client.Disciples;
using Engine;

namespace Client.Tests.Disciples;

/// <summary>The guidance page against the stand-in: the cost against the pool, the level cap, the server's answer.</summary>
[并行安全]
public sealed class 指点界面Tests : IDisposable
{
    private readonly 弟子界面测试场景 _s = new();

    public void Dispose() => _s.Dispose();

    private void 设(int 门派等级, int 弟子等级, long? 池 = null)
    {
        _s.执行("UPDATE player_resources SET level = $l;", ("$l", 门派等级));
        _s.执行("UPDATE disciples SET level = $l, experience = 10 WHERE disciple_id = 1000;", ("$l", 弟子等级));
        // Without a pool argument the stored pool stays as it is. The insert turns into an update
        // when the account already has a row.
        if (池 is { } p)
        {
            _s.执行("INSERT INTO guidance_pool (account_id, pool) VALUES ($a, $p) ON CONFLICT (account_id) DO UPDATE SET pool = excluded.pool;",
                ("$a", 弟子界面测试场景.账号), ("$p", p));
        }

        _s.重新读取();
    }

    private 指点C 打开()
    {
        _s.管理器.OpenUI("指点");
        _s.Host.Step();
        return _s.界面("指点").GetComponent<指点C>()!;
    }

    /// <summary>
    /// Looked up on each use, because reading the roster again puts new records in place of the old
    /// ones.
    /// </summary>
    private static 弟子newData 杨 => 弟子界面测试场景.店.根据唯一ID获取弟子(1000)!;

    private void 按(指点C 页, string 按钮)
    {
        // The row depends on the page's current order, and rows are numbered from 1, so index 0 is
        // 行1.
        var 序 = 页.当前列表().FindIndex(d => d.唯一ID == 1000);
        _s.Host.Click(_s.界面("指点").Get($"列表框/弟子列表/视口/内容/行{序 + 1}/{按钮}"));
    }

    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(1, -1, false)]
    [InlineData(5, 0, true)]
    [InlineData(5, -1, false)]
    public void The_cost_is_tested_against_the_pool(int 级数, int 差, bool 成)
    {
        设(20, 3);
        // The level must be set before the cost can be computed, hence two calls to 设. Rounding up
        // gives the smallest whole pool that covers a fractional cost; one less must fail.
        var 需 = (long)Math.Ceiling(指点C.所需经验(杨, 级数));
        设(20, 3, 需 + 差);
        var 页 = 打开();
        Assert.Equal((需 + 差).ToString(System.Globalization.CultureInfo.InvariantCulture), _s.字("指点/经验卡/弟子经验卷"));
        按(页, 级数 == 1 ? "提升一级" : "提升五级");
        if (成)
        {
            Assert.Equal(3 + 级数, 杨.弟子等级);
            Assert.True(页.指点经验值 < 需 + 差);
            Assert.True(Client.Battle.阵容数据.instance.需要重新读取面板数据);
            _s.重新读取();
            Assert.Equal(3 + 级数, 杨.弟子等级);
        }
        else
        {
            Assert.Equal("指点经验不足，无法提升", _s.提示[^1]);
            Assert.Equal(3, 杨.弟子等级);
        }
    }

    /// <summary>
    /// Sect level 1 caps disciples at 4. At that level a full pool meets the cap, while an empty
    /// one is refused for its cost first.
    /// </summary>
    [Theory]
    [InlineData(4, 100000, "提升一级", "弟子等级已达最大等级，无法提升")]
    [InlineData(4, 0, "提升一级", "指点经验不足，无法提升")]
    public void The_cap_is_four_times_the_sect_level_and_comes_after_the_cost(int 弟子等级, long 池, string 按钮, string 提示)
    {
        设(1, 弟子等级, 池);
        var 页 = 打开();
        按(页, 按钮);
        Assert.Equal(提示, _s.提示[^1]);
        Assert.Equal(弟子等级, 杨.弟子等级);
    }

    [Fact]
    public void Five_levels_below_the_cap_test_only_the_current_level()
    {
        设(1, 3, 1000000);
        var 页 = 打开();
        按(页, "提升五级");
        // Level 3 is below the cap of 4, so all five levels are granted and the result, 8, lies
        // beyond it.
        Assert.Equal(8, 杨.弟子等级);
    }

    [Fact]
    public void A_refused_level_up_toasts_and_changes_nothing()
    {
        设(1, 3, 1000000);
        var 页 = 打开();
        // The server knows the disciple at the cap already; the client still holds the old level.
        _s.执行("UPDATE disciples SET level = 4 WHERE disciple_id = 1000;");
        按(页, "提升一级");
        Assert.Equal("指点失败!", _s.提示[^1]);
        Assert.Equal((3, 1000000L), (杨.弟子等级, 页.指点经验值));
    }
}
