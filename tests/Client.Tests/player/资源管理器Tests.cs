/*
 * Tests the client's resource store: decoding server replies, timed regeneration of the three
 * pools, and the rules for spending and adding currencies, pills and sect experience. Most tests
 * create a 存储夹具, which resets the shared store and replaces the transport, then call
 * 资源管理器.instance directly and read its fields, the recorded requests, the toasts and the redraw
 * count. The regeneration tests also run an EngineHost, since the check happens on frames, and pin
 * the clock with 时钟夹具. Replies are written out byte by byte, so a change of wire layout shows up
 * here.
 */
using System.Buffers.Binary;
using System.Text;
using Client.Equipment;
using Client.Framework;
using Client.Player;
using Client.Tables;
using Client.Tests.Framework;
using Engine;
using QZNK;
using Rules.Tables;

namespace Client.Tests.Player;

/// <summary>
/// The store, transport, clock and screen manager are static, so these tests sit in one xUnit
/// collection and do not run in parallel with others in it.
/// </summary>
[Collection(客户端状态集合.名字)]
public class 资源管理器Tests
{
    private static readonly DateTime 现在 = new(2026, 12, 26, 10, 0, 0);

    /// <summary>
    /// Seconds counted from year 1, as DateTime ticks are, and not from 1970. The server time and
    /// the pools' recovery stamps in these tests use this scale.
    /// </summary>
    private static long 现在秒 => 现在.Ticks / TimeSpan.TicksPerSecond;

    /// <summary>A resource reply laid out by hand at the fixed offsets.</summary>
    private static byte[] 资源回复(string 名字, long 服务器时间, byte 天气 = 5)
    {
        var name = Encoding.UTF8.GetBytes(名字);
        // 97 is the 84 bytes before the name plus the 13 after it: one byte, a four-byte integer
        // and eight face bytes.
        var b = new byte[97 + name.Length];
        var s = b.AsSpan();
        b[0] = 1;
        BinaryPrimitives.WriteInt16LittleEndian(s[1..], 17);
        BinaryPrimitives.WriteInt32LittleEndian(s[3..], 345);
        BinaryPrimitives.WriteInt16LittleEndian(s[7..], 3);
        BinaryPrimitives.WriteInt32LittleEndian(s[9..], 1234);
        BinaryPrimitives.WriteInt32LittleEndian(s[13..], 567);
        // Larger than an int can hold, so a 32-bit read of this field would fail the test.
        BinaryPrimitives.WriteInt64LittleEndian(s[17..], 9_000_000_000);
        b[25] = 天气;
        BinaryPrimitives.WriteInt32LittleEndian(s[26..], 28);
        BinaryPrimitives.WriteInt32LittleEndian(s[30..], 11);
        BinaryPrimitives.WriteInt32LittleEndian(s[34..], 10);
        BinaryPrimitives.WriteInt64LittleEndian(s[38..], 111);
        BinaryPrimitives.WriteInt64LittleEndian(s[46..], 222);
        BinaryPrimitives.WriteInt64LittleEndian(s[54..], 333);
        BinaryPrimitives.WriteInt32LittleEndian(s[62..], 44);
        BinaryPrimitives.WriteInt32LittleEndian(s[66..], 55);
        b[70] = 6;
        BinaryPrimitives.WriteInt32LittleEndian(s[71..], 77);
        BinaryPrimitives.WriteInt64LittleEndian(s[75..], 服务器时间);
        // The length counts UTF-8 bytes and not characters: 青云门 is 9, which moves the fields after
        // the name from offset 84 to 93.
        b[83] = (byte)name.Length;
        name.CopyTo(s[84..]);
        var o = 84 + name.Length;
        b[o] = 2;
        BinaryPrimitives.WriteInt32LittleEndian(s[(o + 1)..], 88);
        for (var i = 0; i < 8; i++)
        {
            // Eight different values above 127 expose both a swapped order and a signed read.
            b[o + 5 + i] = (byte)(200 + i);
        }

        return b;
    }

