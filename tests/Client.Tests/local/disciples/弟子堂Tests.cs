/*
 * Drives the disciple hub and the pages reached from it through the UI manager, in a local game
 * that the constructor seeds and founds and Dispose tears down. A test puts disciples or souls
 * into the shared 弟子Model, opens a page by name through 打开, presses its buttons or posts a
 * notification, and then reads the page's texts, the toasts and the model. The page has to be
 * opened and the host stepped before its controls are read. A hub reference kept across another
 * page's opening and closing shows whether the hub refreshed itself.
 */
using Client.Framework;
using Client.Local.Arts;
using Client.Local.Disciples;
using Client.Local.Home;
using Client.Local.Lineup;
using Client.Local.Training;
using Engine;
using Engine.UI;

namespace Client.Tests.Local;

/// <summary>The disciple hub, the recruit page and the placeholder pages, opened by name in a local game.</summary>
[并行安全]
public sealed class 弟子堂Tests : IDisposable
{
    private readonly 本地测试场景 _s = new();

    public 弟子堂Tests()
    {
        // The seed goes in before the sect is founded, so a roll made during that setup is
        // repeatable too.
        普通随机.设置种子(3);
        _s.开宗立派();
    }

    public void Dispose()
    {
        普通随机.重置();
        _s.Dispose();
    }

    /// <summary>
    /// Opens with or without an opening text, since the two OpenUI overloads are different calls,
    /// then steps the host once before the component is fetched from the dictionary of open pages.
    /// </summary>
    private T 打开<T>(string 名, string? 文本 = null) where T : Component
    {
        if (文本 == null)
        {
            _s.管理器.OpenUI(名);
        }
        else
        {
            _s.管理器.OpenUI(名, 文本);
        }

        _s.Host.Step();
        return _s.管理器.UI已打开字典[名].GetComponent<T>()!;
    }

    /// <summary>
    /// A missing key gives null and an inactive object fails the pattern, so both read as not open;
    /// finding the name in the dictionary is not enough.
    /// </summary>
    private bool 已打开(string 名) => _s.管理器.UI已打开字典.GetValueOrDefault(名) is { ActiveInHierarchy: true };

    /// <summary>
    /// Reads what a player would see: inactive rows are dropped, and the order is that of the
    /// hierarchy, so the callers check sorting as well.
    /// </summary>
    private List<string> 行名(UIBase ui, string 列表) =>
        [.. ui.Dic可操控纵向滚动条[列表].GameObject.GetComponentsInChildren<ItemRender>().Where(r => r.GameObject.ActiveInHierarchy).Select(r => r.ProName[0].Value)];

    [Fact]
    public void The_hub_opens_recruiting_without_a_pick_and_every_other_page_only_for_the_picked_disciple()
    {
        弟子Model.instance.add弟子(1021);
        弟子Model.instance.add弟子(1034);
        var ui = 打开<弟子UIBaseNew>(弟子堂布局.界面名);
        _s.Host.Step();
        Assert.Equal(["黄蓉", "郭靖"], 行名(ui, "VSCR_弟子"));

        // Nothing is picked yet, so the button must stop at the toast and leave the training page
        // closed.
        ui.btn弟子按钮Array[1]!.OnClick.Invoke();
        Assert.Equal("清先选择弟子", _s.提示[^1]);
        Assert.False(已打开("培养UI"));

        ui.btn弟子按钮Array[0]!.OnClick.Invoke();
        Assert.True(已打开(招募页布局.界面名));
        _s.管理器.UI已打开字典[招募页布局.界面名].GetComponent<UIBase>()!.Dic可操控按钮[UIBase.返回按钮名].OnClick.Invoke();

        // A row's click picks; the card and the roster's mark follow.
        _s.Host.Click(ui.Dic可操控纵向滚动条["VSCR_弟子"].GameObject.GetComponentsInChildren<ItemRender>()[1].GameObject.Get("点击0")!);
        Assert.Equal((1034, "郭靖"), (ui.id当前弟子, ui.Dic可操控文字["TEXT_当前弟子名字"].Value));
        Assert.True(弟子Model.instance.getId获取当前已有弟子(1034).弟子页面是否选择);
        ui.btn弟子按钮Array[1]!.OnClick.Invoke();
        Assert.Equal("1034", _s.管理器.UI已打开字典["培养UI"].GetComponent<培养UIBaseNew>()!.当前弟子id);

        // The pill page opens for the picked disciple; pages still to come answer with the not-open toast;
        // reopening the hub forgets the pick.
        ui.btn弟子按钮Array[2]!.OnClick.Invoke();
        Assert.Equal("1034", _s.管理器.UI已打开字典[丹药UI布局.界面名].GetComponent<丹药UIBase>()!.当前弟子id);
        ui.btn弟子按钮Array[5]!.OnClick.Invoke();
        Assert.Equal("该功能暂未开放,敬请期待", _s.提示[^1]);
        ui = 打开<弟子UIBaseNew>(弟子堂布局.界面名);
        // -1 stands for no pick; the mark on the model's own entry has to be cleared with it.
        Assert.Equal(-1, ui.id当前弟子);
        Assert.False(弟子Model.instance.getId获取当前已有弟子(1034).弟子页面是否选择);
    }

