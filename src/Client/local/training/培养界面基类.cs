using Client.Equipment;
using Client.Local.Disciples;
using Client.Local.Kit;

namespace Client.Local.Training;
/// <summary>
/// What the local training panels share: one roll and its accept or give up, the roll's arrows and amounts, and
/// (in the other part) the timed auto-training with its set-up and end panels. Screens differ in their tints and
/// in how they show a refusal.
/// </summary>
public abstract partial class 培养界面基类 : 本地界面
{
    public static readonly Color 高亮色 = new(1, 235 / 255f, 4 / 255f, 1);
    public static readonly Color 白色 = new(1, 1, 1, 1);
    public static readonly Color 灰色 = new(0.5f, 0.5f, 0.5f, 1);
    public static readonly Color 绿色 = new(0, 0.62f, 0.2f, 1);
    public static readonly Color 红色 = new(0.8f, 0.1f, 0.1f, 1);

    /// <summary>Pills one training takes at multiplier 1.</summary>
    public const int 每次培养丹 = 5;

    private static readonly string[] 属性标签 = ["血", "攻", "防", "内"];
    private static readonly string[] 箭头名 = ["IMG_HpIcon", "IMG_AtkIcon", "IMG_DefIcon", "IMG_NeilIcon"];
    private static readonly string[] 数量名 = ["TEXT_HpT", "TEXT_AtkT", "TEXT_DefT", "TEXT_NeilT"];

    public int 增加属性, 减少属性;
    public int 培养倍数 = 1;
    public int 平移数量, 总平移数量, 单次潜力消耗数量, 总潜力消耗数量;
    public int 潜力Min = 1, 潜力Max = 4, 增加min = 1, 增加max = 4;
    public string? 当前弟子id;

    /// <summary>A roll is waiting for accept or give up.</summary>
    public bool 待定;

    /// <summary>The tint of the chosen multiplier button and of a switched-on toggle.</summary>
    protected virtual Color 选中色 => 高亮色;

    /// <summary>The tint of the train button when the pills cover a training.</summary>
    protected virtual Color 可培养色 => 高亮色;

    /// <summary>The colour names of the texts: emphasis, accepted, given up.</summary>
    protected virtual (string 强调, string 接受, string 放弃) 文字色 => ("#9A2E24", "#1F5C3C", "#9A2E24");

    /// <summary>Shows a refusal or the end of a run.</summary>
    protected virtual void 提示(float 秒, string 文本) => UI提示C.instance?.UI通用提示(秒, 文本);

    // ---- lookups -----------------------------------------------------------------------------------------

    /// <summary>Tints a button by the kit's button states: the highlight and red read as the main style, grey as
    /// the disabled look, white as the plain one (a tint over the bronze picture would lose the label's contrast).</summary>
    protected void 色(string 名, Color c)
    {
        if (Dic可操控按钮.TryGetValue(名, out var b))
        {
            b.换样式(c == 高亮色 || c == 红色 ? 按钮样式.主 : c == 灰色 ? 按钮样式.禁用 : 按钮样式.次);
        }
    }

    protected static string 数(float v) => v.ToString(CultureInfo.InvariantCulture);

    protected static string 整(int v) => v.ToString(CultureInfo.InvariantCulture);

    protected static string 事件id(Notification n) => n.data switch
    {
        int i => 整(i),
        null => string.Empty,
        var o => Convert.ToString(o, CultureInfo.InvariantCulture) ?? string.Empty,
    };

    protected static int 解析(string? s) => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : -1;

    protected static Sprite? 首图(List<Sprite?>? 图) => 图 is { Count: > 0 } ? 图[0] : null;

    protected void 选倍数(string 名, int 倍)
    {
        if (是否开始自动培养 || 待定)
        {
            return;
        }

        foreach (var b in new[] { "BTN_普通培养一次", "BTN_精心培养一次", "BTN_普通培养十次", "BTN_精心培养十次" })
        {
            色(b, b == 名 ? 选中色 : 白色);
        }

        培养倍数 = 倍;
        刷新培养按钮();
    }

    /// <summary>What a screen adds to the page's redraw.</summary>
    protected virtual void 页面刷新之后(弟子Data d)
    {
    }

    // ---- training ----------------------------------------------------------------------------------------

    public void 培养弟子页面刷新()
    {
        刷新培养按钮();
        var d = 弟子Model.instance.getId获取当前已有弟子(当前弟子id ?? string.Empty);
        图("IMG_培养弟子头像", 首图(d.List弟子icon));
        框("IMG_培养弟子头像", d.品质);
        文("TEXT_弟子名字", d.名字);
        文("TEXT_弟子品质", "品质：" + 本地列表行.品级名(d.品质));
        文("TEXT_弟子潜力", "潜力：" + 整(d.潜力值));
        文("TEXT_弟子血量", "血：" + 数(MathF.Ceiling(d.Hp总)));
        文("TEXT_弟子攻击", "功：" + 数(MathF.Ceiling(d.Atk总)));
        文("TEXT_弟子防守", "防：" + 数(MathF.Ceiling(d.Def总)));
        文("TEXT_弟子内力", "内：" + 数(MathF.Ceiling(d.NeiL总)));
        页面刷新之后(d);
    }

