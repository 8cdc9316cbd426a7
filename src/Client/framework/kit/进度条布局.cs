namespace Client.Framework.Kit;

/// <summary>
/// A read-only bar: the dark groove "名字", its fill "填充" inset by a few pixels, and the slider that sizes the fill
/// to the value (0 to 1). It takes no input, yet it is not an unavailable control: it keeps its own colours instead
/// of being greyed. The caller places the bar.
/// </summary>
public static class 进度条布局
{
    /// <summary>Builds the bar under <paramref name="parent"/>; tagged as a slider unless told, so its screen binds it by name.</summary>
    public static Slider 构建(string 名字, GameObject parent, Color 填色, float 圆角, float 填圆角, float 内边 = 3, string? tag = UI基类.TagSlider,
        Color? 槽色 = null)
    {
        var 条 = 界面搭建.物体(名字, parent, tag);
        条.加图(槽色 ?? 界面样式.遮罩色, 可点: false).CornerRadius = 圆角;
        var 填 = 界面搭建.物体("填充", 条);
        填.铺满(内边);
        填.加图(填色, 可点: false).CornerRadius = 填圆角;
        var s = 条.AddComponent<Slider>();
        s.FillRect = 填.Transform;
        s.Interactable = false;
        s.GreyWhenDisabled = false;
        s.DisabledColor = Color.White;
        return s;
    }
}
