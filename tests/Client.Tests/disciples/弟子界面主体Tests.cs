using Client.Disciples;
using Client.Framework;
using Client.Framework.Kit;

namespace Client.Tests.Disciples;

/// <summary>The per-disciple screens draw the disciple they are opened on, not whatever the roster has chosen, and
/// an open one opened again on another disciple shows that one.</summary>
[并行安全]
public sealed class 弟子界面主体Tests : IDisposable
{
    private readonly 弟子界面测试场景 _s = new();

    public 弟子界面主体Tests()
    {
        // Level and a breakthrough open every one of them, the martial screen included.
        _s.执行("UPDATE player_resources SET level = 20;");
        _s.执行("UPDATE disciples SET breakthroughs = 1;");
        _s.重新读取();
    }

    public void Dispose() => _s.Dispose();

    /// <summary>Whether the screen's name label shows <paramref name="名字"/> (in the label's colour of letters).</summary>
    private bool 显示名字(string 界面, string 名字)
    {
        var 标签 = _s.界面(界面).GetComponent<UI基类>()!.文本容器!["弟子名字"]!;
        return 标签.Value == 品质文字.适配(标签, 名字);
    }

    [Theory]
    [InlineData("弟子培养")]
    [InlineData("弟子突破")]
    [InlineData("弟子武学")]
    [InlineData("弟子传功")]
    [InlineData("弟子指点")]
    public void A_screen_shows_the_disciple_it_is_opened_on(string 界面)
    {
        var 店 = 弟子界面测试场景.店;
        Assert.True(店.甲弟子列表.Count >= 2);
        var (一, 二) = (店.甲弟子列表[0], 店.甲弟子列表[1]);
        Assert.NotEqual(一.弟子名字, 二.弟子名字);

        // The roster is open on its first row; the screen is opened on the second disciple all the same.
        var 名册 = _s.打开名册();
        名册.设置列表选中唯一ID(0);
        _s.管理器.OpenUI(界面, 二);
        _s.Host.Step();
        Assert.True(_s.界面(界面).ActiveSelf);
        Assert.True(显示名字(界面, 二.弟子名字));

        _s.管理器.OpenUI(界面, 一);
        _s.Host.Step();
        Assert.True(_s.界面(界面).ActiveSelf);
        Assert.True(显示名字(界面, 一.弟子名字));
    }

    [Fact]
    public void The_roster_opens_its_screens_on_the_row_operated()
    {
        var 二 = 弟子界面测试场景.店.甲弟子列表[1];
        _s.经名册打开(0, 1, "弟子培养");
        Assert.Same(二, _s.界面("弟子培养").GetComponent<弟子培养C>()!.弟子_);
    }
}
