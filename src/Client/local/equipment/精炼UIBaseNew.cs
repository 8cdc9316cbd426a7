using Client.Local.Save;

namespace Client.Local.Equipment;

/// <summary>
/// The local refine page ("精炼UI"), opened with a piece's unique id: the piece's refine level and progress, the
/// nine materials of its kind and the list of that kind. A slot puts one held material of its grade in (the preview
/// on a copy of the piece's refine state rises by its points); refining spends what was put in from the item stock
/// and commits the copy; giving up puts everything back. As on the online refine page: "已没有该材料" when no more
/// of a grade is held, "请先放入精炼材料!" when refining with nothing put in.
/// </summary>
public sealed class 精炼UIBaseNew : UIBase
{
    public int id当前精炼装备 = -1;
    public 装备运行Data data当前装备 = new();
    public int now精炼值, max精炼值, 精炼等级;
    public bool 是否精炼升级;
    public Button? BTN精炼, BTN放弃;
    public Button[] BTN_投入材料 = [];
    public Image? 进度条;
    public Text? T当前进度, T升级需求, T装备name, T品质, T精炼等级, T装备升级名字, T装备升级等级, T装备升级介绍, T装备精炼提升;
    public GameObject? 精炼升级obj;
    public bool 是否升级;
    public Text[] T当前数量_投入材料 = [], T材料名字_投入材料 = [], T材料介绍_投入材料 = [];
    public 装备品种 当前类型;
    public int 使用材料总精炼值;

    /// <summary>How many of each slot's material are put in (not yet spent).</summary>
    public int[] 投入数量 = new int[精炼UI布局.槽数];

    /// <summary>Whether the page shows an owned piece (an opening text that names none shows nothing).</summary>
    private bool _有装备;

    protected override void 绑定UI可操控元素(GameObject c) => 收录可操控元素(c);

    protected override void 界面创建()
    {
        BTN精炼 = 取按钮("BTN_精炼");
        BTN放弃 = 取按钮("BTN_放弃");
        BTN_投入材料 = [.. Enumerable.Range(0, 精炼UI布局.槽数).Select(k => 取按钮("BTN_投入材料" + k))];
        进度条 = 取图片("IMG_装备精炼经验");
        (T当前进度, T升级需求, T装备name, T品质, T精炼等级) = (取文字("T当前进度"), 取文字("T升级需求"), 取文字("T装备name"), 取文字("T品质"), 取文字("T精炼等级"));
        (T装备升级名字, T装备升级等级, T装备升级介绍, T装备精炼提升) = (取文字("T装备升级名字"), 取文字("T装备升级等级"), 取文字("T装备升级介绍"), 取文字("T装备精炼提升"));
        精炼升级obj = 取图片("精炼升级obj").GameObject;
        T当前数量_投入材料 = 九("T当前数量_投入材料");
        T材料名字_投入材料 = 九("T材料名字_投入材料");
        T材料介绍_投入材料 = 九("T材料介绍_投入材料");
    }

    private Text[] 九(string 名) => [.. Enumerable.Range(0, 精炼UI布局.槽数).Select(k => 取文字(名 + k))];

    // ---- opening -----------------------------------------------------------------------------------------

    /// <summary>Opened with the piece's decimal unique id; any other text, or an id no piece has, shows no piece.</summary>
    public override void 初始化(string info)
    {
        id当前精炼装备 = 装备页.解析唯一ID(info, "精炼UI");
        var e = 装备管理器.instance.根据唯一ID获取装备(id当前精炼装备);
        _有装备 = e != null;
        data当前装备 = e ?? new 装备运行Data();
        当前类型 = data当前装备.主属性;
        使用材料总精炼值 = 0;
        Array.Clear(投入数量);
        精炼升级obj?.SetActive(false);
        刷新精炼();
        是否升级 = false;
        刷新装备显示();
        刷新装备列表();
    }

    public override void 初始化() => 初始化(string.Empty);

    /// <summary>Takes the piece's refine state as the working copy and shows it with the slots of its kind.</summary>
    public void 刷新精炼()
    {
        (now精炼值, max精炼值, 精炼等级) = (data当前装备.now精炼值, data当前装备.max精炼值, data当前装备.精炼等级);
        是否精炼升级 = false;
        刷新名字();
        刷新描述();
        if (进度条 != null)
        {
            进度条.FillAmount = _有装备 ? 比例(data当前装备.now精炼值, data当前装备.max精炼值) : 0;
        }

        Log.Debug("data当前装备.max精炼值 == " + data当前装备.max精炼值);
        字(T升级需求, _有装备 ? 数(max精炼值) : string.Empty);
        字(T当前进度, _有装备 ? 数(now精炼值) : string.Empty);
        字(T装备name, data当前装备.名字);
        字(T品质, _有装备 ? data当前装备.品质.ToString() : string.Empty);
        字(T精炼等级, _有装备 ? 数(精炼等级) : string.Empty);
    }

