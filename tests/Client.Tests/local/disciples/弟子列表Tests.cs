/*
 * Checks the conversions that turn roster entries and soul stacks into ScrollData rows: their
 * texts, icons, order and filters. No screen is opened; the tests fill the singleton 弟子Model, call
 * one conversion and compare the rows by field position. Some conversions also change the model,
 * sorting the roster in place or updating a stack's recruit state, so several tests look at the
 * model after the call. State is reset before and after each test.
 */
using Client.Framework;
using Client.Local.Disciples;
using Client.Local.Lineup;

namespace Client.Tests.Local;

/// <summary>The local disciple list rows: texts, pictures and the in-place sorts.</summary>
[并行安全]
public sealed class 弟子列表Tests : IDisposable
{
    public 弟子列表Tests() => 客户端状态.全部重置();

    public void Dispose() => 客户端状态.全部重置();

    /// <summary>
    /// Adds the stack straight to the list, so grade and count can be chosen freely and the state
    /// starts as 未达标 until a conversion updates it.
    /// </summary>
    private static void 栈(int id, 弟子品质 品质, int 数) =>
        弟子Model.instance.弟子魂魄List.Add(new 弟子魂魄Data { id = id, 名字 = "魂" + id, 品质 = 品质, 魂魄数 = 数, 招募情况 = 招募情况.未达标, List弟子魂魄icon = [弟子Model.头像(id)] });

    /// <summary>
    /// The grade sets the need: 5 souls for 丙, 15 for 乙 and 30 for 甲. With 29 of 30 the row
    /// therefore asks for 1 more.
    /// </summary>
    [Theory]
    [InlineData(弟子品质.丙, 4, "加1可招募", false)]
    [InlineData(弟子品质.丙, 5, "可招募", true)]
    [InlineData(弟子品质.甲, 29, "加1可招募", false)]
    [InlineData(弟子品质.乙, 15, "可招募", true)]
    public void Recruit_rows_state_what_the_grade_still_needs(弟子品质 品质, int 数, string 文本, bool 可)
    {
        栈(1021, 品质, 数);

        var r = Assert.Single(弟子Model.instance.转化招募list());

        Assert.Equal(文本, r.字段![3]);
        // Building the rows also writes the state back into the stored stack, which began as 未达标.
        Assert.Equal(可 ? 招募情况.可招募 : 招募情况.未达标, 弟子Model.instance.弟子魂魄List[0].招募情况);
        Assert.Equal(4, r.icon!.Count);
        Assert.Equal(可, r.icon[1] == r.icon[3]);
    }

    [Fact]
    public void An_owned_stack_reads_recruited_and_the_recruit_page_skips_it_and_empty_stacks()
    {
        弟子Model.instance.add弟子(1021);
        // 40 souls are far above the need of 5, but owning the disciple takes precedence over
        // being recruitable.
        栈(1021, 弟子品质.丙, 40);
        栈(1019, 弟子品质.丙, 0);
        栈(1010, 弟子品质.甲, 3);

        Assert.Equal("已招募", 弟子Model.instance.转化招募list().Single(r => r.id == 1021).字段![3]);
        Assert.Equal([1010], 弟子Model.instance.返回招募弟子列表().Select(r => r.id));
        Assert.Equal(["魂1010", "品质: 甲", "数量: 3", "未达标"], 弟子Model.instance.返回招募弟子列表()[0].字段!);
    }

    /// <summary>
    /// Each row holds a function, not a finished list, because the roster is filled only inside the
    /// test. The text is the expected fourth field, and the array names the row's buttons.
    /// </summary>
    public static TheoryData<Func<List<ScrollData>>, string, string[]> 名册 => new()
    {
        { () => 弟子Model.instance.转化培养list(), "EXP总:0now/max:0/100", ["传功", "培养"] },
        { () => 弟子Model.instance.转化修炼list(), "根骨：无思无虑", ["根骨", "丹药"] },
        { () => 弟子Model.instance.转化突破list(), "武学境界：0", ["突破", "武学"] },
        { () => 弟子Model.instance.转化易筋list(), "易筋：1式", ["易筋", "声望"] },
        { () => 弟子Model.instance.转化侠名list(), "行侠阶段：0阶", ["行侠"] },
    };