    [Theory]
    [InlineData("")]
    [InlineData("青云门")]
    public void The_resource_reply_is_read_at_its_offsets_and_sets_the_server_clock(string 名字)
    {
        using var 店 = new 存储夹具();
        using var 钟 = new 时钟夹具(现在);

        Assert.True(资源管理器.instance.资源信息返回处理(资源回复(名字, 现在秒 + 90)));

        Assert.Equal((17, 345f, 3, 1234, 567, 9_000_000_000L), (资源管理器.instance.等级, 资源管理器.instance.当前门派经验, 资源管理器.instance.Vip等级, 资源管理器.instance.元宝, 资源管理器.instance.金叶子, 资源管理器.instance.银两));
        Assert.Equal(天气.yeyu, 资源管理器.instance.天气);
        Assert.True(资源管理器.instance.下雨);
        Assert.Equal((28, 11, 10, 111L, 222L, 333L), (资源管理器.instance.体力, 资源管理器.instance.元气, 资源管理器.instance.精力, 资源管理器.instance.上次恢复体力时间戳, 资源管理器.instance.上次恢复元气时间戳, 资源管理器.instance.上次恢复精力时间戳));
        Assert.Equal((44, 55, 77), (资源管理器.instance.功力num, 资源管理器.instance.参悟经验, 资源管理器.instance.气势));
        // The reply's time is 90 seconds ahead of the pinned clock. The store keeps that
        // difference, and the adjusted clock then adds it to local time.
        Assert.Equal(90, 数学工具.服务器本地时间差值);
        Assert.Equal(现在秒 + 90, 数学工具.获取系统时间戳());
        Assert.Equal(名字, 资源管理器.instance.门派名字);
        Assert.Equal(2, 新装备数据C.instance.今日一键熔炼次数);
        Assert.Equal(88, 资源管理器.instance.广告积分);
        Assert.Equal([200, 201, 202, 203, 204, 205, 206, 207],
            new[] { 资源管理器.instance.脸型序号, 资源管理器.instance.眼睛序号, 资源管理器.instance.眉毛序号, 资源管理器.instance.头发序号, 资源管理器.instance.鼻子序号, 资源管理器.instance.嘴巴序号, 资源管理器.instance.胡子序号, 资源管理器.instance.相貌性别 });
    }

    [Fact]
    public void A_short_refused_or_missing_resource_reply_changes_nothing()
    {
        using var 店 = new 存储夹具();
        var 整 = 资源回复("青云门", 0);
        var 拒 = (byte[])整.Clone();
        拒[0] = 2;
        var 名字超长 = (byte[])整.Clone();
        // Claims a name of 200 bytes where only 9 and the 13 closing bytes follow.
        名字超长[83] = 200;

        // In order: no reply, one byte short, a status other than 1, a name running past the end,
        // an empty reply, and one cut inside the fixed part.
        foreach (var 回复 in new[] { null, 整[..^1], 拒, 名字超长, [], 整[..50] })
        {
            Assert.False(资源管理器.instance.资源信息返回处理(回复));
        }

        // These are the values after a reset. The intact reply carries level 17 and 1234 元宝, so
        // fields applied before a refusal would show here.
        Assert.Equal((0, 300, ""), (资源管理器.instance.等级, 资源管理器.instance.元宝, 资源管理器.instance.门派名字));
    }

    [Fact]
    public void A_reply_buffer_counts_only_the_bytes_received()
    {
        using var 店 = new 存储夹具();
        var 回复 = 资源回复("青云门", 0);
        var 缓冲 = new byte[4096];
        回复.CopyTo(缓冲, 0);
        // The array holds the whole reply, but its recorded length is one byte less. The refusal
        // shows that the recorded length decides and not the array's size.
        Wire.记录接收长度(缓冲, 回复.Length - 1);

        Assert.False(资源管理器.instance.资源信息返回处理(缓冲));
    }

