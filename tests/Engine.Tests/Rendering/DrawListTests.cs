/*
 * Checks that a DrawList reused from frame to frame shows just what was recorded since the last
 * Clear and does not keep earlier sprites alive. Both tests record a long frame through Fill,
 * clear the list and record a shorter one. The first then reads the list through each of its
 * views, the second through a weak reference to the old sprite.
 */
using System.Runtime.CompilerServices;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class DrawListTests
{
    private static Sprite Fill(DrawList list, int sprites)
    {
        var sprite = new Sprite("图", 4, 4);
        for (var i = 0; i < sprites; i++)
        {
            list.DrawSprite(sprite, new RectF(i, 0, 4, 4), Color.White);
        }

        return sprite;
    }

    [Fact]
    public void A_new_frame_shows_only_its_own_commands_through_every_view()
    {
        var list = new DrawList();
        Fill(list, 2000);
        list.Clear();
        list.FillRect(new RectF(1, 2, 3, 4), Color.White);
        list.DrawText("灵石", System.Numerics.Vector2.Zero, 20, 24, 40, Color.White);

        Assert.Equal(2, list.Count);
        Assert.Equal(2, list.Commands.Count);
        Assert.Equal([DrawKind.Rect, DrawKind.Text], list.Commands.Select(c => c.Kind));
        Assert.Equal(new RectF(1, 2, 3, 4), list.Commands[0].Rect);
        // Slot 0 held a sprite command in the long frame, so a leftover field would show here.
        Assert.Null(list.Commands[0].Sprite);
        Assert.Equal("灵石", list.Commands[1].Text);
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Commands[2]);
        Assert.Equal(2, list.Span.Length);
    }

    [Fact]
    public void A_shorter_frame_lets_go_of_what_the_longer_one_before_it_drew()
    {
        var list = new DrawList();
        var drawn = FillAndForget(list);
        list.Clear();
        list.FillRect(new RectF(0, 0, 1, 1), Color.White);
        // The sprite has to be unreachable after two short frames; the test does not ask that the
        // first Clear already releases it.
        list.Clear();
        list.FillRect(new RectF(0, 0, 1, 1), Color.White);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(drawn.TryGetTarget(out _));
        Assert.Equal(1, list.Count);
    }

    /// <summary>
    /// Inlining could leave the sprite in a local or register of the test, which would keep it
    /// alive through the collections.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Sprite> FillAndForget(DrawList list) => new(Fill(list, 50));
}
