/*
 * Tests a notification bus that calls observers by method name. Setup registers a number of
 * observers for "事件" and gives them one shared journal, so the journal shows both who was called
 * and in what order. An observer's 反应 lets a test add, remove or post in the middle of a delivery.
 * Log capture is started after the setup steps whose messages don't matter, so the assertions see
 * only what the tested calls write.
 */
using Client.Framework;
using Engine;

namespace Client.Tests.Framework;

[并行安全]
public class NotificationCenterTests
{
    /// <summary>Observer whose reaction to "事件" is set per test; every call is written to a shared journal.</summary>
    private sealed class 观察者 : Component
    {
        /// <summary>
        /// Starts as a private list. Setup replaces it with the shared journal, and observers made
        /// by hand must be given it too if their calls are to be seen.
        /// </summary>
        public List<string> 记录 = [];
        public Action<Notification>? 反应;

        /// <summary>
        /// Writes its entry before reacting, so whatever the reaction triggers appears later in the
        /// journal.
        /// </summary>
        public void 事件(Notification n)
        {
            记录.Add(Name + ":" + n.data);
            反应?.Invoke(n);
        }

        public void 无参事件() => 记录.Add(Name + ":无参");
    }

    private static (NotificationCenter bus, List<string> journal, 观察者[] observers) Setup(int count)
    {
        var bus = new NotificationCenter();
        var journal = new List<string>();
        var observers = new 观察者[count];
        for (var i = 0; i < count; i++)
        {
            observers[i] = new GameObject("o" + i).AddComponent<观察者>();
            observers[i].记录 = journal;
            bus.AddObserver(observers[i], "事件");
        }

        return (bus, journal, observers);
    }

    [Fact]
    public void Registering_twice_or_with_a_sender_delivers_once_from_every_sender()
    {
        var (bus, journal, o) = Setup(1);
        var someone = new GameObject("别人").AddComponent<观察者>();
        // Naming a sender doesn't narrow the registration: the post below comes from null and
        // still arrives. The observer and name are already registered, so this adds no second
        // delivery either.
        bus.AddObserver(o[0], "事件", someone);
        bus.AddObserver(o[0], "事件");

        bus.PostNotification(null, "事件", 7);

        Assert.Equal(["o0:7"], journal);
    }

    [Fact]
    public void Operation_without_argument_is_called_and_registering_for_a_missing_one_is_an_error()
    {
        var (bus, journal, o) = Setup(1);
        using var log = LogCapture.本宿主();
        bus.AddObserver(o[0], "无参事件");
        Assert.Empty(log.Errors);

        // A missing method is reported as an error in the log when registering, not thrown.
        bus.AddObserver(o[0], "没有这个操作");
        var error = Assert.Single(log.Errors);
        Assert.Contains("没有这个操作", error);

        bus.PostNotification(null, "无参事件");
        bus.PostNotification(null, "没有这个操作");
        Assert.Equal(["o0:无参"], journal);
    }

    /// <summary>
    /// Has the method that 观察者 lacks, on a separate component.
    /// </summary>
    private sealed class 另一个组件 : Component
    {
        public void 刷新列表()
        {
        }
    }

    [Fact]
    public void An_operation_on_another_component_of_the_observer_object_counts()
    {
        var o = new GameObject("o");
        var 观察 = o.AddComponent<观察者>();
        o.AddComponent<另一个组件>();
        using var log = LogCapture.本宿主();

        // The observer passed in has no 刷新列表. The lack of an error shows that the whole object is
        // searched.
        new NotificationCenter().AddObserver(观察, "刷新列表");

        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData(1, 1)] // the second observer removes itself
    [InlineData(1, 0)] // the second observer removes the first
    [InlineData(0, 0)] // the first removes itself
    public void Removal_during_delivery_does_not_skip_the_next_observer(int remover, int removed)
    {
        var (bus, journal, o) = Setup(3);
        // The reaction also runs on the second post. In the case (1, 0) it then removes an
        // observer that is already gone, which must do no harm.
        o[remover].反应 = _ => bus.RemoveObserver(o[removed], "事件");

        bus.PostNotification(null, "事件", 1);

        // All three entries are expected in every case: a removed observer had already been
        // called, and the one after it must not slip into its place unseen.
        Assert.Equal(["o0:1", "o1:1", "o2:1"], journal);
        journal.Clear();
        bus.PostNotification(null, "事件", 2);
        Assert.DoesNotContain("o" + removed + ":2", journal);
        Assert.Equal(2, journal.Count);
    }

