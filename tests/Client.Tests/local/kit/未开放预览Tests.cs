using Client.Framework;
using Client.Local.Disciples;
using Client.Local.Encounters;
using Client.Local.Kit;
using Client.Local.Placeholders;
using Engine;
using Engine.UI;

namespace Client.Tests.Local;

/// <summary>The local pages not open yet: each shows its declared preview ghosted under the notice, filling its frame.</summary>
[并行安全]
public sealed class 未开放预览Tests : IDisposable
{
    private readonly 占位测试场景 _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>Each page by its name and the preview it declares.</summary>
    public static TheoryData<string, 未开放预览> 页 => new()
    {
        { "联盟UIBaseNew", 未开放预览.行 }, { "论剑UIBaseNew", 未开放预览.行 }, { "升品UI", 未开放预览.卡 },
        { "突破UIBaseNew", 未开放预览.卡 }, { "经脉UIBaseNew", 未开放预览.格 }, { "阅历升级UI", 未开放预览.行 },
        { 吃鸡UI布局.界面名, 未开放预览.格 }, { 奇遇壳页布局.传书, 未开放预览.行 }, { 奇遇壳页布局.武学, 未开放预览.卡 },
        { 奇遇壳页布局.每日任务, 未开放预览.行 }, { 奇遇壳页布局.真气, 未开放预览.格 },
    };

    [Theory]
    [MemberData(nameof(页))]
    public void The_page_shows_its_preview_ghosted_and_the_notice_over_it(string 名, 未开放预览 预览)
    {
        _t.S.管理器.OpenUI(名);
        _t.S.Host.Step();
        var o = _t.S.管理器.UI已打开字典[名];
        var 层 = o.FindDeep(未开放布局.预览名)!;
        var 内容 = 层.Parent!;

        // Its shape: one, two or four abreast, row after row down the whole frame (clipped at the frame's foot).
        var 样 = 层.Children.Where(c => c.Name.StartsWith("样", StringComparison.Ordinal)).ToList();
        var 列数 = 样.Count(c => c.Transform.AnchorMax.Y == 1 && c.Transform.OffsetMax.Y == 0);
        Assert.Equal(预览 switch { 未开放预览.行 => 1, 未开放预览.卡 => 2, _ => 4 }, 列数);
        Assert.NotNull(层.GetComponent<RectMask>());
        Assert.Equal(内容.Transform.WorldRect, 层.Transform.WorldRect);
        Assert.True(样.Max(c => c.Transform.WorldRect.YMax) >= 内容.Transform.WorldRect.YMax, 名);

        // Nothing in it reads: no invented words or numbers, only the page's glyph dimmed and bars.
        Assert.Empty(层.GetComponentsInChildren<Text>());
        // Every piece is ghosted: the parchment shows through it.
        var 图 = 层.GetComponentsInChildren<Image>();
        Assert.True(图.Count > 样.Count, 名);
        Assert.All(图, i => Assert.InRange(i.Color.A, 0.05f, 未开放布局.幽));

        // The notice stands over it with its words as they were.
        var 告示 = o.FindDeep("锁章")!.Parent!.Parent!;
        Assert.Same(内容, 告示.Parent);
        Assert.True(内容.Children.ToList().IndexOf(告示) > 内容.Children.ToList().IndexOf(层));
        Assert.NotEmpty(o.FindDeep("未开放字")!.GetComponent<Text>()!.Value);
    }
}