    [Fact]
    public void The_card_and_the_rows_show_what_a_page_opened_from_the_hub_changed_once_it_closes()
    {
        弟子Model.instance.add弟子(1021);
        // 45 souls is exactly the price of the first breakthrough, so one press succeeds and uses
        // them up.
        弟子Model.instance.add弟子魂魄(1021, 45);
        var hub = 打开<弟子UIBaseNew>(弟子堂布局.界面名);
        _s.Host.Click(hub.Dic可操控纵向滚动条["VSCR_弟子"].GameObject.GetComponentsInChildren<ItemRender>()[0].GameObject.Get("点击0")!);
        Assert.EndsWith("潜力:0", hub.Dic可操控文字["TEXT_当前弟子信息"].Value);

        hub.btn弟子按钮Array[3]!.OnClick.Invoke();
        _s.Host.Step();
        var 页 = _s.管理器.UI已打开字典[突破UI布局.界面名].GetComponent<突破UIBase>()!;
        _s.Host.Click(页.Dic可操控按钮["BTN_突破"].GameObject);
        Assert.Equal(1, 弟子Model.instance.getId获取当前已有弟子(1021).突破等级);
        _s.Host.Click(页.Dic可操控按钮[UIBase.返回按钮名].GameObject);
        _s.Host.Step();

        var 潜力 = 弟子Model.instance.getId获取当前已有弟子(1021).潜力值;
        Assert.True(潜力 > 0);
        // The hub was not reopened here, so a new potential on its card can only come from a
        // refresh after the breakthrough page closed.
        Assert.EndsWith("潜力:" + 潜力.ToString(System.Globalization.CultureInfo.InvariantCulture), hub.Dic可操控文字["TEXT_当前弟子信息"].Value);
    }

    [Fact]
    public void The_hub_is_a_middle_module_of_the_home_page()
    {
        Assert.Contains(中部模块表.全部, m => m.标签 == "弟子堂" && m.界面名 == 弟子堂布局.界面名);
        Assert.Contains(中部模块表.全部, m => m.标签 == "下山" && m.界面名 == 下山布局.界面名);
    }

    [Fact]
    public void Recruiting_takes_the_souls_once_and_refuses_an_owned_disciple_and_the_hub_hears_the_page_close()
    {
        弟子Model.instance.add弟子魂魄(1083, 20);
        var hub = 打开<弟子UIBaseNew>(弟子堂布局.界面名);
        var ui = 打开<招募UIBaseNew>(招募页布局.界面名);
        Assert.Equal(["田伯光"], 行名(ui, "VSCR_弟子招募"));

        // Posting the notification recruits without a row click. Grade 乙 costs 15 souls, so 20
        // leaves 5.
        NotificationCenter.DefaultCenter.PostNotification(null, "招募弟子", 1083);
        Assert.Equal("招募到乙级弟子: 田伯光", _s.提示[^1]);
        Assert.True(弟子Model.instance.is拥有弟子(1083));
        Assert.Equal(5, 弟子Model.instance.getId获取当前已有魂魄(1083).魂魄数);

        // The 5 souls left are under the price of 15, so the second request ends in the shortage
        // toast.
        NotificationCenter.DefaultCenter.PostNotification(null, "招募弟子", 1083);
        Assert.Equal("该魂魄数量不足,招募失败", _s.提示[^1]);

        ui.Dic可操控按钮[UIBase.返回按钮名].OnClick.Invoke();
        Assert.False(已打开(招募页布局.界面名));
        // The hub was opened while the roster was empty; the new name shows that it rebuilt its
        // list.
        Assert.Equal(["田伯光"], 行名(hub, "VSCR_弟子"));
    }

    [Theory]
    [InlineData("论剑UIBaseNew", null, 占位页布局.论剑说明)]
    [InlineData("联盟UIBaseNew", null, 占位页布局.联盟说明)]
    [InlineData("升品UI", "1021", "该功能暂未开放,敬请期待")]
    [InlineData("突破UIBaseNew", "1021", "该功能暂未开放,敬请期待")]
    [InlineData("经脉UIBaseNew", "1021", "该功能暂未开放,敬请期待")]
    [InlineData("阅历升级UI", "1021", "该功能暂未开放,敬请期待")]
    public void A_placeholder_page_shows_what_it_would_hold_or_the_not_open_line_and_only_closes(string 名, string? 文本, string 行)
    {
        var ui = 打开<UIBase>(名, 文本);

        Assert.Contains(行, _s.Host.VisibleTexts(ui.GameObject));
        // The return button must be the sole control registered, so a placeholder offers nothing
        // that could act on the game.
        Assert.Equal([UIBase.返回按钮名], ui.Dic可操控按钮.Keys);
        ui.Dic可操控按钮[UIBase.返回按钮名].OnClick.Invoke();
        Assert.False(已打开(名));
    }

    [Fact]
    public void The_home_pages_arena_and_alliance_buttons_open_their_pages()
    {
        foreach (var 名 in new[] { "论剑UIBaseNew", "联盟UIBaseNew", 阵容编辑布局.界面名 })
        {
            _s.Host.Click(_s.Host.Scene.Find("本地首页")!.FindDeep(名)!);
            _s.Host.Step();
            Assert.True(已打开(名), 名);
            // Closing the page before the next round lets the next button be tried from the bare
            // home page.
            _s.管理器.UI已打开字典[名].GetComponent<UIBase>()!.CloseUI();
        }
    }
}
