using System.Collections;

namespace Client.Framework;

/// <summary>A number-to-picture label; it waits a frame when shown and changes nothing (kept for the screens that carry it).</summary>
public class 数值转图C : Component
{
    public enum 转化类型
    {
        甲乙 = 0,
    }

    public Image? 图;
    public Text? 文本;
    public 转化类型 转化类型_;

    protected override void Awake()
    {
        图 ??= GetComponent<Image>();
        文本 ??= GetComponent<Text>();
    }

    protected override void OnEnable() => StartCoroutine(等一帧());

    private static IEnumerator 等一帧()
    {
        yield return null;
    }
}
