using System.Numerics;
using Client.Framework.Kit;
using Engine;
using Engine.UI;

namespace Client.Tests.Framework.Kit;

/// <summary>A text kept inside its box: it shrinks to a least size, then ends in an ellipsis, and fits again when the box changes.</summary>
[并行安全]
public class 省略文字Tests
{
    private const string 全文 = "神秘的丹药可将弟子潜力置换为基础属性";

    private static (EngineHost Host, Text 标签) 标签(float 宽, float 高, float 字号)
    {
        var host = new EngineHost();
        var o = new GameObject("述");
        o.SetParent(host.Scene.Canvas);
        o.Transform.Place(Vector2.Zero, new Vector2(300, 300), new Vector2(宽, 高), new Vector2(0.5f, 0.5f));
        var t = o.AddComponent<Text>();
        t.FontSize = 字号;
        return (host, t);
    }

    [Theory]
    [InlineData(400, 40, 20, 20, 20, 全文)]              // fits as it is
    [InlineData(300, 40, 20, 16, 16, 全文)]              // 18 letters: shrinks to 16 to fit 300 on one line
    [InlineData(100, 30, 20, 20, 20, "神秘的丹…")]        // one line of five at full size, no shrinking allowed
    [InlineData(100, 30, 20, 18, 18, "神秘的丹药…")]      // shrunk to 18 a line holds one letter more, still cut
    public void The_text_shrinks_then_ends_in_an_ellipsis(float 宽, float 高, float 字号, float 最小, float 结果字号, string 显示)
    {
        var (host, t) = 标签(宽, 高, 字号);
        using (host)
        {
            var 省略 = 省略文字.适配(t, 全文, 最小);

            Assert.Equal((显示, 结果字号, 显示 != 全文), (t.Value, t.FontSize, 省略));
        }
    }

    [Fact]
    public void A_box_made_narrower_later_fits_the_text_again()
    {
        var (host, t) = 标签(400, 40, 20);
        using (host)
        {
            Assert.False(省略文字.适配(t, 全文));
            Assert.Equal(全文, t.Value);

            t.Transform.SizeDelta = new Vector2(100, 30);
            host.Step(2);

            Assert.Equal("神秘的丹…", t.Value);
            t.Transform.SizeDelta = new Vector2(400, 40);
            host.Step(2);
            Assert.Equal(全文, t.Value);
        }
    }
}