    [Fact]
    public void The_store_tells_any_listener_of_its_changes_without_a_home_page()
    {
        using var 店 = new 存储夹具(有主页: false);
        var 听 = new GameObject("听").AddComponent<资源听者>();
        foreach (var 事件 in new[] { 资源管理器.资源变化事件, 资源管理器.门派等级变化事件 })
        {
            NotificationCenter.DefaultCenter.AddObserver(听, 事件);
        }

        try
        {
            资源管理器.instance.更新元宝(12);
            资源管理器.instance.更新门派等级(7);
            // The first update posts one change. The level update posts a change and then the
            // level event, which carries the new level 7 as its data.
            Assert.Equal([资源管理器.资源变化事件, 资源管理器.资源变化事件, 资源管理器.门派等级变化事件 + ":7"], 听.听到);
        }
        finally
        {
            // The center is shared, so the listener is taken off even when an assertion fails;
            // otherwise later tests would still notify it.
            NotificationCenter.DefaultCenter.RemoveObserver(听, 资源管理器.资源变化事件);
            NotificationCenter.DefaultCenter.RemoveObserver(听, 资源管理器.门派等级变化事件);
        }
    }

    private sealed class 资源听者 : Component
    {
        public List<string> 听到 { get; } = [];

        /// <summary>
        /// Both handlers are reached through the notification center and append as they are called,
        /// so the list also records the order of delivery.
        /// </summary>
        public void 资源变化(Notification n) => 听到.Add(n.name);

        public void 门派等级变化(Notification n) => 听到.Add(n.name + ":" + n.data);
    }

    [Fact]
    public void Pill_stock_replies_update_listed_entries_and_short_ones_fail_with_the_toast()
    {
        using var 店 = new 存储夹具();
        资源管理器.instance.更新丹药("9", 4);

        // A count of zero is a valid reply that changes nothing.
        Assert.True(资源管理器.instance.丹药库存返回处理([1, 0, 0]));
        // After the status comes a two-byte count, then a two-byte id and a four-byte stock for
        // each entry. 246, 1 is id 502, and its stock of four 255 bytes ends up as int.MaxValue.
        // Pill 9 is not listed and keeps its 4.
        Assert.True(资源管理器.instance.丹药库存返回处理([1, 2, 0, 101, 0, 5, 0, 0, 0, 246, 1, 255, 255, 255, 255]));
        Assert.Equal(new Dictionary<string, int> { ["9"] = 4, ["101"] = 5, ["502"] = int.MaxValue }, 资源管理器.instance.丹药库存);

        // The count promises two entries but only one follows, so the reply is refused with a
        // toast.
        Assert.False(资源管理器.instance.丹药库存返回处理([1, 2, 0, 101, 0, 5, 0, 0, 0]));
        Assert.False(资源管理器.instance.丹药库存返回处理(null));
        Assert.Equal(["丹药库存读取失败", "丹药库存读取失败"], 店.提示);
        Assert.Equal(5, 资源管理器.instance.丹药库存["101"]);
    }

    [Fact]
    public void The_reads_send_their_requests_for_the_account()
    {
        using var 店 = new 存储夹具();
        资源管理器.instance.向服务器读取资源信息();
        资源管理器.instance.向服务器读取丹药库存();
        资源管理器.instance.体力元气精力恢复接口(2);

        var id = BitConverter.GetBytes(存储夹具.账号);
        // Each request is an operation byte, the eight-byte account id and a closing 0. The
        // recovery request puts its argument, here 2, before that closing byte, at index 9.
        Assert.Equal([227, .. id, 0], 店.请求记录[0]);
        Assert.Equal([150, .. id, 0], 店.请求记录[1]);
        Assert.Equal([240, .. id, 2, 0], 店.请求记录[2]);
    }

    // ---- regeneration on the frame loop ----

    private static (EngineHost Host, 存储夹具 店, 时钟夹具 钟) 帧循环(DateTime 时间)
    {
        // The host first: the fixture's screen manager and home page belong to the scene that runs.
        var host = new EngineHost();
        var 店 = new 存储夹具();
        var 钟 = new 时钟夹具(时间);
        var go = new GameObject("资源管理器");
        go.AddComponent<资源管理器>();
        host.Scene.AddRoot(go);
        // Regeneration sends nothing while the opening story flag is set, so it is cleared for the
        // tests that expect ticks.
        资源管理器.instance.开场剧情中 = false;
        return (host, 店, 钟);
    }

