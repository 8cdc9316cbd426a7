/*
 * Checks what upgrading a qi costs and how the upgrade screen follows the result. The opening
 * helper leaves the account with one unworn qi and a chosen amount of sea, then reaches the screen
 * through that qi's row. A press on the button must move three things together: the level in the
 * shared list, the remaining sea and the price shown for the next level.
 */
using Client.Arts;
using Client.Arts.Cultivation;
using Client.Framework;
using Client.Player;
using Client.Tests.Disciples;
using Protocol.Cultivation;

namespace Client.Tests.Cultivation;

[并行安全]
public sealed class 真气升级Tests : IDisposable
{
    private readonly 弟子界面测试场景 _场景 = new();

    public void Dispose() => _场景.Dispose();

    /// <summary>
    /// The cost at level 1 is 1920, 960 or 480 for quality 0, 1 or 2, and it doubles with each
    /// further level: level 3 at quality 1 is 960 × 4 = 3840. Level 0 pays the level 1 price. Level
    /// 20 stops at twelve doublings, 1920 × 4096 = 7864320, instead of running on to nineteen.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 480)] // 丙 at level 0: the index would be −1
    [InlineData(1, 0, 1920)]
    [InlineData(1, 1, 960)]
    [InlineData(1, 2, 480)]
    [InlineData(3, 1, 3840)]
    [InlineData(9, 0, 491520)]
    [InlineData(9, 2, 122880)]
    [InlineData(10, 2, 245760)]
    [InlineData(20, 0, 7864320)]
    public void The_cost_doubles_per_level_and_its_index_stays_in_the_table(int 等级, int 品质, int 费用) =>
        Assert.Equal(费用, 真气升级请求.下一级所需(等级, 品质));

    /// <summary>
    /// The sea is seeded in the practice row with no practice running, so the amount stays as given
    /// until an upgrade spends it.
    /// </summary>
    private 真气升级C 打开(int 种类, int 等级, long 气海)
    {
        var a = ("$a", (object)弟子界面测试场景.账号);
        _场景.执行("DELETE FROM owned_qi WHERE account_id = $a;", a);
        _场景.执行("INSERT INTO owned_qi (account_id, kind, level, place) VALUES ($a, $k, $l, 44);", a, ("$k", 种类), ("$l", 等级));
        _场景.执行("INSERT INTO qi_practice (account_id, running, kind, started, skips, sea) VALUES ($a, 0, 1, 0, 0, $s);", a, ("$s", 气海));
        真气数据.instance.真气列表.Clear();
        Assert.True(真气数据.instance.向服务器读取真气列表(0));
        _场景.管理器.OpenUI("真气");
        _场景.Host.Step();
        _场景.Host.Click("已有真气tab");
        _场景.Host.Click(_场景.界面("真气").FindDeep("真气行0")!.Get("升级真气"));
        _场景.Host.Step();
        return _场景.界面("真气升级").GetComponent<真气升级C>()!;
    }

    [Fact]
    public void Exactly_enough_sea_upgrades_a_yi_qi_and_the_shared_record_moves_up()
    {
        // A quality 1 qi at level 3 costs 3840, exactly the sea held, so the boundary must be
        // accepted and leave zero.
        var 屏 = 打开(18, 3, 3840);
        Assert.Equal("3840", _场景.字("真气升级/面板/内容/持有区/T需要气海"));
        _场景.Host.Click("强化按钮");
        Assert.Equal(4, 真气数据.instance.真气列表[0].真气等级);
        Assert.Equal(0, 资源管理器.instance.气海);
        Assert.Equal("7680", _场景.字("真气升级/面板/内容/持有区/T需要气海"));
        // Level 4 asks for 7680 with no sea left; the refusal must leave the level at 4.
        _场景.Host.Click("强化按钮");
        Assert.Contains("气海不足,无法升级真气", _场景.提示);
        Assert.Equal(4, 屏.等级);
    }

    [Fact]
    public void A_top_level_qi_hides_the_next_level_and_refuses_to_go_on()
    {
        // Going from 9 to 10 takes 122880 of the million. What remains would cover the 245760
        // still shown, so the second refusal is due to the level cap, not to a lack of sea.
        打开(8, 9, 1_000_000);
        _场景.Host.Click("强化按钮");
        Assert.Equal(10, 真气数据.instance.真气列表[0].真气等级);
        Assert.False(_场景.显示着("真气升级/面板/内容/下一级"));
        Assert.Equal("245760", _场景.字("真气升级/面板/内容/持有区/T需要气海"));
        _场景.Host.Click("强化按钮");
        Assert.Contains("真气已达到最大等级", _场景.提示);
    }

    /// <summary>
    /// Both kinds with a second attribute gain 50 of it per level: level 2 shows 100 and then 150,
    /// level 1 shows 50 and then 100.
    /// </summary>
    [Theory]
    [InlineData(39, 2, true, "100", "150")]
    [InlineData(42, 1, true, "50", "100")]
    [InlineData(18, 3, false, null, null)]
    public void A_kind_with_a_second_attribute_shows_it_on_its_own_line_and_others_hide_that_line(int 种类, int 等级, bool 有二, string? 当前, string? 下一级)
    {
        打开(种类, 等级, 0);
        const string 内容 = "真气升级/面板/内容/";
        Assert.Equal(有二, _场景.显示着(内容 + "真气加成类型1"));
        Assert.Equal(有二, _场景.显示着(内容 + "T下一级加成1"));
        if (有二)
        {
            Assert.Equal((当前, 下一级), (_场景.字(内容 + "T当前加成1"), _场景.字(内容 + "T下一级加成1")));
            Assert.NotNull(_场景.Host.Get(内容 + "真气加成类型1").GetComponent<Engine.UI.Image>()!.Sprite);
        }

        // the holdings and the button stand right under the last line shown, inside the panel, with no empty line between
        var 末行 = _场景.Host.Get(内容 + (有二 ? "T当前加成1" : "T当前加成0")).Transform.WorldRect;
        // Y grows upwards, so a line's lower edge minus the top of the area below it is the gap; a
        // negative gap would mean an overlap.
        var 区 = _场景.Host.Get(内容 + "持有区").Transform.WorldRect;
        var 面板 = _场景.Host.Get("真气升级/面板").Transform.WorldRect;
        Assert.InRange(末行.Y - 区.YMax, 0, 40);
        Assert.InRange(区.Y - 面板.Y, 0, 80);
    }
}
