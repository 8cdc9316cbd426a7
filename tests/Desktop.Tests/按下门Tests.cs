using Engine.Desktop;

namespace Desktop.Tests;

/// <summary>A press belongs to the game only with the pointer inside and the focus held since the poll before.</summary>
public sealed class 按下门Tests
{
    public static TheoryData<(bool 焦点, bool 在内)[], bool[]> 序列 => new()
    {
        // each poll's focus and pointer, whether a press in that poll counts
        { [(true, true), (true, true)], [false, true] }, // the first poll with the focus is the one that got it
        { [(true, true), (true, false)], [false, false] }, // pointer in another window: its click is not ours
        { [(true, true), (false, false), (false, true)], [false, false, false] }, // another window has the focus
        { [(true, true), (false, true), (true, true), (true, true)], [false, false, false, true] }, // the focusing click only focuses
        { [(false, true), (false, true)], [true, true] }, // never focused (no window manager): the pointer decides
        { [(false, true), (false, false), (false, true)], [true, false, true] },
    };

    [Theory]
    [MemberData(nameof(序列))]
    public void A_press_counts_only_inside_and_with_the_focus_held_since_the_poll_before((bool 焦点, bool 在内)[] 轮, bool[] 可按)
    {
        var 门 = new 按下门();
        var 结果 = new bool[轮.Length];
        for (var i = 0; i < 轮.Length; i++)
        {
            门.记(轮[i].焦点, 轮[i].在内);
            结果[i] = 门.可按;
        }

        Assert.Equal(可按, 结果);
    }
}
