/*
 * Covers the legacy disciple store, which is separate from the roster's store, and the 弟子指点 screen
 * that reads it. The first class checks the definition and experience tables and the one-level
 * step directly, without a screen. The second opens the screen through the roster, once without a
 * legacy record and once with one made by hand under the same disciple id. Definitions are cached
 * in shared client state, so Dispose resets that state after each test.
 */
using Client.Disciples;
using Engine;
using Engine.UI;

namespace Client.Tests.Disciples;

/// <summary>The legacy disciple store: its definition table, its experience table and its level step.</summary>
[并行安全]
public sealed class 弟子数据CTests : IDisposable
{
    public void Dispose() => 客户端状态.全部重置();

    [Fact]
    public void The_table_holds_127_rows_in_four_id_runs()
    {
        var ids = 弟子定义表.全部.Select(x => x.Id).ToList();
        Assert.Equal(127, ids.Count);
        // The runs are 1000 to 1040, 1059 to 1126, 1201 to 1209 and 1250 to 1258: 41 + 68 + 9 + 9
        // = 127 ids.
        int[] 应 = [.. Enumerable.Range(1000, 41), .. Enumerable.Range(1059, 68), .. Enumerable.Range(1201, 9), .. Enumerable.Range(1250, 9)];
        Assert.Equal(应, ids);
        Assert.All(弟子定义表.全部, x => Assert.False(string.IsNullOrEmpty(x.名字)));
    }

    [Fact]
    public void A_definition_is_built_once_and_a_gap_gets_defaults()
    {
        var a = 弟子数据C.get弟子元Data(1000);
        Assert.Same(a, 弟子数据C.get弟子元Data(1000));
        Assert.Equal(("杨过", 3300, 0, 3, 180f, 12.0f), (a.名字, a.max_经验, a.品质, a.闭关属性, a.初始血, a.内力成长));
        Assert.Equal(Enumerable.Range(20000, 7), a.缘分id);
        var 虚竹 = 弟子数据C.get弟子元Data(1008);
        Assert.Equal([20001, 20002, 20003, 20004, 20005, 20006], 虚竹.缘分id);
        var 李 = 弟子数据C.get弟子元Data(1258);
        Assert.Equal((1, 1, 2, -1), (李.性别, 李.品质, 李.弟子格数, 李.闭关属性));
        Assert.Equal(string.Empty, 弟子数据C.get弟子元Data(1120).弟子介绍);

        // Id 1041 falls in the gap after the first run. The lookup still returns an object, with a
        // null name, and caches it, so callers cannot detect an unknown id by a null result.
        var 空 = 弟子数据C.get弟子元Data(1041);
        Assert.Null(空.名字);
        Assert.Same(空, 弟子数据C.get弟子元Data(1041));
        Assert.Same(空, 弟子定义缓存.instance.data);
    }

    [Theory]
    [InlineData(1, 55)]
    [InlineData(2, 65)]
    [InlineData(3, 78)]
    [InlineData(4, 92)]
    [InlineData(5, 107)]
    [InlineData(10, 209)]
    [InlineData(20, 533)]
    [InlineData(50, 2465)]
    [InlineData(100, 8885)]
    [InlineData(200, 33725)]
    [InlineData(0, 0)]
    [InlineData(301, 0)]
    public void The_experience_table_gives_each_level_its_threshold(int 等级, int 经验) =>
        Assert.Equal(经验, 弟子数据C.根据等级返回当前Max_经验(等级));