    [Fact]
    public void A_fresh_client_on_the_same_scene_starts_the_scenes_store_from_its_first_values()
    {
        using var host = new EngineHost();
        var 店 = 资源管理器.放入(host.Scene);
        店.元宝 = 5;
        店.等级 = 9;
        店.丹药库存["101"] = 3;

        // The reset must keep the object the scene already holds and only restore its values: 300
        // 元宝, level 0 and no pills.
        客户端状态.全部重置();

        Assert.Same(店, 资源管理器.instance);
        Assert.Equal((300, 0, 0), (店.元宝, 店.等级, 店.丹药库存.Count));
    }

    [Fact]
    public void A_store_made_on_first_use_checks_regeneration_only_once_the_scene_places_it()
    {
        using var host = new EngineHost();
        using var 店 = new 存储夹具();
        using var 钟 = new 时钟夹具(现在);
        var 资源 = 资源管理器.instance;
        资源.开场剧情中 = false;
        资源.体力 = 29;
        // Stamina is one below its maximum of 30 and its last recovery lies exactly one
        // 1800-second period back, so a tick is due at once. The other two pools are stamped with
        // the present and are not.
        资源.上次恢复体力时间戳 = 现在秒 - 1800;
        资源.上次恢复元气时间戳 = 资源.上次恢复精力时间戳 = 现在秒;
        店.应答 = _ => Protocol.Player.RegenTick.Reply(30, 现在秒);

        host.Step(3);
        // The tick is due, yet three frames send nothing, because the store is not part of the
        // scene until it is placed.
        Assert.Empty(店.请求记录);

        Assert.Same(资源, 资源管理器.放入(host.Scene));
        host.Step(3);
        Assert.Equal(240, Assert.Single(店.请求记录)[0]);
        Assert.Equal(30, 资源管理器.instance.体力);
    }

    [Fact]
    public void A_pool_due_sends_one_tick_and_the_servers_answer_stops_further_ticks()
    {
        var (host, 店, 钟) = 帧循环(现在);
        using (host)
        using (店)
        using (钟)
        {
            资源管理器.instance.体力 = 29;
            资源管理器.instance.上次恢复体力时间戳 = 现在秒 - 1800;
            资源管理器.instance.上次恢复元气时间戳 = 资源管理器.instance.上次恢复精力时间戳 = 现在秒;
            店.应答 = _ => Protocol.Player.RegenTick.Reply(30, 现在秒);

            // Five frames give one request: the first answer fills the pool to 30 and moves its
            // stamp to now, so the later frames find nothing due.
            host.Step(5);

            var 请求 = Assert.Single(店.请求记录);
            Assert.Equal(240, 请求[0]);
            // Index 9 names the pool that is due; 0 goes with stamina here.
            Assert.Equal(0, 请求[9]);
            Assert.Equal(30, 资源管理器.instance.体力);
            Assert.Equal(现在秒, 资源管理器.instance.上次恢复体力时间戳);
            Assert.Equal(1, 店.重绘次数);
        }
    }

    [Fact]
    public void Nothing_is_sent_before_a_full_period_during_the_opening_story_or_at_the_maximum()
    {
        var (host, 店, 钟) = 帧循环(现在);
        using (host)
        using (店)
        using (钟)
        {
            资源管理器.instance.体力 = 29;
            // Three different reasons to stay silent: stamina is one second short of its period,
            // 元气 is at its maximum of 12 however old its stamp, and 精力 has waited only 1000
            // seconds.
            资源管理器.instance.上次恢复体力时间戳 = 现在秒 - 1799;
            资源管理器.instance.元气 = 12;
            资源管理器.instance.上次恢复元气时间戳 = 0;
            资源管理器.instance.精力 = 3;
            资源管理器.instance.上次恢复精力时间戳 = 现在秒 - 1000;
            host.Step(3);
            Assert.Empty(店.请求记录);

            // Stamina is now long overdue, so only the story flag holds the request back.
            资源管理器.instance.开场剧情中 = true;
            资源管理器.instance.上次恢复体力时间戳 = 0;
            host.Step(3);
            Assert.Empty(店.请求记录);
        }
    }

