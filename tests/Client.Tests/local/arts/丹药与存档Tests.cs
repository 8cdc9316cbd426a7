/*
 * Covers the pill screen and the cultivation part of the local save. The screen tests add a
 * disciple, open the screen with the id as text and read its named controls. The save tests either
 * play, dispose the scene and start a second one, or write a save by hand before the scene starts,
 * then check what was loaded. Scenes of one test share _目录, which is deleted only after they are
 * disposed.
 */
using System.Text.Json.Nodes;
using Client.Arts;
using Client.Framework;
using Client.Local.Arts;
using Client.Local.Disciples;
using Client.Local.Home;
using Client.Local.Save;
using Client.Player;
using Engine;
using Engine.UI;
using static Client.Tests.Local.Arts.修炼场景;

namespace Client.Tests.Local.Arts;

/// <summary>The pill screen, and the cultivation section of the local save.</summary>
[并行安全]
public sealed class 丹药与存档Tests : IDisposable
{
    private readonly 测试目录 _目录 = new();

    public void Dispose() => _目录.Dispose();

    [Fact]
    public void The_pill_screen_shows_the_disciples_gains_and_a_blank_picture_for_one_not_owned()
    {
        using var s = new 修炼场景(目录: _目录);
        弟子Model.instance.add弟子(1021);
        var d = 弟子Model.instance.getId获取当前已有弟子(1021);
        (d.丹药hp, d.丹药atk, d.丹药def, d.丹药neili) = (12, 3, 4, 5);
        (d.丹药暴击, d.丹药躲闪, d.丹药格挡, d.丹药防暴, d.丹药命中, d.丹药破招) = (1, 2, 3, 4, 5, 6);

        var ui = s.打开<丹药UIBase>(丹药UI布局.界面名, "1021");
        // The six second-level values were set to 1 to 6 in the order of the controls, and the
        // four main gains differ too, so a swapped binding fails here.
        Assert.Equal(["血：12", "功：3", "防：4", "内：5"], new[] { "TEXT_丹药血属性", "TEXT_丹药功属性", "TEXT_丹药防属性", "TEXT_丹药内力属性" }.Select(n => 字(ui, n)));
        Assert.Equal(["1", "2", "3", "4", "5", "6"], Enumerable.Range(0, 6).Select(k => 字(ui, "TEXT_二级属性" + k)));
        Assert.Same(d.List弟子icon![0], ui.Dic可操控图片["IMG_丹药弟子头像"].Sprite);
        Assert.True(空状态(ui));

        NotificationCenter.DefaultCenter.PostNotification(null, "服用丹药方法", 1060003);
        Assert.Equal("血：12", 字(ui, "TEXT_丹药血属性"));

        // This disciple was never added, so the picture turns fully transparent, the name is blank
        // and the gains read 0.
        ui = s.打开<丹药UIBase>(丹药UI布局.界面名, "1034");
        Assert.Equal(0, ui.Dic可操控图片["IMG_丹药弟子头像"].Color.A);
        Assert.Equal(("", "血：0"), (字(ui, "TEXT_丹药弟子名字"), 字(ui, "TEXT_丹药血属性")));
    }

    [Fact]
    public void Opening_by_type_hands_the_screen_its_subject_as_opening_by_name_does()
    {
        using var s = new 修炼场景(目录: _目录);
        弟子Model.instance.add弟子(1021);

        // The subject's type is given as string here; the screen must end up with the same 当前弟子id
        // as when it is opened by name.
        s.管理器.叠开<丹药UIBase, string>("1021");
        s.S.Host.Step();

        var ui = s.管理器.UI已打开字典[丹药UI布局.界面名].GetComponent<丹药UIBase>()!;
        Assert.True(ui.GameObject.ActiveInHierarchy);
        Assert.Equal("1021", ui.当前弟子id);
    }

    [Fact]
    public void The_disciple_screens_pill_button_opens_the_pill_screen_for_that_disciple()
    {
        using var s = new 修炼场景(目录: _目录);
        弟子Model.instance.add弟子(1021);
        s.打开<弟子UIBase>(弟子UI布局.界面名);
        // The event carries the id as a number, while the screen keeps it as text.
        NotificationCenter.DefaultCenter.PostNotification(null, "弟子丹药", 1021);
        s.S.Host.Step();

        var ui = s.管理器.UI已打开字典[丹药UI布局.界面名].GetComponent<丹药UIBase>()!;
        Assert.True(ui.GameObject.ActiveInHierarchy);
        Assert.Equal("1021", ui.当前弟子id);
    }

    [Fact]
    public void The_new_pill_list_is_empty_with_its_count_logged()
    {
        using var s = new 修炼场景(目录: _目录);
        Assert.Empty(GameMainData.instance!.通过ID获取数据("新丹药列表")!);
        Assert.Contains(s.S.日志.Lines, l => l.Message == "丹药id.Count == 0");
    }