    [Theory]
    [MemberData(nameof(名册))]
    public void Roster_lists_sort_by_id_and_keep_one_shape(Func<List<ScrollData>> 建, string 第四, string[] 按钮)
    {
        // Added out of order so that the sort has work to do.
        foreach (var id in new[] { 1001, 102, 104 })
        {
            弟子Model.instance.add弟子(id);
        }

        阵容Model.instance.上阵(104, 0, 阵容Model.instance.前排阵容);

        var rows = 建();

        // The roster itself is reordered, not just the rows built from it.
        Assert.Equal([102, 104, 1001], 弟子Model.instance.弟子List.Select(d => d.id));
        Assert.Equal([102, 104, 1001], rows.Select(r => r.id));
        // Five fixed fields come first and the button labels follow, so two buttons make seven
        // fields. Icons follow the same pattern with one fixed picture.
        Assert.All(rows, r => Assert.Equal(5 + 按钮.Length, r.字段!.Count));
        Assert.Equal(["", "已上阵", ""], rows.Select(r => r.字段![4]));
        var 段誉 = rows[1];
        Assert.Equal(["段誉", "品质：甲", "等级：1", 第四], 段誉.字段!.Take(4));
        Assert.Equal(按钮, 段誉.字段!.Skip(5));
        Assert.Equal(1 + 按钮.Length, 段誉.icon!.Count);
    }

    [Fact]
    public void The_disciple_page_keeps_roster_order_and_marks_the_selection()
    {
        弟子Model.instance.add弟子(1034);
        弟子Model.instance.add弟子(1021);
        弟子Model.instance.更改弟子UI弟子选择数据(1021);

        var rows = 弟子Model.instance.返回弟子页面List();

        // Unlike the lists above, this page does not sort: 1034 was added first and stays first.
        Assert.Equal([1034, 1021], rows.Select(r => r.id));
        Assert.Equal(["郭靖", "未上阵", "(2格)", "1级", "武学境界0重", "武学等级0级", "经脉未添加属性"], rows[0].字段!);
        Assert.Same(阵容Model.instance.Sprite选中背景, rows[1].icon![0]);
        Assert.Same(阵容Model.instance.Sprite未选中背景, rows[0].icon![0]);
        // each row carries the disciple's own face on its grade's frame
        Assert.Same(Client.Framework.Kit.头像.弟子(1034, 120), rows[0].icon[2]);
        Assert.Same(Client.Framework.Kit.头像.弟子(1021, 120), rows[1].icon![2]);
    }

    [Fact]
    public void The_fellowship_list_holds_only_the_first_grade()
    {
        弟子Model.instance.add弟子(1038);
        // 1038 is on the roster but not of grade 甲, so the list stays empty until 1021 joins.
        Assert.Empty(弟子Model.instance.转化共修list());

        弟子Model.instance.add弟子(1021);
        var r = Assert.Single(弟子Model.instance.转化共修list());
        Assert.Equal(["黄蓉", "品质：甲", "威望等级：0", "", "威望", "阅历"], r.字段!);
        Assert.Equal(3, r.icon!.Count);
    }

    [Fact]
    public void Unseated_move_ahead_of_seated_by_the_exchange_pass()
    {
        var a = new 弟子Data { id = 1, 上阵情况 = 上阵情况.已上阵 };
        var b = new 弟子Data { id = 2 };
        var c = new 弟子Data { id = 3 };

        var 列表 = 弟子Model.弟子按照上阵冒泡排序([a, b, c]);

        // The seated one moves to the end, and the two unseated keep their order, 2 before 3.
        Assert.Equal([2, 3, 1], 列表.Select(d => d.id));
    }
}
