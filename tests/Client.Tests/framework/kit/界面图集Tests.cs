/*
 * Checks the kit's stretchable frame pictures through their borders and raw pixels: a theory
 * resolves each name in 切片图 through 取, and a fact restyles a built button and reads its picture
 * and label back.
 */
using Client.Framework.Kit;
using Engine;

namespace Client.Tests.Framework.Kit;

[并行安全]
public class 界面图集Tests
{
    public static TheoryData<string> 切片图 => new() { "面板", "标题栏", "列表行", "输入框", "页签", "吐司", "浅吐司", "货币条", "按钮主", "按钮次", "按钮禁用" };

    /// <summary>
    /// The default arm serves 按钮禁用, so a new name in 切片图 needs its own arm or it tests the disabled
    /// button.
    /// </summary>
    private static Engine.Rendering.Sprite 取(string 名) => 名 switch
    {
        "面板" => 界面图集.面板,
        "标题栏" => 界面图集.标题栏,
        "列表行" => 界面图集.列表行,
        "输入框" => 界面图集.输入框,
        "页签" => 界面图集.页签,
        "吐司" => 界面图集.吐司,
        "浅吐司" => 界面图集.浅吐司,
        "货币条" => 界面图集.货币条,
        "按钮主" => 界面图集.按钮(按钮样式.主),
        "按钮次" => 界面图集.按钮(按钮样式.次),
        _ => 界面图集.按钮(按钮样式.禁用),
    };

    [Theory]
    [MemberData(nameof(切片图))]
    public void Frames_leave_a_middle_to_stretch_and_are_solid_there(string 名)
    {
        var s = 取(名);
        Assert.False(s.Border.IsZero);
        Assert.True(s.Border.Left + s.Border.Right < s.Width && s.Border.Top + s.Border.Bottom < s.Height, 名);
        var px = s.Pixels!;
        // Byte offset of the centre pixel at four bytes a pixel; adding 3 reaches its alpha.
        var 中 = (((s.Height / 2) * s.Width) + (s.Width / 2)) * 4;
        Assert.True(px[中 + 3] > 180, 名 + " is see-through in the middle");
        Assert.Same(s, 取(名));
    }

    [Fact]
    public void A_button_turned_unavailable_is_grey_and_flat_and_its_label_grey()
    {
        var b = 界面搭建.按钮("领取", new GameObject("行"), "领取", 按钮样式.主);
        b.换样式(按钮样式.禁用);

        Assert.Same(界面图集.按钮(按钮样式.禁用), ((Engine.UI.Image)b.TargetGraphic!).Sprite);
        Assert.Equal(界面样式.禁用字色, b.GameObject.GetChild(0).GetComponent<Engine.UI.Text>()!.Color);
        var px = 界面图集.按钮(按钮样式.禁用).Pixels!;
        var 中 = ((32 * 64) + 32) * 4;
        Assert.InRange(Math.Abs(px[中] - px[中 + 2]), 0, 40); // grey, not a hue
        // Row 5, column 32 of a 64-wide picture: (5 * 64 + 32) * 4 = 1408.
        var 顶 = ((5 * 64) + 32) * 4;
        Assert.InRange(Math.Abs(px[顶] - px[中]), 0, 6); // no lighter top edge
    }
}