    [Fact]
    public void The_check_uses_the_server_adjusted_clock()
    {
        var (host, 店, 钟) = 帧循环(现在);
        using (host)
        using (店)
        using (钟)
        {
            资源管理器.instance.体力 = 0;
            资源管理器.instance.元气 = 资源管理器.instance.元气Max;
            资源管理器.instance.精力 = 资源管理器.instance.精力Max;
            资源管理器.instance.上次恢复体力时间戳 = 现在秒;
            // The local clock stays pinned and only the server offset moves. At 1799 the period is
            // a second short, at 1800 it is complete.
            数学工具.服务器本地时间差值 = 1799;
            host.Step();
            Assert.Empty(店.请求记录);

            数学工具.服务器本地时间差值 = 1800;
            host.Step();
            Assert.Single(店.请求记录);
        }
    }

    [Fact]
    public void A_missing_tick_reply_toasts_and_waits_a_period_and_a_refused_one_is_ignored()
    {
        var (host, 店, 钟) = 帧循环(现在);
        using (host)
        using (店)
        using (钟)
        {
            资源管理器.instance.元气 = 5;
            资源管理器.instance.上次恢复元气时间戳 = 现在秒 - 5000;
            资源管理器.instance.上次恢复体力时间戳 = 现在秒;
            资源管理器.instance.精力 = 资源管理器.instance.精力Max;
            // The scripted server gives no reply. The failed tick toasts once and moves the stamp
            // to now, so the two frames after it do not ask again.
            host.Step(3);
            Assert.Single(店.请求记录);
            Assert.Equal(["恢复失败!"], 店.提示);
            Assert.Equal(现在秒 + 数学工具.服务器本地时间差值, 资源管理器.instance.上次恢复元气时间戳);

            // Makes the pool overdue again. The reply then carries status 2, so its 12 is not
            // taken over and no second toast appears.
            资源管理器.instance.上次恢复元气时间戳 = 0;
            店.应答 = _ => [2, 12, 0, 0, 0];
            host.Step();
            Assert.Equal(5, 资源管理器.instance.元气);
            Assert.Equal(["恢复失败!"], 店.提示);
        }
    }

    // ---- spend and add rules ----

    [Theory]
    [InlineData(30, 5, true)]
    [InlineData(20, 5, false)]
    [InlineData(30, 0, false)]
    public void Spending_stamina_from_a_full_pool_restarts_its_clock(int 体力, int n, bool 重启)
    {
        using var 店 = new 存储夹具();
        using var 钟 = new 时钟夹具(现在);
        资源管理器.instance.体力 = 体力;
        // 7 is a marker that no clock reading here equals, so an untouched stamp can be told from
        // a restarted one. Only a real spend from a full pool, 30 down to 25, restarts it; 20 down
        // to 15 and a spend of 0 do not.
        资源管理器.instance.上次恢复体力时间戳 = 7;

        资源管理器.instance.use体力(n);

        Assert.Equal(体力 - n, 资源管理器.instance.体力);
        Assert.Equal(重启 ? 现在秒 : 7, 资源管理器.instance.上次恢复体力时间戳);
        Assert.Equal(1, 店.重绘次数);
    }

