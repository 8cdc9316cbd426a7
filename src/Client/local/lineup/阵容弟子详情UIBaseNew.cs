/*
 * Runs the detail page of one owned disciple and lets the player swap its arts and equipment. 初始化
 * reads the id and draws the page. A click on a place stores the candidates in 阵容弟子详情数据 and opens
 * the shared picker, a row click records the choice, and the confirm button applies it and
 * redraws. The static row builders read those candidates, so they must be stored before a list is
 * initialised. Wearing is recorded on both the disciple and the item, and a swap updates both
 * before bonds are judged.
 */
using Client.Arts;
using Client.Local.Disciples;
using Client.Local.Equipment;
using Rules.Arts;

namespace Client.Local.Lineup;

/// <summary>
/// The lineup detail page of one disciple, opened with its id: its figures (rounded up), its three art places and
/// three equipment slots with their pickers, and its bonds (met ones drawn fully, the others faint). Taking an
/// art or a piece another disciple has takes it from that disciple, and both disciples' bonds are judged again.
/// </summary>
public sealed class 阵容弟子详情UIBaseNew : 本地弟子界面
{
    public const string 武功列表源 = "阵容武功选择列表";
    public const string 装备列表源 = "阵容装备选择列表";

    /// <summary>The server lineup's battle places: arts worn there are not offered.</summary>
    public const int 服务器阵位上限 = 6;

    /// <summary>
    /// Same order as 装备钮 and the array in 刷新装备显示: weapon, armour, ornament.
    /// </summary>
    private static readonly string[] 未装备字 = ["武器(未装备)", "防具(未装备)", "饰品(未装备)"];
    private static readonly string[] 装备钮 = ["BTN_武器", "BTN_防具", "BTN_饰品"];


    public GameObject? 武功Grid, 缘分Grid, 弟子缘分trans, 列表选择obj, 缘分obj;
    public int id弟子 = -1;
    public 弟子Data data弟子 = new();
    public readonly Button?[] BTN武功 = new Button?[3];
    /// <summary>
    /// -1 means nothing is chosen. Opening the picker resets it, so a choice from an earlier
    /// opening cannot be confirmed.
    /// </summary>
    public long 选择当前获得武功id = -1;
    public int index点击弟子槽位;
    public long 选择当前获得装备id = -1;
    public 装备品种 当前装备种类;
    public Color color = 界面样式.正文色;

    protected override void 界面创建()
    {
        武功Grid = GameObject.FindDeep("武功Grid");
        缘分Grid = GameObject.FindDeep("缘分Grid");
        弟子缘分trans = GameObject.FindDeep("弟子缘分trans");
        列表选择obj = 物("列表选择obj");
        缘分obj = 物("缘分obj");
        绑定按钮();
    }

    public void 绑定按钮()
    {
        for (var k = 0; 武功Grid != null && k < 3 && k < 武功Grid.ChildCount; k++)
        {
            // Each listener needs its own copy: the loop variable is shared, so capturing k would
            // give each click the value left after the loop.
            var i = k;
            BTN武功[k] = 武功Grid.GetChild(k).GetComponent<Button>();
            BTN武功[k]?.OnClick.AddListener(() => 点击弟子武功栏(i));
        }
    }

    public override void 初始化(string info)
    {
        订阅("选择当前武功");
        订阅("选择当前装备");
        id弟子 = 读id(info);
        Log.Debug("阵容弟子详情UIBaseNew id弟子 == " + 整(id弟子));
        刷新弟子详情();
        列表选择obj?.SetActive(false);
        缘分obj?.SetActive(false);
        // 刷新弟子详情 returns before the bonds when the id is no owned disciple's; this call then still
        // hides the tags.
        刷新缘分显示();
    }

    public override void 初始化() => 初始化(string.Empty);

    private bool 有弟子 => id弟子 != -1 && 弟子Model.instance.is拥有弟子(id弟子);

    // ---- figures ------------------------------------------------------------------------------------------

