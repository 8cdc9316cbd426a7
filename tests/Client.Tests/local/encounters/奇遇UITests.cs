/*
 * Drives the encounter hub and four plain pages through a running local scene and checks what the
 * player would see. The constructor builds the scene and runs 开宗立派 before a test body starts,
 * because the hub is reached by clicking its entry on the home page. From there the tests press
 * buttons by name and read two shared records of the scene: the manager's dictionary of opened
 * screens and the list of shown hints. xUnit makes a new instance per test case, so neither record
 * carries over.
 */
using Client.Framework;
using Client.Local.Encounters;
using Client.Local.Tavern;
using Client.Player;
using Engine;
using Engine.UI;

namespace Client.Tests.Local;

/// <summary>The local encounter hub from the home page and the four pages without content.</summary>
[并行安全]
public sealed class 奇遇UITests : IDisposable
{
    private readonly 本地测试场景 _s = new();

    public 奇遇UITests() => _s.开宗立派();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Goes in by a real click on the home page, so the entry there is tested too. The step has to
    /// come before the lookup, which throws if the hub has not been opened.
    /// </summary>
    private 奇遇UIBaseNew 打开()
    {
        _s.Host.Click(_s.Host.Scene.Find("本地首页")!.FindDeep(奇遇布局.界面名)!);
        _s.Host.Step();
        var ui = _s.管理器.UI已打开字典[奇遇布局.界面名].GetComponent<奇遇UIBaseNew>()!;
        Assert.True(ui.GameObject.ActiveInHierarchy);
        return ui;
    }

    [Fact]
    public void Each_of_the_seven_buttons_opens_its_screen_by_name_over_the_hub()
    {
        var ui = 打开();
        foreach (var (按钮, _, _, 界面, _) in 奇遇布局.模块)
        {
            // Counted anew for each button, so an unregistered screen must add exactly one hint.
            var 提示数 = _s.提示.Count;
            ui.按(按钮);
            _s.Host.Step();
            if (本地界面注册表.尝试取(界面, out _))
            {
                Assert.True(_s.管理器.UI已打开字典[界面].ActiveInHierarchy, 界面);
                // Hiding the screen leaves the hub uncovered for the next button but keeps the
                // dictionary entry, which the last loop relies on.
                _s.管理器.UI已打开字典[界面].SetActive(false);
            }
            else
            {
                // Not built yet: the registry says so.
                Assert.Equal(UIManager.未开放提示, _s.提示[^1]);
                Assert.Equal(提示数 + 1, _s.提示.Count);
            }

            Assert.True(ui.GameObject.ActiveSelf);
        }

        // The loop above also accepts a screen that is not registered, so these four names are
        // checked apart: they must really have been opened.
        foreach (var 名 in new[] { "许愿UI", "烂柯棋阵UI", "桃谷六仙UI", "水阁UI" })
        {
            Assert.True(_s.管理器.UI已打开字典.ContainsKey(名), 名);
        }
    }

    [Fact]
    public void Another_button_does_nothing_and_the_back_button_closes_the_hub()
    {
        var ui = 打开();
        var 其它 = new GameObject("BTN_其它");
        其它.SetParent(ui.GameObject);
        var 钮 = 其它.AddComponent<Button>();
        var 已开 = _s.管理器.UI已打开字典.Count;
        var 提示数 = _s.提示.Count;

        ui.点击按钮(钮);

        // No new screen, no new hint and the hub still active, compared in one go.
        Assert.Equal((已开, 提示数, true), (_s.管理器.UI已打开字典.Count, _s.提示.Count, ui.GameObject.ActiveSelf));
        ui.按(UIBase.返回按钮名);
        Assert.False(ui.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(奇遇壳页布局.传书, "传书", null)]
    [InlineData(奇遇壳页布局.武学, "武学", "1021")]
    [InlineData(奇遇壳页布局.每日任务, "每日任务", null)]
    [InlineData(奇遇壳页布局.真气, "真气", null)]
    public void The_four_pages_without_content_show_their_title_and_the_not_open_line_and_only_close(string 名, string 标题, string? 文本)
    {
        if (文本 is null)
        {
            _s.管理器.OpenUI(名);
        }
        else
        {
            _s.管理器.OpenUI(名, 文本);
        }

        var o = _s.管理器.UI已打开字典[名];
        var ui = o.GetComponent<本地页面>()!;
        Assert.True(o.ActiveInHierarchy);
        Assert.Equal(标题, o.FindDeep("标题")!.GetComponent<Text>()!.Value);
        Assert.Equal(UIManager.未开放提示, ui.字("TEXT_未开放"));
        // The return button is the sole key here, so closing is all the page offers.
        Assert.Equal([UIBase.返回按钮名], ui.Dic可操控按钮.Keys);
        ui.按(UIBase.返回按钮名);
        Assert.False(o.ActiveSelf);
    }
}