    [Fact]
    public void A_pool_spend_it_does_not_cover_changes_nothing()
    {
        using var 店 = new 存储夹具();
        资源管理器.instance.体力 = 3;
        资源管理器.instance.精力 = 2;
        // Asking for 4 of 3 and for 3 of 2 is refused whole, with no partial spend, and so is a
        // negative amount.
        资源管理器.instance.use体力(4);
        资源管理器.instance.use精力(3);
        资源管理器.instance.use元气(-1);
        Assert.Equal((3, 2, 12), (资源管理器.instance.体力, 资源管理器.instance.精力, 资源管理器.instance.元气));
        Assert.Equal(1, 店.重绘次数);
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(5, 0)]
    [InlineData(9, 0)]
    public void Adding_stamina_drops_that_many_due_times(int n, int 剩余)
    {
        using var 店 = new 存储夹具();
        using var 钟 = new 时钟夹具(现在);
        for (var i = 0; i < 5; i++)
        {
            资源管理器.instance.add体力恢复时间();
        }

        资源管理器.instance.add体力(n);

        Assert.Equal(剩余, 资源管理器.instance.time使用体力.Count);
        if (剩余 > 0)
        {
            // The five due times lie 1800 seconds apart. Adding 3 leaves two with the latest, at
            // 9000 seconds, still last, so the earliest are dropped first. Adding 9 just empties
            // the list.
            Assert.Equal(现在.AddSeconds(1800 * 5), 资源管理器.instance.time使用体力[^1]);
        }
    }

    [Theory]
    [InlineData(100, 30, 80, true, 0, 10)]
    [InlineData(100, 30, 60, false, 30, 60)]
    [InlineData(20, 30, 80, true, 10, 80)]
    [InlineData(110, 30, 80, true, 0, 0)]
    public void Gold_leaves_go_first_and_every_successful_spend_redraws(int n, int 金叶子, int 元宝, bool 成功, int 余金叶子, int 余元宝)
    {
        using var 店 = new 存储夹具();
        资源管理器.instance.金叶子 = 金叶子;
        资源管理器.instance.元宝 = 元宝;

        Assert.Equal(成功, 资源管理器.instance.判断金叶子与元宝是否满足(n));
        // A cost of 100 with 30 leaves and 80 元宝 takes all 30 leaves and then 70 元宝, leaving 10.
        // With 60 元宝 the two together reach only 90, so neither is touched.
        Assert.Equal(成功, 资源管理器.instance.消耗金叶子与元宝(n));

        Assert.Equal((余金叶子, 余元宝), (资源管理器.instance.金叶子, 资源管理器.instance.元宝));
        Assert.Equal(成功 ? 1 : 0, 店.重绘次数);
    }

    [Fact]
    public void Spending_the_premium_currency_lowers_it_and_records_each_spend()
    {
        using var 店 = new 存储夹具();
        // One day and 0.4 seconds after the start of 1970: the record's stamp is in whole Unix
        // seconds, so the fraction is dropped and 86400 remains.
        using var 钟 = new 时钟夹具(new DateTime(1970, 1, 2, 0, 0, 0, 400));
        资源管理器.instance.元宝 = 300;

        Assert.False(资源管理器.instance.消耗元宝(301));
        // A refused spend must leave no entry in the spending record.
        Assert.Empty(资源管理器.instance.消费记录List);
        Assert.True(资源管理器.instance.消耗元宝(300));

        Assert.Equal(0, 资源管理器.instance.元宝);
        var 记录 = Assert.Single(资源管理器.instance.消费记录List);
        Assert.Equal((86400L, 300), (记录.消费时间戳, 记录.消费金额));
    }

    [Fact]
    public void Balance_spends_refuse_what_they_do_not_cover_and_negative_amounts()
    {
        using var 店 = new 存储夹具();
        资源管理器.instance.银两 = 10;
        资源管理器.instance.参悟经验 = 5;

        Assert.False(资源管理器.instance.use银两(11));
        Assert.False(资源管理器.instance.use银两(-1));
        Assert.False(资源管理器.instance.use参悟经验(6));
        // A negative spend would otherwise raise the balance; it is refused and the 300 stays.
        Assert.False(资源管理器.instance.消耗元宝(-5));
        Assert.True(资源管理器.instance.use银两(10));
        Assert.True(资源管理器.instance.use参悟经验(5));

        Assert.Equal((0L, 0, 300), (资源管理器.instance.银两, 资源管理器.instance.参悟经验, 资源管理器.instance.元宝));
    }