    public void 刷新名字() => 各槽((k, d) =>
    {
        T材料名字_投入材料[k].Value = d?.名字 ?? string.Empty;
        T当前数量_投入材料[k].Value = d == null ? string.Empty : "数量:" + 数(装备管理器.instance.get精炼道具Data(d.Id).道具数量 - 投入数量[k]);
        装备页.图格(取图片("IMG_材料" + k), null);
        if (d != null)
        {
            var 图 = 取图片("IMG_材料" + k);
            图.GameObject.SetActive(true);
            图.Sprite = Engine.SpriteLibrary.GameIcon(装备管理器.道具图标名(d));
        }
    });

    /// <summary>Each slot's description, its letters shrunk a little (or the text shortened) to stay inside the slot.</summary>
    public void 刷新描述() => 各槽((k, d) => Client.Framework.Kit.省略文字.适配(T材料介绍_投入材料[k], d?.道具描述 ?? string.Empty, 描述最小字号));

    /// <summary>The least size of a slot's description: 14 px in the 540 × 960 window.</summary>
    public const float 描述最小字号 = 19;

    /// <summary>Each slot with its item of the piece's kind (none without a piece).</summary>
    private void 各槽(Action<int, 大掌门道具Data?> 做)
    {
        for (var k = 0; k < 精炼UI布局.槽数; k++)
        {
            var id = 序号转ID(k);
            做(k, id < 0 ? null : 物品Config.get大掌门道具Data(id));
        }
    }

    /// <summary>Shows only the material list of the piece's kind.</summary>
    public void 刷新装备列表()
    {
        for (var i = 0; i < 精炼UI布局.材料列表.Length; i++)
        {
            var 显 = _有装备 && i == (int)当前类型;
            if (Dic可操控纵向滚动条.TryGetValue(精炼UI布局.材料列表[i].名, out var 表))
            {
                表.GameObject.SetActive(显);
                if (显)
                {
                    表.GameObject.GetComponent<Scroll框架基类>()?.Init();
                }
            }
        }
    }

    public void 刷新装备显示()
    {
        var e = data当前装备;
        取文字("TEXT_装备名字").Value = e.名字 ?? string.Empty;
        取文字("TEXT_装备精炼等级").Value = _有装备 ? "精炼:" + 数(e.精炼等级) + "阶" : string.Empty;
        取文字("TEXT_装备品质").Value = _有装备 ? e.品质.ToString() : string.Empty;
        取文字("TEXT_装备精炼经验").Value = _有装备 ? 数(e.now精炼值) + "/" + 数(e.max精炼值) : string.Empty;
        var f = _有装备 ? 比例(e.now精炼值, e.max精炼值) : 0;
        取图片("IMG_装备精炼经验").FillAmount = f;
        取图片("IMG_装备精炼经验底").FillAmount = f;
        装备页.图格(取图片("IMG_装备图标"), _有装备 ? e : null);
    }

    /// <summary>Adds refine points to the working copy (from the piece's state).</summary>
    public void 增加武器经验(int 点)
    {
        (now精炼值, max精炼值, 精炼等级) = (data当前装备.now精炼值, data当前装备.max精炼值, data当前装备.精炼等级);
        是否精炼升级 = false;
        var (级, 进) = (精炼等级, now精炼值);
        是否精炼升级 = 装备管理器.精炼进度(ref 级, ref 进, 点);
        (精炼等级, now精炼值) = (级, 进);
        max精炼值 = Client.Equipment.Tool精炼经验处理.根据等级返回当前精炼值(精炼等级);
    }

    public void 精炼显示()
    {
        取文字("TEXT_装备精炼等级").Value = "精炼:" + 数(精炼等级) + "阶";
        取文字("TEXT_装备精炼经验").Value = 数(now精炼值) + "/" + 数(max精炼值);
    }

    // ---- refine and give up ------------------------------------------------------------------------------