    [Fact]
    public void One_level_adds_the_growths_and_twenty_potential_and_an_empty_store_only_logs()
    {
        var 店 = new GameObject("legacy").AddComponent<弟子数据C>();
        // The record is never put into the store: the level step works on the object it is given.
        var r = new 弟子运行Data(1000, "杨过", 242, 218, 180, 360) { 弟子等级 = 5, now经验 = 40 };
        店.根据唯一ID让弟子升1级(r, 0);
        Assert.Equal((6, 0, 20), (r.弟子等级, r.now经验, r.潜力num));
        Assert.Equal((242 + 7.1f, 218 + 5.9f, 180 + 10.0f, 360 + 12.0f), (r.基础攻, r.基础防, r.基础血, r.基础内));
        // The table counts from 0, so index 5 holds the threshold for level 6, the level just
        // reached.
        Assert.Equal(弟子数据C.等级升级经验[5], r.max经验);

        // With nothing stored, spending souls must neither throw nor create an entry, and the
        // lookups answer null and false.
        店.消耗弟子魂魄(1000, 3);
        Assert.Empty(店.弟子魂魄容器);
        Assert.Null(店.根据唯一ID获取弟子(1000));
        Assert.False(店.查询乙弟子是否存在(1074));
    }
}

/// <summary>The experience-scroll screen on the legacy store, against the stand-in.</summary>
[并行安全]
public sealed class 弟子指点界面Tests : IDisposable
{
    private readonly 弟子界面测试场景 _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void Without_a_legacy_record_the_screen_opens_with_its_buttons_disabled()
    {
        _s.经名册打开(0, 0, "弟子指点");
        var 页 = _s.界面("弟子指点").GetComponent<弟子指点C>()!;
        Assert.True(_s.界面("弟子指点").ActiveSelf);
        Assert.Null(页.记录);
        Assert.False(_s.Host.Get("弟子指点/提升1级").GetComponent<Button>()!.Interactable);
        Assert.False(_s.Host.Get("弟子指点/提升5级").GetComponent<Button>()!.Interactable);
        foreach (var 名 in new[] { "提升1级", "提升5级" })
        {
            // Shut as stone with dark letters and a padlock, not a pale ghost of the open button.
            var b = _s.Host.Get("弟子指点/" + 名);
            Assert.Equal(Client.Framework.Kit.界面样式.禁用底色, b.GetComponent<Image>()!.Color);
            Assert.Equal(Client.Framework.Kit.界面样式.禁用字色, b.GetChild(0).GetComponent<Text>()!.Color);
            Assert.True(b.Get("锁").ActiveSelf);
        }

        Assert.Equal("0", _s.字("弟子指点/人物卡/弟子经验卷"));
        // Called directly because the disabled button would swallow a click; without a record the
        // method must return silently.
        页.消耗经验卷升级(1);
        Assert.Empty(_s.提示);
    }

    [Fact]
    public void With_a_legacy_record_the_bar_takes_its_numbers()
    {
        // The store object lives in the scene; here it is made by hand.
        var 店 = new GameObject("legacy").AddComponent<弟子数据C>();
        // Must be set before the screen opens, since the screen takes its record from this
        // instance.
        弟子数据C.instance = 店;
        _s.打开名册();
        var id = 弟子界面测试场景.店.甲弟子列表[0].唯一ID;
        var r = new 弟子运行Data(id, "测试", 1, 1, 1, 1) { 弟子等级 = 10, now经验 = 50 };
        // Keyed by the roster disciple's id, which is how the screen matches the two stores.
        店.甲弟子容器[id] = r;
        _s.经名册打开(0, 0, "弟子指点");
        Assert.Equal(("50", "209"), (_s.字("弟子指点/人物卡/now经验"), _s.字("弟子指点/人物卡/max经验")));
        // Level 10 needs 209 experience, so 50 fills the bar to about 0.239.
        Assert.Equal(50f / 209f, _s.Host.Get("弟子指点/人物卡/经验slider").GetComponent<Slider>()!.Value, 3);
        Assert.True(_s.Host.Get("弟子指点/提升1级").GetComponent<Button>()!.Interactable);
        Assert.False(_s.Host.Get("弟子指点/提升1级/锁").ActiveSelf);
        Assert.Equal(弟子界面部件.朱砂, _s.Host.Get("弟子指点/提升1级").GetComponent<Image>()!.Color);
        _s.Host.Click("提升5级");
        // The toast uses the legacy record's name, 测试, and not the roster's. The button stays
        // clickable without enough scrolls, and the refusal comes as this message.
        Assert.Equal("所剩经验卷不足以令测试升5级", _s.提示[^1]);
    }
}