    [Fact]
    public void Currency_sums_saturate_instead_of_wrapping()
    {
        using var 店 = new 存储夹具();
        资源管理器.instance.元宝 = int.MaxValue - 1;
        资源管理器.instance.银两 = long.MaxValue - 1;
        // One above the lowest int, so taking 10 away must stop at the lower limit and not wrap
        // round to a large positive balance.
        资源管理器.instance.金叶子 = int.MinValue + 1;

        资源管理器.instance.add元宝(10);
        资源管理器.instance.add银两(10);
        资源管理器.instance.add金叶子(-10);
        资源管理器.instance.新增丹药("1", int.MaxValue);
        资源管理器.instance.新增丹药("1", 1);

        Assert.Equal((int.MaxValue, long.MaxValue, int.MinValue), (资源管理器.instance.元宝, 资源管理器.instance.银两, 资源管理器.instance.金叶子));
        Assert.Equal(int.MaxValue, 资源管理器.instance.丹药库存["1"]);
        资源管理器.instance.元宝 = int.MaxValue;
        资源管理器.instance.金叶子 = int.MaxValue;
        // The two balances add up to more than an int holds. A wrapped sum would be -2 and wrongly
        // refuse the cost.
        Assert.True(资源管理器.instance.判断金叶子与元宝是否满足(int.MaxValue));
    }

    [Fact]
    public void A_refused_pill_spend_keeps_the_stock_and_reports_false()
    {
        using var 店 = new 存储夹具();
        资源管理器.instance.更新丹药("101", 3);

        Assert.False(资源管理器.instance.消耗丹药("999", 1));
        Assert.False(资源管理器.instance.消耗丹药("101", 4));
        Assert.Equal(3, 资源管理器.instance.丹药库存["101"]);
        Assert.True(资源管理器.instance.消耗丹药("101", 3));
        // Spending the last pill leaves an entry of 0 in the stock; the key is not removed.
        Assert.Equal(0, 资源管理器.instance.丹药库存["101"]);
    }

    [Fact]
    public void Sect_experience_levels_up_once_per_level_crossed_and_texts_read_plainly()
    {
        using var 店 = new 存储夹具();
        Config玩家经验.初始化配置();
        资源管理器.instance.等级 = 0;
        Assert.Equal("经验:0/12", 资源管理器.instance.get经验显示());

        // 42.5 points cross two levels: 12 are used up at level 0 and 25 at level 1, and the
        // remaining 5.5 fall short of the 54 needed at level 2.
        资源管理器.instance.add门派经验(12 + 25 + 5.5f);

        Assert.Equal(2, 资源管理器.instance.等级);
        Assert.Equal(5.5f, 资源管理器.instance.当前门派经验);
        Assert.Equal(54, 资源管理器.instance.门派升级经验());
        Assert.Equal("经验:5.5/54", 资源管理器.instance.get经验显示());
        Assert.Equal("体力:0/30", 资源管理器.instance.get体力显示());
        Assert.Equal("玄石:2000", 资源管理器.instance.get银两显示());
    }

    [Theory]
    [InlineData(0f, 0, 0f)]
    [InlineData(11f, 0, 11f)]
    [InlineData(12f, 1, 0f)]
    public void Sect_experience_before_any_need_was_computed_levels_only_when_it_covers_the_need(float n, int 等级, float 余)
    {
        using var 店 = new 存储夹具();
        Config玩家经验.初始化配置();
        // Nothing has asked for the need beforehand, so the method must work it out itself. Adding
        // 0 must not count as covering a need still at zero; 11 stays below 12, and exactly 12
        // levels up with nothing left over.
        资源管理器.instance.add门派经验(n);
        Assert.Equal((等级, 余), (资源管理器.instance.等级, 资源管理器.instance.当前门派经验));
    }

    [Fact]
    public void Without_a_home_page_changes_still_apply()
    {
        using var 店 = new 存储夹具(有主页: false);
        // With no home page there is nothing to redraw, and the change must still reach the store:
        // 300 + 5 = 305.
        资源管理器.instance.add元宝(5);
        资源管理器.instance.更新门派等级(3);
        Assert.Equal((305, 3), (资源管理器.instance.元宝, 资源管理器.instance.等级));
    }
}
