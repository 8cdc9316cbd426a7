/*
 * Exercises three screen helpers on a running engine host: a reusable row list, a tab group and
 * event subscriptions tied to showing. The constructor hangs 内容 in the host's scene, and the tests
 * build their objects under it. Dispose tears down the host and then empties the default
 * notification centre, which is static and would otherwise carry listeners into other tests.
 */
using Client.Framework;
using Client.Framework.Kit;
using Engine;
using Engine.UI;

namespace Client.Tests.Framework;

/// <summary>The screen kit: rows kept and reused, tabs bound to one index, events heard only while shown.</summary>
[并行安全]
public sealed class 界面套件Tests : IDisposable
{
    private readonly EngineHost _host = new();
    private readonly GameObject _内容 = new("内容");

    public 界面套件Tests() => _host.Scene.AddRoot(_内容);

    public void Dispose()
    {
        _host.Dispose();
        NotificationCenter.DefaultCenter.清空();
    }

    [Fact]
    public void Rows_are_made_once_per_position_reused_on_every_redraw_and_hidden_past_the_data()
    {
        var 造过 = new List<int>();
        var 点过 = new List<int>();
        var 列表 = new 行列表(() => _内容, i =>
        {
            造过.Add(i);
            var 行 = new GameObject("行" + i);
            行.AddComponent<Button>().OnClick.AddListener(() => 点过.Add(i));
            return 行;
        });

        列表.显示(["甲", "乙", "丙"], (行, 字, _) => 行.Name = 字);
        var 第一行 = 列表[0];
        列表.显示(["丁"], (行, 字, _) => 行.Name = 字);
        列表.显示(["戊", "己"], (行, 字, _) => 行.Name = 字);

        Assert.Equal([0, 1, 2], 造过);
        Assert.Same(第一行, 列表[0]);
        // The draws had 3, 1 and 2 entries. The last one wrote 戊 and 己 into rows 0 and 1; row 2
        // still bears 丙 from the first draw and is merely inactive.
        Assert.Equal(["戊", "己", "丙"], _内容.Children.Select(c => c.Name));
        Assert.Equal([true, true, false], _内容.Children.Select(c => c.ActiveSelf));
        Assert.Equal(2, 列表.显示行数);
        // The indexer is bounded by the shown count, so index 2 throws although that row object
        // still exists.
        Assert.Throws<ArgumentOutOfRangeException>(() => 列表[2]);

        列表[1].GetComponent<Button>()!.Press();
        Assert.Equal([1], 点过);
    }

    [Fact]
    public void A_tab_click_chooses_and_marks_it_and_tells_the_screen_once_per_change()
    {
        var 栏 = 页签栏布局.构建("页签栏", _内容, 300, ("页一", "一"), ("页二", "二"));
        var 切换 = new List<int>();
        var 组 = new 页签组(() => 栏, ["页一", "页二"], 切换.Add);

        // The result says whether the name belongs to a tab, not whether the choice moved: the
        // repeated click returns true yet adds nothing to 切换.
        Assert.True(组.点击("页二"));
        Assert.True(组.点击("页二"));
        Assert.False(组.点击("关闭按钮"));

        Assert.Equal([1], 切换);
        Assert.Equal(1, 组.当前);
        Assert.Same(界面图集.页签选中, 栏.GetChild(1).GetComponent<Image>()!.Sprite);
        Assert.Same(界面图集.页签, 栏.GetChild(0).GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void A_screen_hears_its_events_only_while_shown()
    {
        var 屏物体 = new GameObject("屏");
        var 屏 = 屏物体.AddComponent<听者>();
        屏物体.SetParent(_内容);
        屏.订阅.加(屏, "刷新页面");
        // A second registration of the same name must not double the calls. Of the three posts,
        // the first and third arrive while shown, giving 2.
        屏.订阅.加(屏, "刷新页面");

        屏.显示();
        NotificationCenter.DefaultCenter.PostNotification(null, "刷新页面");
        屏.隐藏();
        NotificationCenter.DefaultCenter.PostNotification(null, "刷新页面");
        屏.显示();
        NotificationCenter.DefaultCenter.PostNotification(null, "刷新页面");

        Assert.Equal(2, 屏.次数);
    }

    private sealed class 听者 : Component
    {
        public readonly 显示时订阅 订阅 = new();

        public int 次数;

        public void 显示() => 订阅.显示(this);

        public void 隐藏() => 订阅.隐藏(this);

        /// <summary>
        /// No delegate is handed to 加, so this method is reached by its name, which must stay equal
        /// to the posted string.
        /// </summary>
        public void 刷新页面(Notification _) => 次数++;
    }
}
