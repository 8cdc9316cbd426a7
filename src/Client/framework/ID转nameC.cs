using System.Collections;
using System.Globalization;
using Client.Arts;
using Client.Disciples;
using Client.Framework.Kit;
using Engine;
using Engine.UI;

namespace Client.Framework;

/// <summary>
/// A label that holds an id in decimal and, a frame after it is shown, shows the name of that art or disciple
/// instead; with <see cref="图标"/> set, that image shows the thing's icon on its quality frame (equipment too,
/// whose label keeps the id).
/// </summary>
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

    /// <summary>An image that shows the icon of what the id stands for (optional).</summary>
    public Image? 图标;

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
        var text = 文本?.Value;
        if (文本 == null || string.IsNullOrEmpty(text))
        {
            return;
        }

        // A label that holds no id (already a name, or never filled) is left as it is.
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
        {
            return;
        }

        if (图标 != null)
        {
            图标.Sprite = 图标图(转化类型_, id);
        }

        if (转化类型_ == 转化类型.装备)
        {
            return;
        }

        var 名字 = 转化类型_ == 转化类型.武功 ? 武功Config.查看元数据(id)?.武功名字 : 弟子数据C.get弟子元Data(id)?.名字;
        if (名字 != null)
        {
            文本.Value = 名字;
        }
    }

    /// <summary>The icon of an art (by its reach), a piece of equipment or a disciple on its quality frame.</summary>
    public static Engine.Rendering.Sprite 图标图(转化类型 类型, int id)
    {
        switch (类型)
        {
            case 转化类型.武功:
                var 武功 = id > 0 ? 武功Config.查看元数据(id) : null;
                var 范围 = 武功 == null ? -1 : 武功.武功范围;
                return SpriteLibrary.FramedIcon(范围 >= 0 && 范围 < 图标表.武功范围.Length ? 图标表.武功范围[范围] : 图标表.武功类别[0], 武功?.品质 ?? -1);
            case 转化类型.装备:
                return Client.Tables.GameConfig.装备config.TryGetValue(id.ToString(CultureInfo.InvariantCulture), out var 行)
                    ? SpriteLibrary.FramedIcon(图标表.装备(行.名字, (Client.Tables.装备类型)行.类型), 行.品质)
                    : SpriteLibrary.FramedIcon(图标表.通用, -1);
            default:
                return SpriteLibrary.FramedIcon(图标表.操作["弟子"], -1);
        }
    }
}
