using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class StillPrefixTests
{
    // A frame of 30 panels; the one at `moving` sits at `x`. Panels 10 to 19 are inside a clip.
    private static DrawList Frame(int moving = -1, float x = 0, string label = "灵石 100")
    {
        var list = new DrawList { ClearColor = Color.Black };
        for (var i = 0; i < 30; i++)
        {
            if (i == 10)
            {
                list.PushClip(new RectF(0, 0, 500, 500));
            }

            list.FillRect(new RectF(i == moving ? x : i * 10, 0, 8, 8), Color.White);
            if (i == 19)
            {
                list.PopClip();
            }
        }

        list.DrawText(label, new System.Numerics.Vector2(0, 600), 20, 24, 100, Color.White);
        return list;
    }

    [Theory]
    [InlineData(-1, 33)] // nothing moved: the whole frame
    [InlineData(25, 27)] // a panel after the clip moved: everything before it (two clip commands counted)
    [InlineData(15, 10)] // a panel inside the clip moved: cut back to before the clip opened
    [InlineData(3, 0)] // too little stays to be worth a picture
    public void What_is_worth_keeping_is_what_the_last_frame_shared_up_to_a_closed_clip(int moving, int expected)
    {
        var still = new StillPrefix { Fewest = 8 };
        still.Note(Frame());
        Assert.Equal(expected, still.Keepable(Frame(moving, 999)));
    }

    [Fact]
    public void The_kept_picture_serves_while_the_frame_begins_with_its_commands()
    {
        var still = new StillPrefix { Fewest = 8 };
        var first = Frame();
        still.Keep(first, 27);

        // The same ink drawn by other components and a changed label after the kept part: still served.
        var next = Frame(label: "灵石 101");
        Assert.Equal(27, still.Reusable(next));

        // A change inside the kept part, another clear colour or a shorter frame: not served.
        Assert.Equal(0, still.Reusable(Frame(moving: 20, x: 1)));
        var cleared = Frame();
        cleared.ClearColor = Color.White;
        Assert.Equal(0, still.Reusable(cleared));
        var shorter = new DrawList();
        shorter.FillRect(new RectF(0, 0, 8, 8), Color.White);
        Assert.Equal(0, still.Reusable(shorter));

        still.Forget();
        Assert.Equal(0, still.Reusable(Frame()));
    }

    [Fact]
    public void Commands_differ_by_any_ink_but_not_by_who_drew_them()
    {
        var sprite = new Sprite("图", 4, 4);
        var a = new DrawCommand { Kind = DrawKind.Sprite, Rect = new RectF(1, 2, 3, 4), Sprite = sprite, Color = Color.White, Source = new RectF(0, 0, 1, 1) };
        Assert.True(StillPrefix.SameInk(a, a with { Owner = null }));
        Assert.False(StillPrefix.SameInk(a, a with { Sprite = new Sprite("图", 4, 4) }));
        Assert.False(StillPrefix.SameInk(a, a with { Rotation = 1 }));
        Assert.False(StillPrefix.SameInk(a, a with { Color = Color.White with { A = 0.5f } }));
        Assert.False(StillPrefix.SameInk(a, a with { Source = new RectF(0, 0, 0.5f, 1) }));
        var t = new DrawCommand { Kind = DrawKind.Text, Text = "江湖", FontSize = 20 };
        Assert.True(StillPrefix.SameInk(t, t with { Text = string.Concat("江", "湖") }));
        Assert.False(StillPrefix.SameInk(t, t with { Face = TextFace.Title }));
    }
}