    public void 刷新弟子详情()
    {
        data弟子 = 弟子Model.instance.getId获取当前已有弟子(id弟子);
        var d = data弟子;
        if (!有弟子)
        {
            foreach (var 名 in new[] { "TEXT_弟子名字", "TEXT_天赋武功", "TEXT_品质", "TEXT_突破", "TEXT_等级", "TEXT_经验", "TEXT_攻", "TEXT_防", "TEXT_血", "TEXT_内" })
            {
                文(名, string.Empty);
            }

            图("IMG_弟子头像", null);
            填("IMG_经验条", 0);
            return;
        }

        图("IMG_弟子头像", 首图(d.List弟子icon) ?? 弟子Model.头像(d.id));
        框("IMG_弟子头像", d.品质);
        文("TEXT_弟子名字", d.名字);
        文("TEXT_天赋武功", 天赋武功名(d.天赋武功id) is { Length: > 0 } 天赋 ? 天赋 : "无");
        文("TEXT_品质", 品名(d.品质));
        文("TEXT_突破", "+" + 整(d.突破等级));
        文("TEXT_等级", "等级:" + 整(d.等级));
        文("TEXT_经验", 整(d.Now_经验) + "/" + 整(d.max_经验));
        // A maximum of zero or less draws an empty bar instead of dividing by it. The cast comes
        // before the division, so 50 of 200 fills 0.25 and is not cut to 0.
        填("IMG_经验条", d.max_经验 <= 0 ? 0 : (float)d.Now_经验 / d.max_经验);
        文("TEXT_攻", 取整(弟子Model.instance.计算弟子攻击力(id弟子)));
        文("TEXT_防", 取整(弟子Model.instance.计算弟子防御(id弟子)));
        文("TEXT_血", 取整(弟子Model.instance.计算弟子血量(id弟子)));
        文("TEXT_内", 取整(弟子Model.instance.计算弟子内力(id弟子)));
        刷新武功Grid();
        刷新装备显示();
        刷新缘分显示();
    }

    /// <summary>A figure rounded up to a whole number (1000.2 reads 1001).</summary>
    public static string 取整(float v) => float.IsFinite(v) ? 整((long)Math.Ceiling(v)) : "0";

    /// <summary>The talent art's name; none for an id the art table does not hold (every local definition's 1050000).</summary>
    public static string 天赋武功名(int id) => id > 0 ? 武功Config.查看元数据(id)?.武功名字 ?? string.Empty : string.Empty;

    public void 刷新武功Grid()
    {
        for (var k = 0; k < 3; k++)
        {
            var 唯一 = data弟子.武功槽位id[k];
            钮字(BTN武功[k], 唯一 == -1 ? "位置" + (k + 1) : 武功数据C.instance.根据唯一ID返回武功名字(唯一));
        }
    }

    public void 刷新装备显示()
    {
        int[] 穿 = [data弟子.武器唯一ID, data弟子.衣服唯一ID, data弟子.饰品唯一ID];
        for (var k = 0; k < 3; k++)
        {
            钮字(Dic可操控按钮.GetValueOrDefault(装备钮[k]), 穿[k] == -1 ? 未装备字[k] : 装备名(装备管理器.instance.根据唯一ID返回装备(穿[k])));
        }
    }

    private static void 钮字(Button? b, string 字)
    {
        if (b != null && b.GameObject.ChildCount > 0 && b.GameObject.GetChild(0).GetComponent<Text>() is { } t)
        {
            t.Value = 字;
        }
    }

    /// <summary>
    /// The piece's own name or, when it has none, a word for its kind and its Id modulo 10000:
    /// armour with Id 20015 reads "防具15". Any kind but armour and ornament reads as a weapon.
    /// </summary>
    public static string 装备名(装备运行Data e) =>
        !string.IsNullOrEmpty(e.名字) ? e.名字 : (e.主属性 switch { 装备品种.衣服 => "防具", 装备品种.饰品 => "饰品", _ => "武器" }) + 整(e.Id % 10000);

