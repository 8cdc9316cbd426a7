/*
 * Opens the training page with a disciple id as text and presses its buttons through the page's
 * own button table. Single training is a start followed by an accept, while auto training runs a
 * set number of attempts over time and ends on a result panel. The tests follow the pills, the
 * potential and the four attribute totals, which the page changes on the shared models.
 */
using Client.Framework;
using Client.Local.Disciples;
using Client.Local.Training;
using Client.Player;
using Engine;
using Engine.UI;

namespace Client.Tests.Local;

/// <summary>The local training screen opened by name with a disciple id.</summary>
[并行安全]
public sealed class 培养UITests : IDisposable
{
    private readonly 本地测试场景 _s = new();

    public 培养UITests()
    {
        // Seeded after the scene is built and before the game is founded, so the training rolls
        // repeat from run to run.
        普通随机.设置种子(5);
        _s.开宗立派();
        弟子Model.instance.add弟子(1021);
    }

    public void Dispose()
    {
        普通随机.重置();
        _s.Dispose();
    }

    private 培养UIBaseNew 打开(string 文本)
    {
        _s.管理器.OpenUI(培养UI布局.界面名, 文本);
        _s.Host.Step();
        return _s.管理器.UI已打开字典[培养UI布局.界面名].GetComponent<培养UIBaseNew>()!;
    }

    /// <summary>
    /// Invokes the handler directly, so it does not show that a player could see or reach the
    /// button.
    /// </summary>
    private static void 按(培养UIBaseNew ui, string 名) => ui.Dic可操控按钮[名].OnClick.Invoke();

    private static string 字(培养UIBaseNew ui, string 名) => ui.Dic可操控文字[名].Value;

    [Fact]
    public void It_shows_the_disciple_of_its_opening_id_and_trains_it()
    {
        var d = 弟子Model.instance.getId获取当前已有弟子(1021);
        d.潜力值 = 0;
        var ui = 打开("1021");
        Assert.Equal(("黄蓉", "等级：1级"), (字(ui, "TEXT_弟子名字"), 字(ui, "TEXT_弟子等级")));
        var 和 = d.Hp总 + d.Atk总 + d.Def总 + d.NeiL总;

        按(ui, "BTN_正式培养");
        按(ui, "BTN_培养接受");

        // Without potential a training only moves points.
        Assert.Equal(和, d.Hp总 + d.Atk总 + d.Def总 + d.NeiL总, 3);
        // One training costs 5 of the 100 pills.
        Assert.Equal(95, 资源管理器.instance.培养丹);

        // One pill short of a training's price.
        资源管理器.instance.培养丹 = 4;
        按(ui, "BTN_正式培养");
        Assert.Contains("培养丹不足", _s.提示);
    }

    [Fact]
    public void An_opening_text_that_is_no_number_opens_it_empty_with_a_log_line()
    {
        var ui = 打开("黄蓉");

        Assert.True(ui.GameObject.ActiveInHierarchy);
        Assert.Equal(string.Empty, 字(ui, "TEXT_弟子名字"));
        Assert.Contains(_s.日志.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("培养UI", StringComparison.Ordinal));
    }

    /// <summary>
    /// Ten less 10 would leave no batch, so the count stays at 10; 11 goes down to 1.
    /// </summary>
    [Theory]
    [InlineData(10, 10)]
    [InlineData(11, 1)]
    public void Ten_batches_less_only_when_some_remain(int 批, int 之后)
    {
        资源管理器.instance.培养丹 = 10_000;
        var ui = 打开("1021");
        按(ui, "BTN_自动培养");
        // The count opens at 1, so the loop adds one press fewer than the wanted number.
        for (var i = 1; i < 批; i++)
        {
            按(ui, "BTN_加一培养丹");
        }

        按(ui, "BTN_减十培养丹");

        Assert.Equal(之后, ui.自动培养次数);
        // The label shows attempts, five to a batch: 10 batches read "50".
        Assert.Equal((之后 * 5).ToString(System.Globalization.CultureInfo.InvariantCulture), 字(ui, "TEXT_自动培养次数"));
    }

    [Fact]
    public void Its_auto_training_gives_up_attempts_off_the_list_and_closes_back_to_idle()
    {
        var d = 弟子Model.instance.getId获取当前已有弟子(1021);
        d.潜力值 = 100;
        var ui = 打开("1021");
        按(ui, "BTN_自动培养");
        // One pair only, so most attempts are given up and change nothing but the pills.
        ui.GameObject.GetComponentsInChildren<自动培养按钮C>().First(t => t.增加属性 == 2 && t.减少属性 == 1).button!.OnClick.Invoke();
        按(ui, "BTN_开始培养");
        // Long enough for the single default batch: five attempts at 5 pills each, 100 down to 75.
        _s.Host.Advance(1.2f);

        Assert.True(ui.Dic可操控图片["IMG_结束自动培养obj"].GameObject.ActiveSelf);
        Assert.Equal(5, ui.自动培养累积次数);
        Assert.Equal(75, 资源管理器.instance.培养丹);
        // Only accepted attempts use potential, so the expected value comes from the disciple's
        // own record of what it spent.
        Assert.Equal(100 - d.消耗.潜力值, d.潜力值);
        按(ui, "BTN_关闭结束自动培养obj");
        Assert.False(ui.是否开始自动培养);
        按(ui, "BTN_返回");
        Assert.False(ui.GameObject.ActiveSelf);
    }
}