    [Fact]
    public void Power_the_pool_the_cold_bed_and_the_manuals_are_there_after_a_restart()
    {
        // Both scenes run at this same moment, so the second does not start a new training day and
        // reset the counters.
        var 现在 = new DateTime(2026, 5, 1, 9, 0, 0);
        long 唯一ID;
        using (var s = new 修炼场景(new 本地选项(存档: true), 目录: _目录, 时钟: () => 现在))
        {
            资源管理器.instance.参悟经验 = 77;
            资源管理器.instance.add功力(30);
            寒床炼功管理器.instance.判断当天是否重置炼功机会();
            // The first run is collected and adds 8 to the 30 above, giving 38 and one used
            // chance. The second is left open, so one refine and its 8 power must come back as
            // well.
            寒床炼功管理器.instance.完成炼功(收费: false);
            寒床炼功管理器.instance.收功();
            寒床炼功管理器.instance.完成炼功(收费: false);
            // Combining uses up 10 of the 12 pages, which leaves 2 and one manual.
            秘诀管理器.instance.add秘诀残页(1070020, 12);
            本地武功.合成(1070020);
            // Declared outside the block so that the id can be compared after the restart.
            唯一ID = 秘诀管理器.instance.武功秘诀List[0].唯一ID;
            qing轻功Model.instance.add熟炼度(15);
            s.S.Host.Step();
        }

        using (var s = new 修炼场景(new 本地选项(存档: true), 目录: _目录, 时钟: () => 现在))
        {
            Assert.Equal((38, 77), (资源管理器.instance.功力num, 资源管理器.instance.参悟经验));
            Assert.Equal((1, 1, 8), (寒床炼功管理器.instance.今日炼功机会, 寒床炼功管理器.instance.当前炼功次数, 寒床炼功管理器.instance.当前炼功功力));
            Assert.Equal([(1070020, 唯一ID, -1L)], 秘诀管理器.instance.武功秘诀List.Select(m => (m.id, m.唯一ID, m.装备武功唯一ID)));
            Assert.Equal(2, 秘诀管理器.instance.Get残本数量(1070020));
            Assert.Equal(15, qing轻功Model.instance.熟炼度);
            Assert.Empty(本地存档.受损分区);
            // A new id must be above the loaded one, or two items could share an id.
            Assert.True(本地武功.新唯一ID() > 唯一ID);
        }
    }

    [Fact]
    public void Out_of_range_cultivation_values_are_dropped_or_clamped_and_logged()
    {
        // The save has to exist before the scene is made, since loading happens while the scene
        // starts. Shifting 1 by 41 gives an id beyond 32 bits, so the unique id must be read as a
        // long.
        _目录.在此(() => SaveFile.Save(本地存档.键, new JsonObject
        {
            ["版本"] = 本地存档.版本,
            [本地存档.资源分区] = new JsonObject { ["门派名字"] = "青云门", ["等级"] = 3 },
            ["修炼"] = new JsonObject
            {
                ["功力"] = -5,
                ["今日炼功机会"] = 9,
                ["当前炼功次数"] = 7,
                ["轻功"] = new JsonArray(new JsonObject { ["id"] = 4242, ["品质"] = 1 }),
                ["秘诀"] = new JsonArray(
                    new JsonObject { ["id"] = 1234, ["唯一ID"] = 1L << 41 },
                    new JsonObject { ["id"] = 1070001, ["唯一ID"] = 1L << 41 },
                    new JsonObject { ["id"] = 1070002, ["唯一ID"] = 1L << 41 }),
                ["残页"] = new JsonObject { ["1070003"] = -2, ["999"] = 4, ["1070004"] = 6 },
            },
        }));

        using var s = new 修炼场景(new 本地选项(存档: true), 目录: _目录);

        // Single bad values do not mark the whole section as damaged.
        Assert.Empty(本地存档.受损分区);
        // Numbers are clamped: -5 becomes 0, 9 chances become 3 and 7 refines become 4.
        Assert.Equal((0, 3, 4), (资源管理器.instance.功力num, 寒床炼功管理器.instance.今日炼功机会, 寒床炼功管理器.instance.当前炼功次数));
        Assert.Equal(3, qing轻功Model.instance.当前轻功修炼List.Count);
        // 1234 is dropped, and so is 1070002, because it repeats the unique id that 1070001
        // already took.
        Assert.Equal([1070001], 秘诀管理器.instance.武功秘诀List.Select(m => m.id));
        // The negative count and the entry 999 are dropped, so only the 6 pages of 1070004 remain.
        Assert.Equal([(1070004, 6)], 秘诀管理器.instance.秘诀残页List.Select(p => (p.id, p.数量)));
        Assert.True(s.S.日志.Lines.Count(l => l.Message.Contains("越界", StringComparison.Ordinal)) >= 7);
    }

    [Fact]
    public void A_damaged_cultivation_section_starts_afresh_while_the_rest_loads()
    {
        // Text stands where an object is expected, so the section as a whole cannot be read. The
        // resource section is separate and still loads, which the sect name proves.
        _目录.在此(() => SaveFile.Save(本地存档.键, new JsonObject
        {
            ["版本"] = 本地存档.版本,
            [本地存档.资源分区] = new JsonObject { ["门派名字"] = "青云门", ["等级"] = 3 },
            ["修炼"] = "不是修炼",
        }));

        using var s = new 修炼场景(new 本地选项(存档: true), 目录: _目录);

        Assert.Equal(["修炼"], 本地存档.受损分区);
        Assert.Equal(("青云门", 0), (资源管理器.instance.门派名字, 资源管理器.instance.功力num));
    }
}
