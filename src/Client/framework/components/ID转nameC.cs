using System.Collections;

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

    /// <summary>What this keeps for the running host: each host (the game's scene, each test's) has its own, made as declared here.</summary>
    private sealed class 宿主存储
    {
        public Func<转化类型, int, string?>? 名字来源;
        public Func<转化类型, int, Engine.Rendering.Sprite?>? 图标来源;
    }

    private static 宿主存储 存 => HostLocal<宿主存储>.Value;

    /// <summary>The name an id stands for, by kind; the features register it at start-up. Null: nothing is replaced.</summary>
    public static Func<转化类型, int, string?>? 名字来源 { get => 存.名字来源; set => 存.名字来源 = value; }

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

        var 名字 = 名字来源?.Invoke(转化类型_, id);
        if (名字 != null)
        {
            文本.Value = 名字;
        }
    }

    /// <summary>The icon an id stands for, by kind, on its quality frame; the features register it at start-up.</summary>
    public static Func<转化类型, int, Engine.Rendering.Sprite?>? 图标来源 { get => 存.图标来源; set => 存.图标来源 = value; }

    /// <summary>The icon of what an id stands for; the generic icon when nothing is registered or known.</summary>
    public static Engine.Rendering.Sprite 图标图(转化类型 类型, int id) =>
        图标来源?.Invoke(类型, id) ?? SpriteLibrary.FramedIcon(图标表.通用, -1);
}