    public void 刷新缘分显示()
    {
        // Met bonds take the attack figure's colour. It is kept in the field because the bond
        // panel, filled later, uses it too.
        color = Dic可操控文字.TryGetValue("TEXT_攻", out var 攻) ? 攻.Color : 界面样式.正文色;
        填缘分(缘分Grid, b => b.name缘分 ?? string.Empty);
    }

    /// <summary>
    /// Matches the grid's children to the disciple's bond ids by position: with three ids, children
    /// 0 to 2 show and the rest are hidden. Ids beyond the child count are not drawn, and without
    /// an owned disciple each child is hidden.
    /// </summary>
    private void 填缘分(GameObject? grid, Func<缘分data, string> 字)
    {
        var ids = data弟子.缘分id;
        for (var k = 0; grid != null && k < grid.ChildCount; k++)
        {
            var o = grid.GetChild(k);
            var 有 = 有弟子 && k < ids.Length;
            o.SetActive(有);
            if (有 && o.ChildCount > 0 && o.GetChild(0).GetComponent<Text>() is { } t)
            {
                var 满足 = 缘分Model.instance.返回是否满足缘分(id弟子, ids[k]);
                t.Value = 字(缘分Config.get缘分data(ids[k]));
                t.Color = 满足 ? color : 界面样式.禁用字色;
                // An unmet bond's tag reads as switched off: the stone ground with its dark letters.
                if (o.GetComponent<Button>() is { } 牌)
                {
                    牌.Interactable = 满足;
                }
            }
        }
    }

    // ---- arts ---------------------------------------------------------------------------------------------

    /// <summary>The arts that may go into a place: owned, not a talent art, and not worn in the server lineup.</summary>
    public static List<武功Config.武功运行Data> 可选武功() =>
        武功数据C.instance.拥有武功List.Where(a => !a.是否天赋武功 && a.装备的阵容位置 is < 0 or > 服务器阵位上限).ToList();

    public void 点击弟子武功栏(int k)
    {
        if (!有弟子)
        {
            return;
        }

        选择当前获得武功id = -1;
        index点击弟子槽位 = k;
        // Stored before 打开选择, which reads the count to decide on the empty state. 可选武功 passes
        // positions below 0 or above 6, so -1 and 1001 are offered and 3 is not.
        阵容弟子详情数据.instance.武功候选 = 可选武功();
        武功数据C.instance.清除武功选择();
        打开选择(武功: true);
        列表Init("VSCR_武功选择");
    }

    private void 打开选择(bool 武功)
    {
        列表选择obj?.SetActive(true);
        显("VSCR_武功选择", 武功);
        显("BTN_选择武功确定", 武功);
        显("VSCR_装备选择", !武功);
        显("BTN_选择装备确定", !武功);
        空状态布局.显示(列表选择obj?.Get("VSCR_武功选择空"), 武功 && 阵容弟子详情数据.instance.武功候选.Count == 0);
        空状态布局.显示(列表选择obj?.Get("VSCR_装备选择空"), !武功 && 阵容弟子详情数据.instance.装备候选.Count == 0);
    }

    public void 选择当前武功(Notification n)
    {
        // A row holds only the low 32 bits of the unique id, so row id 5 also finds the candidate
        // 4294967301. The lookup goes through long? so that a miss is null and becomes -1, where a
        // plain default would be 0 and could pass for an id. The first match wins.
        选择当前获得武功id = 候选唯一ID(事件id(n), 阵容弟子详情数据.instance.武功候选.Select(a => a.唯一ID));
        Log.Debug("选择当前武功id == " + 整(选择当前获得武功id));
        武功数据C.instance.清除武功选择();
        武功数据C.instance.弟子详情选择武功(选择当前获得武功id);
        列表Init("VSCR_武功选择");
    }

