namespace Client.Framework.Kit;

/// <summary>
/// An experience bar that tells its numbers: an ink groove, a deep jade fill, and the value ("当前/升级所需")
/// in light letters with a dark outline centred on the bar, readable over both the fill and the groove.
/// </summary>
public static class 经验条布局
{
    /// <summary>The name of the value's text on the bar.</summary>
    public const string 值名 = "经验值";

    /// <summary>Builds the bar "名字" (bound as a slider) under <paramref name="parent"/>; the caller places it.</summary>
    public static Slider 构建(string 名字, GameObject parent, float 字号 = 20)
    {
        var s = 进度条布局.构建(名字, parent, 界面样式.翠字色, 6, 5, 槽色: 界面样式.墨色);
        var 值 = 界面搭建.文本(值名, s.GameObject, string.Empty, 字号, 界面搭建.无标签);
        值.Color = 界面样式.浅字色;
        值.Outline = 界面样式.描边色;
        值.GameObject.铺满();
        return s;
    }

    /// <summary>
    /// Shows <paramref name="当前"/> of <paramref name="所需"/>: the fill to their share and the two numbers on the
    /// bar; with nothing more to gain (no next level) the bar is full and shows the experience alone.
    /// </summary>
    public static void 填(Slider 条, int 当前, float 所需)
    {
        var 有上限 = 所需 > 0 && !float.IsInfinity(所需);
        条.Value = 有上限 ? Math.Clamp(当前 / 所需, 0, 1) : 1;
        var 文 = 当前.ToString(CultureInfo.InvariantCulture);
        条.GameObject.Get<Text>(值名).Value = 有上限 ? 文 + "/" + MathF.Ceiling(所需).ToString(CultureInfo.InvariantCulture) : 文;
    }
}
