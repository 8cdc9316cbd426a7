using System.Collections;
using System.Globalization;
using Client.Arts;
using Client.Disciples;
using Engine;
using Engine.UI;

namespace Client.Framework;

/// <summary>A label that holds an id in decimal and, a frame after it is shown, shows the name of that art or disciple instead.</summary>
public class ID转nameC : Component
{
    public enum 转化类型
    {
        武功 = 0,
        装备 = 1,
        弟子 = 2,
    }

    public Text? 文本;
    public 转化类型 转化类型_;

    protected override void Awake() => 文本 ??= GetComponent<Text>();

    protected override void OnEnable() => StartCoroutine(下一帧转换());

    private IEnumerator 下一帧转换()
    {
        // The screen fills the id in during the same frame it shows the label.
        yield return null;
        转换();
    }

    /// <summary>Replaces the id in the label by the name it stands for.</summary>
    public void 转换()
    {
        if (文本 == null || 转化类型_ == 转化类型.装备)
        {
            return;
        }

        var text = 文本.Value;
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        // A label that holds no id (already a name, or never filled) is left as it is.
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
        {
            return;
        }

        var 名字 = 转化类型_ == 转化类型.武功 ? 武功Config.查看元数据(id)?.武功名字 : 弟子数据C.get弟子元Data(id)?.名字;
        if (名字 != null)
        {
            文本.Value = 名字;
        }
    }
}