    /// <summary>
    /// The category is clamped to the icon table: an art without metadata takes entry 0, and a
    /// category past the end takes the last.
    /// </summary>
    public static List<ScrollData> 武功选择行() => 阵容弟子详情数据.instance.武功候选.Select(a => new ScrollData(
        (int)a.唯一ID,
        [武功数据C.instance.根据唯一ID返回武功名字(a.唯一ID), 佩戴说明(a.装备的阵容位置)],
        [a.弟子装备武功是否选择 ? 界面图集.页签选中 : 界面图集.列表行, SpriteLibrary.FramedIcon(图标表.武功类别[Math.Clamp(武功Config.查看元数据(a.Id)?.武功类别 ?? 0, 0, 图标表.武功类别.Length - 1)], a.品质)])).ToList();

    private static string 佩戴说明(int 穿者) => 弟子Model.instance.is拥有弟子(穿者) ? 弟子Model.instance.get弟子name(穿者) + "佩戴中" : "未佩戴";

    /// <summary>The unique id of a row's id (rows carry the low 32 bits); −1 for none.</summary>
    private static long 候选唯一ID(int 行id, IEnumerable<long> 候选) => 候选.Cast<long?>().FirstOrDefault(u => (int)u!.Value == 行id) ?? -1;

    public void OnClickBTN_选择武功确定()
    {
        var a = 选择当前获得武功id;
        var k = index点击弟子槽位;
        if (a == -1)
        {
            提示("请选择武功");
            return;
        }

        // Empties the place on both sides first, or the art it held would still be recorded as
        // worn.
        if (data弟子.武功槽位id[k] != -1)
        {
            武功数据C.instance.set解绑武功(data弟子.武功槽位id[k]);
            弟子Model.instance.set弟子武功槽位(k, id弟子, -1);
        }

        // An art in use elsewhere is taken from its wearer, w, whose bonds are judged only after
        // the release, so that the loss counts.
        if (武功数据C.instance.判断武功是否穿戴(a))
        {
            var w = 弟子Model.instance.判断武功是否装备弟子并解绑((int)a);
            武功数据C.instance.set解绑武功(a);
            缘分Model.instance.装备判断缘分是否解锁(w, 缘分解锁类型.武功);
        }

        弟子Model.instance.set弟子武功槽位(k, id弟子, (int)a);
        武功数据C.instance.set武功数据(a, id弟子);
        缘分Model.instance.装备判断缘分是否解锁(id弟子, 缘分解锁类型.武功);
        列表选择obj?.SetActive(false);
        刷新弟子详情();
    }

    // ---- equipment ----------------------------------------------------------------------------------------

    public void 打开装备选择(装备品种 种类)
    {
        if (!有弟子)
        {
            return;
        }

        选择当前获得装备id = -1;
        当前装备种类 = 种类;
        // Filtered by kind alone, so pieces already worn, by this disciple or another, are offered
        // too.
        阵容弟子详情数据.instance.装备候选 = 装备管理器.instance.拥有装备List.Where(e => e.主属性 == 种类).ToList();
        // The mark sits on the owned piece itself and outlasts the picker. Without this reset an
        // earlier choice would still look selected while the chosen id is -1.
        阵容弟子详情数据.instance.装备候选.ForEach(e => e.阵容弟子详情装备选择是否点击 = false);
        打开选择(武功: false);
        列表Init("VSCR_装备选择");
    }

    public void 选择当前装备(Notification n)
    {
        选择当前获得装备id = 候选唯一ID(事件id(n), 阵容弟子详情数据.instance.装备候选.Select(e => e.唯一ID));
        Log.Debug("选择当前获得装备id == " + 整(选择当前获得装备id));
        阵容弟子详情数据.instance.装备候选.ForEach(e => e.阵容弟子详情装备选择是否点击 = e.唯一ID == 选择当前获得装备id);
        列表Init("VSCR_装备选择");
    }

    public static List<ScrollData> 装备选择行() => 阵容弟子详情数据.instance.装备候选.Select(e => new ScrollData(
        (int)e.唯一ID,
        [装备名(e), 弟子Model.instance.is拥有弟子(e.装备弟子id) ? 弟子Model.instance.get弟子name(e.装备弟子id) + "装备中" : "未装备"],
        [e.阵容弟子详情装备选择是否点击 ? 界面图集.页签选中 : 界面图集.列表行, 装备管理器.带框图标(e)])).ToList();

