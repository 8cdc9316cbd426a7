using Client.Local.Kit;

namespace Client.Local.Disciples;

/// <summary>
/// What the local disciple pages share: controls found by name, a few setters that ignore a missing control, the
/// opening text read as a disciple id (a text that is no number is logged and opens the page empty), and events
/// heard from opening to closing.
/// </summary>
public abstract class 本地弟子界面 : 本地界面
{
    // The kit's green and cinnabar inks: pure green and red do not read on parchment.
    public static readonly Color 满足色 = 界面样式.翠字色;
    public static readonly Color 不满足色 = 界面样式.朱砂字色;

    /// <summary>The opening text as a disciple id; −1 (and a log line naming the page) for a text that is no number.</summary>
    protected int 读id(string? info)
    {
        if (int.TryParse(info, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
        {
            return id;
        }

        Log.Error(GetType().Name + " 打开文本不是数字: " + info);
        return -1;
    }

    /// <summary>A fill bar's amount, 0 to 1 (a bar over nothing reads empty).</summary>
    protected void 填(string 名, float 比)
    {
        if (Dic可操控图片.TryGetValue(名, out var i))
        {
            i.FillAmount = float.IsFinite(比) ? Math.Clamp(比, 0, 1) : 0;
        }
    }

    protected float 填量(string 名) => Dic可操控图片.TryGetValue(名, out var i) ? i.FillAmount : 0;

    /// <summary>The timed hint of the common hint panel.</summary>
    protected static void 提示(float 秒, string 文本) => UI提示C.instance?.UI通用提示(秒, 文本);

    protected static string 数(float v) => v.ToString(CultureInfo.InvariantCulture);

    protected static int 事件id(Notification n) => 事件数(n, out var id) ? id : -1;

    protected static Sprite? 首图(List<Sprite?>? 图) => 图 is { Count: > 0 } ? 图[0] : null;

    /// <summary>The grade's name of a quality number (甲 0, 乙 1, 丙 2).</summary>
    protected static string 品名(int 品质) => 本地列表行.品级名(品质);
}
