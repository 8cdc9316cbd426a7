using System.Numerics;
using Client.Battle.Screens;
using Client.Framework;
using Client.Framework.Kit;
using Client.Tests.Framework;
using Engine;

namespace Client.Tests.Battle.Screens;

/// <summary>The place panel's art popup laid out for the bonuses an art has: no empty lines, nothing cut.</summary>
[并行安全]
public sealed class 通用弟子详情布局Tests : 框架测试场景
{
    [Theory]
    [InlineData(new[] { 0, 2 })] // attack and health: one line
    [InlineData(new[] { 1, 4, 7 })] // three, not next to each other in the table: two lines
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 })] // every bonus: five lines
    public void The_art_popup_packs_its_shown_bonuses_from_the_top_with_the_manual_slots_and_buttons_right_under_them(int[] 显示)
    {
        var root = 通用弟子详情布局.构建();
        root.SetParent(层(UI层级.默认));
        var 页 = root.Get("武功详情");
        页.SetActive(true);
        var 框 = 页.Get("框");
        var 属性 = 通用弟子详情布局.属性;
        bool[] 有 = [.. 属性.Select((_, i) => 显示.Contains(i))];
        for (var i = 0; i < 属性.Length; i++)
        {
            框.Get("详情_" + 属性[i] + "加成Obj").SetActive(有[i]);
        }

        通用弟子详情布局.排武功详情(框, 有);
        Host.Step();

        var 框区 = 框.Transform.WorldRect;
        var 比 = 框区.Width / 620;
        var 行 = 显示.Select(i => 框.Get("详情_" + 属性[i] + "加成Obj").Transform.WorldRect).ToList();
        var 下面 = new[] { "秘诀标题", "秘诀槽位1", "秘诀槽位6", "更换武功按钮", "卸下武功按钮" }.Select(n => 框.Get(n).Transform.WorldRect).ToList();
        var 类别 = 框.Get("武功详情类别").Transform.WorldRect;

        // The rows stand under the art's level line, two to a line, and over the manual title with one gap at most.
        Assert.All(行, r => Assert.True(r.YMax <= 类别.Y + 0.5f, $"{r} runs into {类别}"));
        Assert.Equal((显示.Length + 1) / 2, 行.Select(r => MathF.Round(r.Y)).Distinct().Count());
        Assert.InRange(行.Min(r => r.Y) - 下面[0].YMax, 0, 16 * 比);
        for (var k = 1; k < 下面.Count; k++)
        {
            Assert.True(下面[k].YMax <= 下面[k - 1].Y + 0.5f || k == 4, $"{下面[k]} runs into {下面[k - 1]}");
        }

        // The buttons stand inside the frame with no more than a margin of parchment under them.
        var 钮底 = 下面[3].Y;
        Assert.InRange(钮底 - 框区.Y, (面板布局.框宽 + 4) * 比, 40 * 比);
        Assert.True(框区.Y >= root.Transform.WorldRect.Y && 框区.YMax <= root.Transform.WorldRect.YMax);
    }
}