    /// <summary>Takes a piece off whoever wears it; the former wearer, −1 for none.</summary>
    private static int 解绑装备(long 唯一ID)
    {
        var e = 装备管理器.instance.拥有装备List.Find(x => x.唯一ID == 唯一ID);
        if (e == null)
        {
            return -1;
        }

        // Read before it is cleared, because the caller needs the former wearer to judge that
        // disciple's bonds.
        var w = e.装备弟子id;
        e.装备弟子id = -1;
        return w;
    }

    public void OnClickBTN_选择装备确定()
    {
        var p = 选择当前获得装备id;
        if (p == -1)
        {
            提示("请选择装备");
            return;
        }

        // The model releases the disciple's side and 解绑装备 the piece's. As an argument, 解绑装备 runs
        // before the bond check that receives its result.
        if (装备管理器.instance.根据唯一ID返回装备(p).装备弟子id != -1)
        {
            弟子Model.instance.判断装备是否装备弟子并解绑((int)p);
            缘分Model.instance.装备判断缘分是否解锁(解绑装备(p), 缘分解锁类型.装备);
        }

        // Releases the piece this disciple wears where p is to go, so that q no longer names a
        // wearer once p replaces it.
        if (弟子Model.instance.判断该弟子是否穿戴装备((int)p, id弟子))
        {
            var q = 弟子Model.instance.返回当前弟子穿戴装备的唯一ID((int)p, id弟子);
            缘分Model.instance.装备判断缘分是否解锁(解绑装备(q), 缘分解锁类型.装备);
        }

        弟子Model.instance.根据装备唯一ID装备弟子((int)p, id弟子);
        if (装备管理器.instance.拥有装备List.Find(x => x.唯一ID == p) is { } 件)
        {
            件.装备弟子id = id弟子;
        }

        缘分Model.instance.装备判断缘分是否解锁(id弟子, 缘分解锁类型.装备);
        列表选择obj?.SetActive(false);
        刷新弟子详情();
    }

    // ---- buttons ------------------------------------------------------------------------------------------

    public override void 点击按钮(Button btn)
    {
        switch (btn.GameObject.Name)
        {
            case "BTN_武器": 打开装备选择(装备品种.武器); break;
            case "BTN_防具": 打开装备选择(装备品种.衣服); break;
            case "BTN_饰品": 打开装备选择(装备品种.饰品); break;
            case "BTN_选择武功确定": OnClickBTN_选择武功确定(); break;
            case "BTN_选择装备确定": OnClickBTN_选择装备确定(); break;
            case "BTN_阵容选择返回": 列表选择obj?.SetActive(false); break;
            case "BTN_缘分":
                缘分obj?.SetActive(true);
                // Filled on each opening, so the panel shows the bonds as they stand after earlier
                // swaps.
                填缘分(弟子缘分trans, b => b.name缘分 + ":" + b.缘分描述);
                break;
            case "BTN_关闭缘分obj" or "BTN_关闭缘分obj1": 缘分obj?.SetActive(false); break;
        }

        // Reached for each button after its own case, so a confirm has already applied its changes
        // by then.
        base.点击按钮(btn, "刷新阵容显示");
    }
}

/// <summary>The candidates the open picker of the lineup disciple detail lists; the scene holds one.</summary>
public sealed class 阵容弟子详情数据 : 场景存储<阵容弟子详情数据>
{
    /// <summary>
    /// Replaced as a whole when the art picker opens; a row click changes only the marks, not the
    /// list.
    /// </summary>
    public List<武功Config.武功运行Data> 武功候选 { get; set; } = [];
    /// <summary>
    /// Holds the same objects as 拥有装备List, so marking a candidate marks the owned piece.
    /// </summary>
    public List<装备运行Data> 装备候选 { get; set; } = [];
}
