/*
 * Hands reward lists to 管理器.通用奖励弹出 and checks both effects of that one call: each reward is booked
 * into its client store, and a row for it appears in the popup. Other tests cover appending to an
 * open popup, reusing rows after it was closed, what closing does to other screens, and the names
 * given to reward triples. The base class supplies the manager and host; the constructor loads the
 * tables and metadata before any reward is booked.
 */
using Client.Arts;
using Client.Disciples;
using Client.Equipment;
using Client.Framework;
using Client.Player;
using Client.Tests.Framework;
using Engine;
using Engine.UI;
using Rules.Equipment;

namespace Client.Tests.Equipment;

[并行安全]
public class 通用奖励Tests : 框架测试场景
{
    public 通用奖励Tests()
    {
        配置管理器.初始化全部配置();
        物品存储夹具.确保真实武功表();
        真气数据.初始化真气元数据();
    }

    /// <summary>
    /// Looked up at each use through the dictionary of opened screens, so it throws if no popup has
    /// been opened yet in the test.
    /// </summary>
    private 展示奖励面板 面板 => 管理器.UI已打开字典["通用奖励页面"].GetComponent<展示奖励面板>()!;

    private static List<string> 行文本(GameObject 行) =>
        行.Descendants().Select(d => d.GetComponent<Text>()).Where(t => t != null && t.GameObject.ActiveSelf).Select(t => t!.Value).ToList();

    [Fact]
    public void Every_reward_type_is_booked_into_its_store_and_shown_with_one_row()
    {
        var 积分 = 0;
        // Sword-debate points go out through this receiver, so the test adds them up itself.
        奖励Data.instance.论剑积分接收 = n => 积分 += n;
        // Balances are noted first, so the currency checks compare differences and do not depend
        // on the starting amounts.
        var 银两 = 资源管理器.instance.银两;
        var 元宝 = 资源管理器.instance.元宝;
        var 金叶子 = 资源管理器.instance.金叶子;
        var 参悟 = 资源管理器.instance.参悟经验;
        var 功力 = 资源管理器.instance.功力num;
        // Cleared beforehand, so that finding it true afterwards is the popup's doing.
        真气数据.instance.需要读取真气列表 = false;
        // The entries run in type order from 0 to 14, so row n below shows type n. The last one,
        // type 99, is unknown.
        List<奖励展示Data> 奖励 =
        [
            new(0, 9, 4), new(1, 3, 2), new(2, 7, 1), new(3, 0, 500), new(4, 0, 20), new(5, 0, 30), new(6, 1001, 5),
            new(7, 0, 40), new(8, 0, 50), new(9, 1234, 1), new(10, 28, 1), new(11, 18, 1), new(12, 0, 60), new(13, 101, 2),
            new(14, 5, 3), new(99, 1, 1),
        ];

        管理器.通用奖励弹出(奖励);

        Assert.Equal(4, 背包config.instance.根据ID获取背包道具数量(9));
        Assert.Contains("3", 新装备数据C.instance.已获得装备列表);
        Assert.True(新装备数据C.instance.需要重新读取装备list);
        Assert.Contains("7", 武功数据C.instance.已获得武功列表);
        Assert.True(武功数据C.instance.需要重新读取武功list);
        Assert.Equal(银两 + 500, 资源管理器.instance.银两);
        Assert.Equal(元宝 + 20, 资源管理器.instance.元宝);
        Assert.Equal(金叶子 + 30, 资源管理器.instance.金叶子);
        Assert.Equal(5, 新弟子数据C.instance.查询弟子魂魄数量byID(1001));
        Assert.Equal(参悟 + 40, 资源管理器.instance.参悟经验);
        Assert.Equal(功力 + 50, 资源管理器.instance.功力num);
        Assert.True(真气数据.instance.需要读取真气列表);
        Assert.Equal(60, 积分);
        Assert.Equal(2, 资源管理器.instance.丹药库存["101"]);
        Assert.Equal(3, 新装备数据C.instance.get装备碎片数量(5));

        var 行 = 面板.奖励行;
        // Sixteen entries give fifteen rows: the unknown type gets none.
        Assert.Equal(15, 行.Count);
        Assert.Equal("数量:500", 行[3].Get<Text>(通用奖励页面布局.货币数量).Value);
        Assert.Equal(("玄石", "灵石", "灵玉"), (行[3].Get<Text>(通用奖励页面布局.货币名).Value, 行[4].Get<Text>(通用奖励页面布局.货币名).Value, 行[5].Get<Text>(通用奖励页面布局.货币名).Value));
        Assert.Equal("物攻心得", 行[0].Get<Text>("奖励名字").Value);
        Assert.Equal("4", 行[0].Get<Text>("品质框/奖励数量").Value);
        Assert.Contains("(残章5)", 行[9].Get<Text>("奖励名字").Value);
        Assert.Equal(("功力点", "50"), (行[8].Get<Text>("奖励名字").Value, 行[8].Get<Text>("品质框/奖励数量").Value));
        Assert.EndsWith("（甲真气）", 行[10].Get<Text>("奖励名字").Value);
        Assert.Equal("小还丹", 行[13].Get<Text>("奖励名字").Value);
        Assert.Contains("(碎片)</color>", 行[14].Get<Text>("奖励名字").Value);
        Assert.NotEqual(SpriteLibrary.QualityFrame(-1), 行[2].Get<Image>("品质框").Sprite);
    }

