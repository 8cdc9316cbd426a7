namespace Client.Framework;

/// <summary>A group of buttons of which one shows its selected picture.</summary>
public class 连锁按钮父物体 : Component
{
    public Button[] 连锁按钮组 = [];
    public Sprite[] 非选中图 = [];
    public Sprite[] 选中图 = [];

    /// <summary>Every button takes its unselected picture; for a non-zero index that button takes its selected one (index 0 selects none).</summary>
    public void 连锁按钮点击(int index)
    {
        for (var i = 0; i < 连锁按钮组.Length; i++)
        {
            if (图(i) is { } img && i < 非选中图.Length)
            {
                img.Sprite = 非选中图[i];
            }
        }

        if (index != 0 && 图(index) is { } chosen && index < 选中图.Length)
        {
            chosen.Sprite = 选中图[index];
        }
    }

    private Image? 图(int i) =>
        (uint)i < (uint)连锁按钮组.Length && 连锁按钮组[i] is { } b ? b.TargetGraphic as Image ?? b.GetComponent<Image>() : null;
}