    public void 刷新培养按钮() => 色("BTN_正式培养", 背包config.获取培养丹数量() >= 培养倍数 * 每次培养丹 ? 可培养色 : 灰色);

    public void 属性增减赋值空()
    {
        for (var i = 0; i < 4; i++)
        {
            图(箭头名[i], null);
            文(数量名[i], string.Empty);
            图(箭头名[i] + "自动", null);
            文(数量名[i] + "自动", string.Empty);
        }
    }

    public void 展示培养数值(int 增加属性_, int 减少属性_, int 总平移数量_, int 潜力消耗数值, string 后缀 = "")
    {
        if (增加属性_ is >= 1 and <= 4)
        {
            图(箭头名[增加属性_ - 1] + 后缀, 箭头图.绿);
            文(数量名[增加属性_ - 1] + 后缀, "<color=#1F5C3C>+" + 整(总平移数量_ + 潜力消耗数值) + "</color>");
        }

        if (减少属性_ is >= 1 and <= 4)
        {
            图(箭头名[减少属性_ - 1] + 后缀, 箭头图.红);
            文(数量名[减少属性_ - 1] + 后缀, "<color=#9A2E24>-" + 整(总平移数量_) + "</color>");
        }
    }

    public static string 根据属性拿到属性str(int k) => k is >= 1 and <= 4 ? 属性标签[k - 1] : string.Empty;

    private float 值(int k) => 弟子Model.instance.根据培养num返回弟子攻防血内(解析(当前弟子id), k);

    /// <summary>One roll: the lowered stat among those at 1 or more, the raised one another, whole points only,
    /// the potential spent bounded by what is left; then the pills. False (nothing spent) when no stat can give.</summary>
    public bool 新培养当前弟子()
    {
        var 可减 = Enumerable.Range(1, 4).Where(k => 值(k) >= 1f).ToArray();
        if (可减.Length == 0)
        {
            return false;
        }

        平移数量 = 普通随机.范围(1, 5);
        do
        {
            减少属性 = 普通随机.范围(1, 5);
        }
        while (值(减少属性) < 1f);

        do
        {
            增加属性 = 普通随机.范围(1, 5);
        }
        while (增加属性 == 减少属性);

        总平移数量 = 返回总平移数量(减少属性, 平移数量, 培养倍数);
        单次潜力消耗数量 = 普通随机.范围(潜力Min, 潜力Max);
        总潜力消耗数量 = 返回总潜力消耗数量(单次潜力消耗数量 * 培养倍数);
        背包config.消耗培养丹(培养倍数 * 每次培养丹);
        return true;
    }

    public int 返回总平移数量(int 减少属性_, int 平移数量_, int 培养倍数_)
    {
        var 积 = 平移数量_ * 培养倍数_;
        var v = 值(减少属性_);
        return v < 积 ? (int)MathF.Truncate(v) : 积;
    }

    public int 返回总潜力消耗数量(int 积)
    {
        var 潜 = 弟子Model.instance.get弟子潜力值(解析(当前弟子id));
        return 潜 < 积 ? (int)MathF.Truncate(Math.Max(0, 潜)) : 积;
    }

    public void 新接受培养方法()
    {
        var id = 解析(当前弟子id);
        弟子管理器.培养弟子方法(id, 增加属性, 减少属性, 总平移数量, 总潜力消耗数量);
        弟子Model.instance.记录弟子消耗记录(id, 消耗枚举.潜力值, 总潜力消耗数量);
        弟子Model.instance.add弟子属性(id, 增加属性枚举.潜力值, -总潜力消耗数量);
    }

    protected void 一次培养()
    {
        if (待定)
        {
            return;
        }

        if (背包config.获取培养丹数量() < 培养倍数 * 每次培养丹)
        {
            提示(1, "培养丹不足");
            return;
        }

        if (!新培养当前弟子())
        {
            提示(1, "属性不足,无法培养");
            return;
        }

        待定 = true;
        显("BTN_自动培养", false);
        展示培养数值(增加属性, 减少属性, 总平移数量, 总潜力消耗数量);
        显("BTN_正式培养", false);
        显("BTN_培养放弃", true);
        显("BTN_培养接受", true);
        刷新培养按钮();
    }

    public void 刷新单次培养接受方法()
    {
        待定 = false;
        显("BTN_正式培养", true);
        显("BTN_培养放弃", false);
        显("BTN_培养接受", false);
        显("BTN_自动培养", true);
        培养弟子页面刷新();
    }

    public void 新培养放弃方法()
    {
        if (!待定)
        {
            return;
        }

        刷新单次培养接受方法();
        属性增减赋值空();
        培养弟子页面刷新();
    }
}