    /// <summary>Keeps the working copy on the piece (from the fields, not from what the labels read).</summary>
    public void 精炼按钮()
    {
        if (!_有装备)
        {
            return;
        }

        if (使用材料总精炼值 <= 0)
        {
            提示("请先放入精炼材料!");
            return;
        }

        for (var k = 0; k < 投入数量.Length; k++)
        {
            for (; 投入数量[k] > 0; 投入数量[k]--)
            {
                装备管理器.instance.使用转化后的材料(序号转ID(k));
            }
        }

        var e = data当前装备;
        e.精炼等级 = 精炼等级;
        e.now精炼值 = now精炼值;
        e.总精炼值 = (int)Math.Min((long)e.总精炼值 + 使用材料总精炼值, int.MaxValue);
        使用材料总精炼值 = 0;
        本地存档.标记改动();
        if (是否升级 && 精炼升级obj != null)
        {
            精炼升级obj.SetActive(true);
            字(T装备升级名字, e.名字);
            字(T装备升级等级, 数(e.精炼等级));
            字(T装备升级介绍, "每" + 数(e.精炼每几级增加) + "级额外增加" + e.加成类型 + "+" + 数(e.精炼加成数值 * e.精炼等级));
            var 总 = (int)装备管理器.instance.根据唯一ID返回装备加成数值(e.唯一ID);
            字(T装备精炼提升, "总计属性提升" + e.加成类型 + 数(总 - (int)装备管理器.instance.get装备精炼数值(e.唯一ID)) + "→" + 数(总));
        }

        是否升级 = false;
        刷新精炼();
        刷新装备显示();
        刷新装备列表();
    }

    public void 精炼放弃()
    {
        使用材料总精炼值 = 0;
        Array.Clear(投入数量);
        是否升级 = false;
        刷新精炼();
    }

    public void 关闭精炼升级obj()
    {
        精炼升级obj?.SetActive(false);
        是否升级 = false;
    }

    /// <summary>The item of a slot (0 … 8) for the piece's kind; −1 for another slot or without a piece.</summary>
    public int 序号转ID(int 槽)
    {
        if (!_有装备 || 槽 is < 0 or >= 精炼UI布局.槽数)
        {
            return -1;
        }

        return 当前类型 switch
        {
            装备品种.武器 => 1060037 + 槽,
            装备品种.衣服 => 1060028 + 槽,
            装备品种.饰品 => 1060019 + 槽,
            _ => -1,
        };
    }

    public static bool 升级判断(int 进度, int 需) => 进度 >= 需;

    /// <summary>How many of the slot's material are put in now (0 for another id or slot).</summary>
    public int 使用数量返回(int id, int 槽) => 槽 is >= 0 and < 精炼UI布局.槽数 && 序号转ID(槽) == id ? 投入数量[槽] : 0;

    /// <summary>A slot's button: one more of its material.</summary>
    public void 使用材料(int 槽)
    {
        if (序号转ID(槽) is var id and >= 0)
        {
            使用材料方法(id, 槽);
        }
    }

    /// <summary>Puts one held material in: its points go onto the preview (from the piece's stored state).</summary>
    public void 使用材料方法(int id, int 槽)
    {
        if (装备管理器.instance.get精炼道具Data(id).道具数量 - 投入数量[槽] <= 0)
        {
            提示("已没有该材料");
            return;
        }

        投入数量[槽]++;
        var d = 物品Config.get大掌门道具Data(id);
        使用材料总精炼值 += d.数值.Length > 0 ? (int)d.数值[0] : 0;
        增加武器经验(使用材料总精炼值);
        是否升级 = 是否精炼升级;
        精炼显示();
        刷新数量();
    }

    /// <summary>The preview on the page: the counts left in each slot, the bar and the level the copy reached.</summary>
    public void 刷新数量()
    {
        刷新名字();
        if (进度条 != null)
        {
            进度条.FillAmount = 比例(now精炼值, max精炼值);
        }

        字(T升级需求, 数(max精炼值));
        字(T当前进度, 数(now精炼值));
        字(T精炼等级, 数(精炼等级));
        var f = 比例(now精炼值, max精炼值);
        取图片("IMG_装备精炼经验").FillAmount = f;
        取图片("IMG_装备精炼经验底").FillAmount = f;
    }

    public override void 点击按钮(Button btn)
    {
        switch (btn.GameObject.Name)
        {
            case 返回按钮名:
                ((IUIBase)this).CloseUI();
                UIManager.instance?.刷新打开UI中的列表();
                break;
            case "BTN_精炼": 精炼按钮(); break;
            case "BTN_放弃": 精炼放弃(); break;
            case "BTN_关闭精炼升级" or "BTN_精炼升级确定": 关闭精炼升级obj(); break;
            case var 名 when 名.StartsWith("BTN_投入材料", StringComparison.Ordinal)
                && int.TryParse(名.AsSpan("BTN_投入材料".Length), NumberStyles.None, CultureInfo.InvariantCulture, out var 槽):
                使用材料(槽);
                break;
        }
    }

    private static float 比例(int a, int b) => b > 0 ? Math.Clamp((float)a / b, 0, 1) : 0;

    private static string 数(int v) => v.ToString(CultureInfo.InvariantCulture);

    private static void 字(Text? t, string? v)
    {
        if (t != null)
        {
            t.Value = v ?? string.Empty;
        }
    }
}