    [Fact]
    public void A_list_while_open_appends_and_a_reopened_popup_starts_empty()
    {
        管理器.通用奖励弹出([new(3, 0, 1)]);
        var 框 = 管理器.UI已打开字典["通用奖励页面"].Get("面板").Transform;
        Assert.Equal(通用奖励页面布局.最小高, 框.SizeDelta.Y); // one cell: the panel shrinks to its least height
        // These go to the popup that is still open, so its row count grows from one to three.
        管理器.通用奖励弹出([new(0, 9, 1), new(0, 10, 1)]);
        Assert.Equal(3, 面板.奖励行.Count);
        // Only the two new items are booked; appending does not book again what was already shown.
        Assert.Equal(2, 背包config.instance.根据ID获取背包道具数量(9) + 背包config.instance.根据ID获取背包道具数量(10));
        管理器.通用奖励弹出([new(0, 11, 1), new(0, 12, 1), new(0, 13, 1), new(0, 14, 1), new(0, 15, 1), new(0, 16, 1)]);
        Assert.Equal(通用奖励页面布局.面板高(9), 框.SizeDelta.Y); // three rows of the nine cells shown
        // Guards against a height that stays the same whatever the row count: nine cells must be
        // taller than five.
        Assert.True(框.SizeDelta.Y > 通用奖励页面布局.面板高(5));

        Host.Step();
        Host.Click("通用奖励页面/面板/关闭按钮");
        Assert.False(管理器.UI已打开字典["通用奖励页面"].ActiveSelf);

        管理器.通用奖励弹出([]);
        Host.Step();
        // The nine rows from before the close are gone from the list, even though nothing replaced
        // them.
        Assert.Empty(面板.奖励行);
    }

    [Fact]
    public void A_reshowing_reuses_its_rows_in_the_new_order_and_a_reused_row_keeps_no_old_text()
    {
        管理器.通用奖励弹出([new(0, 9, 4), new(3, 0, 500), new(8, 0, 50)]);
        // Copied with ToList, so that the old rows can still be compared after the panel's own
        // list changes.
        var 首次 = 面板.奖励行.ToList();
        Host.Step();
        Host.Click("通用奖励页面/面板/关闭按钮");

        // silver first now, then power points on the row that showed the item
        管理器.通用奖励弹出([new(3, 0, 7), new(8, 0, 2), new(0, 9, 1)]);
        var 行 = 面板.奖励行;
        Assert.Equal(3, 行.Count);
        Assert.Equal("数量:7", 行[0].Get<Text>(通用奖励页面布局.货币数量).Value);
        // The silver row was second and now comes first. Rows are reused by kind of layout, not by
        // position, since a currency row has different nodes from an item row.
        Assert.Same(首次[1], 行[0]);
        Assert.Equal(("功力点", "2"), (行[1].Get<Text>("奖励名字").Value, 行[1].Get<Text>("品质框/奖励数量").Value));
        Assert.Equal(("物攻心得", "1"), (行[2].Get<Text>("奖励名字").Value, 行[2].Get<Text>("品质框/奖励数量").Value));
        // All three old rows are in use again, and with a count of three that leaves no room for a
        // newly made one.
        Assert.Empty(首次.Except(行));
    }

    [Fact]
    public void Closing_posts_the_page_refresh_and_hides_a_visible_settlement_screen()
    {
        var 结算 = new GameObject("战斗结算");
        Host.Scene.AddRoot(结算);
        // A bare object entered under the settlement screen's key is enough for the popup to find
        // and hide it.
        管理器.UI已打开字典["战斗结算"] = 结算;
        var 观察 = new 刷新观察者();
        var o = new GameObject("观察");
        o.AddComponent(观察);
        Host.Scene.AddRoot(o);
        // The notification's name is also the name of the observer's method, so renaming 刷新页面 on
        // one side only would break the count.
        NotificationCenter.DefaultCenter.AddObserver(观察, "刷新页面");

        管理器.通用奖励弹出([new(8, 0, 5)]);
        Host.Step();
        Host.Click("通用奖励页面/面板/关闭按钮");

        Assert.Equal(1, 观察.次数);
        Assert.False(结算.ActiveSelf);
    }

    [Theory]
    [InlineData(9, 1234, "残章4")]
    [InlineData(3, 0, "玄石")]
    [InlineData(13, 406, "大论剑丹")]
    [InlineData(14, 5, "")]
    [InlineData(77, 5, "")]
    public void Names_of_triples(int 类型, int id, string 含)
    {
        // For id 1234 this name ends in 残章4, while the popup row shows (残章5), so the two texts are
        // not interchangeable.
        var 名 = 奖励Data.根据类型id获取name(类型, id);
        // Every string ends with an empty one, so an expected empty name needs its own exact
        // check.
        if (含.Length == 0)
        {
            Assert.Equal(string.Empty, 名);
        }
        else
        {
            Assert.EndsWith(含, 名);
        }
    }

    private sealed class 刷新观察者 : Component
    {
        public int 次数;

        public void 刷新页面() => 次数++;
    }
}