    [Fact]
    public void Observer_added_during_delivery_is_reached_in_the_same_walk()
    {
        var (bus, journal, o) = Setup(2);
        var late = new GameObject("late").AddComponent<观察者>();
        late.记录 = journal;
        // The late observer goes to the end of the list, and the running walk reaches it there.
        o[0].反应 = _ => bus.AddObserver(late, "事件");

        bus.PostNotification(null, "事件", 1);

        Assert.Equal(["o0:1", "o1:1", "late:1"], journal);
    }

    [Fact]
    public void Last_observer_removing_itself_then_reregistering_in_delivery_is_not_called_twice()
    {
        var (bus, journal, o) = Setup(1);
        o[0].反应 = _ =>
        {
            // Unlike a newcomer, an observer that leaves and returns within its own call isn't
            // visited again. Otherwise this reaction would repeat without end.
            bus.RemoveObserver(o[0], "事件");
            bus.AddObserver(o[0], "事件");
        };

        bus.PostNotification(null, "事件", 1);

        Assert.Equal(["o0:1"], journal);
        Assert.True(bus.已注册(o[0], "事件"));
    }

    [Fact]
    public void Nested_post_is_delivered_completely_before_the_outer_walk_goes_on()
    {
        var (bus, journal, o) = Setup(2);
        var inner = new GameObject("inner").AddComponent<观察者>();
        inner.记录 = journal;
        // inner has no 内层 method yet, as 转发 joins its object on the next line. The delivery still
        // arrives, so the registration is kept and the method is looked up at posting time.
        bus.AddObserver(inner, "内层");
        inner.GameObject.AddComponent<转发>().记录 = journal;
        o[0].反应 = n => bus.PostNotification(o[0], "内层");

        bus.PostNotification(null, "事件", 1);

        Assert.Equal(["o0:1", "inner:内层", "o1:1"], journal);
    }

    private sealed class 转发 : Component
    {
        public List<string> 记录 = [];

        public void 内层() => 记录.Add(Name + ":内层");
    }

    [Fact]
    public void Posting_after_the_last_removal_notes_it_and_delivers_nothing()
    {
        var (bus, journal, o) = Setup(1);
        // Removing the last observer drops the name as well, so the post below finds no entry and
        // writes a debug line.
        bus.RemoveObserver(o[0], "事件");
        using var log = LogCapture.本宿主();

        bus.PostNotification(null, "事件", 1);

        Assert.Empty(journal);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Debug && l.Message == "在PostNotification的通知列表中未找到: 事件");
    }

    [Fact]
    public void Destroyed_observer_is_dropped_at_the_next_post_and_its_empty_entry_stays_silent()
    {
        var (bus, journal, o) = Setup(1);
        // Here the name isn't removed by hand. The first post drops the dead observer but keeps
        // the empty entry, which is why neither post logs that the name wasn't found.
        GameObject.Destroy(o[0].GameObject);
        using var log = LogCapture.本宿主();

        bus.PostNotification(null, "事件", 1);
        bus.PostNotification(null, "事件", 2);

        Assert.Empty(journal);
        Assert.False(bus.已注册(o[0], "事件"));
        Assert.Contains("事件", bus.已登记名字);
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void Empty_names_are_logged_and_change_nothing(string? name)
    {
        var (bus, journal, o) = Setup(1);
        using var log = LogCapture.本宿主();

        bus.AddObserver(o[0], name!);
        bus.PostNotification(null, name!);

        // Null and "" give the same two errors, one from each call and in call order. The only
        // name left is the one Setup registered.
        Assert.Equal(["在AddObserver函数中指定的是空名称!.", "Null name sent to PostNotification."], log.Errors);
        Assert.Equal(["事件"], bus.已登记名字);
        Assert.Empty(journal);
    }
}
