/*
 * Runs the lineup screen on the widgets that 阵容管理布局 creates, finding them by name. Clicks come in
 * by button name through 建按钮表, whose fallback cuts the place index off the name and calls the
 * method for that place. Choosing a place records it in 当前上阵pos and 阳state and opens the picker;
 * 操作数据源单行 then asks 阵容数据 to seat the chosen disciple, and the page is redrawn when that returns
 * true. Swapping works the same way with 变阵状态 and the two 换位序号 fields. 界面创建 makes the row list and
 * tab groups that OnEnable and the picker depend on.
 */
using Client.Disciples;
using Client.Equipment;
using Client.Player;
using Client.Story;
using Rules.Tables;

namespace Client.Battle.Screens;

/// <summary>
/// The lineup screen: battle places open by sect level and fill in order, support places open one 七星令 at a
/// time, two filled battle places swap in formation mode; every change goes through the lineup store.
/// </summary>
public sealed class 阵容管理C : UI基类
{
    public static 阵容管理C? instance
    {
        get => 场景单例.取<阵容管理C>();
        set => 场景单例.设(value);
    }

    /// <summary>Sect level at which battle place k opens.</summary>
    public static readonly int[] 阵容位解锁等级 = [0, 2, 3, 5, 10, 15, 55];

    /// <summary>
    /// Grade shown in the picker: 1 is 乙, 2 is 丙 and anything else is read as 甲. The grade tabs
    /// write it and 当前列表 reads it.
    /// </summary>
    public int 查看列表甲乙;
    /// <summary>
    /// Index of the place the picker is filling, -1 until the picker is first opened.
    /// </summary>
    public int 当前上阵pos = -1;
    /// <summary>
    /// True while the picker fills a 阳七星 place, false for a battle place; it decides which store
    /// call a row click makes.
    /// </summary>
    public bool 阳state;
    /// <summary>
    /// Set before the seating checks run, so it can hold a disciple who was then refused.
    /// </summary>
    public 弟子newData? 上阵弟子_;
    public bool 变阵状态;
    /// <summary>
    /// First place of a swap, -1 while none is chosen. Entering either mode clears it.
    /// </summary>
    public int 换位序号1 = -1;
    public int 换位序号2 = -1;

    /// <summary>The disciple whose place was clicked while filled (the place panel's subject).</summary>
    public int 详情弟子id;

    private 行列表? _行;
    private 页签组? _页;
    private 页签组? _级;

    /// <summary>The place panel of a filled battle place, a child of this screen.</summary>
    public 通用弟子详情C? 通用弟子详情页面;

    protected override void 界面创建()
    {
        instance = this;
        // The container is given as a function, so the path is resolved when the list asks for it
        // and not here.
        _行 = new 行列表(() => 物("弟子选择/框/弟子列表/视口/内容"), 造行);
        _页 = new 页签组(() => 物("页签栏"), ["出战tab", "阳七星tab"], 页 =>
        {
            // The 阳七星 panel lies over the battle places, so toggling it alone switches the page.
            取面板("阳七星面板").SetActive(页 == 1);

            // One 说明 a page: the 阳七星 page brings its own, the morale's belongs to the battle places.
            取按钮("查看气势说明按钮").GameObject.SetActive(页 == 0);
            if (页 == 1)
            {
                阳七星页面初始化();
            }
        });
        _级 = new 页签组(() => 物("弟子选择/框/甲乙丙"), ["甲级按钮", "乙级按钮", "丙级按钮"], 级 =>
        {
            // Must be set before the redraw, because 当前列表 picks its list from this field.
            查看列表甲乙 = 级;
            刷新页面_刷新翻页();
        });
        // Kept as the last step: the early return on a missing layout then skips nothing but the
        // place panel, as the list and tab groups already exist.
        if (Resources.Instantiate(通用弟子详情布局.资源路径, GameObject) is not { } 面板)
        {
            // without its layout the place panel stays closed; the rest of the screen still works
            Log.Error("lineup: the place panel layout is missing");
            return;
        }

        面板.SetActive(false);
        通用弟子详情页面 = 面板.GetComponent<通用弟子详情C>();
    }

    /// <summary>
    /// Empty because the filling is done by 页面初始化, called from OnEnable and after each change.
    /// </summary>
    public override void 数据填充()
    {
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Shown again, the screen is on its battle places (the panels were put back), and its tab says so.
        _页?.选(0);
        页面初始化();
        // The flag is cleared once the request is made, so later openings do not ask the server
        // again until something sets it.
        if (阵容数据.instance.需要重新读取面板数据)
        {
            阵容数据.instance.向服务器读取阵容弟子面板数据();
            阵容数据.instance.需要重新读取面板数据 = false;
        }

        // 页面初始化 goes back to 布阵 mode if 变阵状态 was still true from the last showing; this makes each
        // opening start in 换人 mode.
        切换换人模式();
    }

    private static string 数(int n) => n.ToString(CultureInfo.InvariantCulture);

    private GameObject 物(string 名字) => GameObject.Get(名字);

    /// <summary>
    /// At sect level 5 the thresholds 0, 2, 3 and 5 are met, so places 0 to 3 are open. The
    /// threshold array needs one entry for each place.
    /// </summary>
    private static bool 开放(int k) => 资源管理器.instance.等级 >= 阵容位解锁等级[k];

    /// <summary>A seat's tile: the disciple's portrait, or an empty frame with a figure (open) or a lock (closed).</summary>
    private static void 填座像(GameObject 像, int id, bool 开)
    {
        var 空 = 像.Get("空位图");
        空.SetActive(id <= 0);
        if (id > 0)
        {
            Client.Disciples.弟子界面部件.填头像(像, id);
            // The empty branch below switches the portrait off, so a seat that is filled again has
            // to switch it back on.
            像.Get("头像").SetActive(true);
            return;
        }

        // Replaces the frame of whoever sat here before, which would otherwise stay on the empty
        // seat.
        像.Get("品质框").GetComponent<Image>()!.Sprite = SpriteLibrary.QualityFrame(-1);
        像.Get("头像").SetActive(false);
        空.GetComponent<Image>()!.Sprite = SpriteLibrary.GameIcon(开 ? "meditation" : "padlock");
    }

    /// <summary>
    /// Redraws the battle page from 阵容数据 and then reapplies the current mode. It runs on opening
    /// and after a successful seating or swap, and it resets 阳state.
    /// </summary>
    public void 页面初始化()
    {
        阳state = false;
        取文本("T气势").Value = "气势:" + 数(资源.气势);
        for (var k = 0; k < 阵容数据.位置数; k++)
        {
            var 名 = 取文本("T上阵名字" + 数(k));
            // Written first as the text of an empty seat and overwritten below when someone sits
            // there. At sect level 5, place 4 reads 10级解锁.
            名.Value = 开放(k) ? "点击上阵" : 数(阵容位解锁等级[k]) + "级解锁";
            var id = 阵容数据.instance.阵容ID数组[k];
            物("上阵按钮" + 数(k) + "/详情按钮" + 数(k)).SetActive(id > 0);
            填座像(物("上阵按钮" + 数(k) + "/座像" + 数(k)), id, 开放(k));
            if (id <= 0)
            {
                取文本("T上阵等级" + 数(k)).Value = string.Empty;
                continue;
            }

            名.Value = GameConfig.获取弟子元数据_名字带颜色(id);
            var 弟子 = 新弟子数据C.instance.根据唯一ID获取弟子(id);
            // A seated id with no matching disciple in the local data shows level 0 instead of
            // failing.
            取文本("T上阵等级" + 数(k)).Value = "等级:" + 数(弟子?.弟子等级 ?? 0);
        }

        // The highlight follows the panel actually showing, so a redraw does not move the player
        // to another tab.
        页签栏布局.选中(物("页签栏"), 取面板("阳七星面板").ActiveSelf ? 1 : 0);
        引导到(14, 3);
        // The picks are dropped because the seats may just have changed, but 变阵状态 is kept, so a
        // player who has swapped two places stays in 布阵 mode and can swap again.
        换位序号1 = 换位序号2 = -1;
        if (变阵状态)
        {
            切换布阵模式();
        }
        else
        {
            切换换人模式();
        }
    }

    /// <summary>Shows the next guide step when the guide stands at one of <paramref name="步"/>.</summary>
    private static void 引导到(params int[] 步)
    {
        if (Guidance.instance is { } 引导 && Array.IndexOf(步, 引导.引导进度) >= 0)
        {
            引导.打开引导();
        }
    }

    /// <summary>
    /// Shows or hides one numbered button per place by the predicate, then lays out the plates
    /// again. The layout depends on who is seated and not on the predicate, so the three calls of a
    /// mode switch all give the same plates.
    /// </summary>
    private void 每位(string 前缀, Func<int, bool> 显示)
    {
        for (var k = 0; k < 阵容数据.位置数; k++)
        {
            物(前缀 + 数(k)).SetActive(显示(k));
        }

        // The side column holds buttons only beside seated places; with nobody seated the plates take its room.
        var 留边列 = Enumerable.Range(0, 阵容数据.位置数).Any(有人);
        for (var k = 0; k < 阵容数据.位置数; k++)
        {
            阵容管理布局.排座(物("上阵按钮" + 数(k)), k, 留边列);
        }
    }

    private static bool 有人(int k) => 阵容数据.instance.阵容ID数组[k] > 0;

    /// <summary>
    /// The three buttons beside a place share one position, so a mode must hide the other two kinds
    /// when it shows its own.
    /// </summary>
    public void 切换换人模式()
    {
        换位序号1 = -1;
        变阵状态 = false;
        物("布阵按钮").SetActive(true);
        物("换人按钮").SetActive(false);
        每位("换人按钮", 有人);
        每位("选择换位按钮", _ => false);
        每位("布阵换位按钮", _ => false);
    }

    public void 切换布阵模式()
    {
        变阵状态 = true;
        换位序号1 = -1;
        物("布阵按钮").SetActive(false);
        物("换人按钮").SetActive(true);
        每位("换人按钮", _ => false);
        每位("选择换位按钮", 有人);
        每位("布阵换位按钮", _ => false);
        for (var k = 0; k < 阵容数据.位置数; k++)
        {
            // An earlier pick may have left one button in the 主 style; all go back to 次.
            取按钮("选择换位按钮" + 数(k)).换样式(按钮样式.次);
        }
    }

    /// <summary>
    /// With 0, 1 and 2 seated, picking 2 leaves its own button in the 主 style, offers 换到此 at 0 and
    /// 1, and shows nothing beside the empty places. Picking 2 again cancels by starting the mode
    /// afresh.
    /// </summary>
    public void 选择换位弟子(int n)
    {
        if (n == 换位序号1)
        {
            切换布阵模式();
            return;
        }

        换位序号1 = n;
        for (var a = 0; a < 阵容数据.位置数; a++)
        {
            var 是 = a == n;
            物("选择换位按钮" + 数(a)).SetActive(是);
            物("布阵换位按钮" + 数(a)).SetActive(!是 && 有人(a));
        }

        取按钮("选择换位按钮" + 数(n)).换样式(按钮样式.主);
    }

    public void 确认换位弟子(int n)
    {
        if (n == 换位序号1)
        {
            提示("换位错误");
            return;
        }

        换位序号2 = n;
        // When the store refuses the swap nothing is redrawn, and the first pick stays in force.
        if (阵容数据.instance.换位(换位序号1, 换位序号2))
        {
            页面初始化();
        }
    }

    public void 点击上阵按钮(int n)
    {
        if (!开放(n))
        {
            提示("阵容位未解锁");
            return;
        }

        // Places fill from 0 upwards: place 3 is refused while place 2 is empty. The n >= 1 test
        // keeps the index from reaching -1.
        if (n >= 1 && !有人(n - 1))
        {
            提示("宗主,上一个出战位置必须有弟子");
            return;
        }

        // A filled place opens its panel; replacing the disciple goes through 点击换人按钮 instead.
        if (有人(n))
        {
            详情弟子id = 阵容数据.instance.阵容ID数组[n];
            打开通用弟子详情页面(详情弟子id);
            return;
        }

        引导到(4);
        打开选择(false, n);
    }

    /// <summary>A filled battle place's details button: the disciple's own details screen over the lineup.</summary>
    public void 点击详情按钮(int n)
    {
        if (有人(n))
        {
            打开弟子详情页面(阵容数据.instance.阵容ID数组[n]);
        }
    }

    /// <summary>Opens the details screen of the disciple with <paramref name="唯一ID"/>, leaving the lineup open beneath.</summary>
    public void 打开弟子详情页面(int 唯一ID) => 叠开<弟子详情C, int>(唯一ID);

    public void 打开通用弟子详情页面(int 弟子id)
    {
        // Null when the panel's layout was missing in 界面创建; the click then does nothing.
        if (通用弟子详情页面 is { } 面板)
        {
            面板.初始化(弟子id);
            // Activating a panel that is already active changes nothing, so an open one is
            // refreshed directly. In both cases 初始化 hands over the new id first.
            if (面板.GameObject.ActiveSelf)
            {
                面板.刷新();
            }
            else
            {
                面板.GameObject.SetActive(true);
            }
        }
    }

    /// <summary>
    /// Makes no level or order check, since its button is shown only beside seated places.
    /// </summary>
    public void 点击换人按钮(int n) => 打开选择(false, n);

    public void 点击阳上阵按钮(int n)
    {
        // An id below 1 leads to the unlock prompt and the picker stays closed.
        if (阵容数据.instance.阳七星ID数组[n] < 1)
        {
            取面板("阳七星解锁面板").SetActive(true);
            return;
        }

        if (n > 0 && 阵容数据.instance.阳七星ID数组[n - 1] == 阵容数据.无)
        {
            提示("宗主,上一个位置必须有弟子");
            return;
        }

        打开选择(true, n);
    }

    private void 打开选择(bool 阳, int n)
    {
        // Both fields must be set before a row can be clicked, because the row handler reads them
        // to know what it is filling.
        阳state = 阳;
        当前上阵pos = n;
        取面板("弟子选择").SetActive(true);
        // Every opening starts on grade 甲 with the rows drawn afresh for the place chosen.
        _级?.选(0);
    }

    public void 按级(int 级)
    {
        // A click on the grade already shown is ignored, which avoids a needless redraw.
        if (级 != 查看列表甲乙)
        {
            _级?.选(级);
        }
    }

    /// <summary>
    /// A row's number is an index into this list, so a click is resolved against the grade shown at
    /// that moment.
    /// </summary>
    public List<弟子newData> 当前列表 => 查看列表甲乙 switch
    {
        1 => 新弟子数据C.instance.乙弟子列表,
        2 => 新弟子数据C.instance.丙弟子列表,
        _ => 新弟子数据C.instance.甲弟子列表,
    };

    public void 刷新页面_刷新翻页()
    {
        // Only texts and portrait are rewritten; the row's click handlers carry its index and stay
        // valid whichever disciple it shows.
        _行?.显示(当前列表, (row, d, _) =>
        {
            头像布局.填弟子(row.Get("头像框"), d.唯一ID);
            row.Get("弟子名字").GetComponent<Text>()!.Value = d.弟子名字;
            row.Get("T等级").GetComponent<Text>()!.Value = "等级:" + 数(d.弟子等级);
            row.Get("T上阵情况").GetComponent<Text>()!.Value = d.T上阵情况;
        });
    }

    private GameObject 造行(int 序)
    {
        // The kit's row with its 上阵 button, and on it the candidate's face, his name on one line and, under it, his
        // level and whether he is seated, so neither wraps.
        var 宽 = 阵容管理布局.宽 - 60;
        var row = 列表行布局.构建("行" + 数(序), 宽, [], "上阵", "上阵", 右留: 阵容管理布局.详情留);
        row.AddComponent<LayoutElement>().PreferredHeight = 列表行布局.行高;
        var 边 = 列表行布局.行高 - 24;
        头像布局.构建("头像框", row, 边).Transform.Place(new Vector2(0, 0.5f), new Vector2(12, 2), new Vector2(边, 边), new Vector2(0, 0.5f));
        var 左 = 列表行布局.行高;
        // Text gets what the buttons leave: from a row of 600, take the portrait's square, the 上阵
        // button with its gap of 8, and the 114 kept for 详情. Level and seating status then share
        // this width in halves.
        var 字宽 = 宽 - 左 - 列表行布局.按钮宽 - 8 - 阵容管理布局.详情留;
        列表行布局.字(row, "弟子名字", new Vector2(左, -12), new Vector2(字宽, 36), 26).RichText = true;
        列表行布局.字(row, "T等级", new Vector2(左, -50), new Vector2(字宽 / 2, 36), 26);
        列表行布局.字(row, "T上阵情况", new Vector2(左 + (字宽 / 2), -50), new Vector2(字宽 / 2, 36), 26);
        row.Get("上阵").GetComponent<Button>()!.OnClick.AddListener(() => 操作数据源单行(序, 0));
        阵容管理布局.行详情按钮(row).OnClick.AddListener(() => 操作数据源单行(序, 1));
        return row;
    }

    /// <summary>
    /// ID is the row's index in 当前列表, not a disciple's id. 操作序号 0 seats the disciple and 1 opens
    /// the details; other values do nothing more.
    /// </summary>
    public override void 操作数据源单行(int ID, int 操作序号)
    {
        列表选中唯一ID = ID;
        if (操作序号 is not (0 or 1))
        {
            return;
        }

        // An index outside the list, as when the list has become shorter than the rows, gives null
        // and the click is dropped.
        var 弟子 = ID >= 0 && ID < 当前列表.Count ? 当前列表[ID] : null;
        if (弟子 is null)
        {
            return;
        }

        if (操作序号 == 1)
        {
            打开弟子详情页面(弟子.唯一ID);
            return;
        }

        上阵弟子_ = 弟子;

        if (上阵弟子_.上阵情况 == 上阵情况.已上阵)
        {
            提示("该角色已在阵上");
            return;
        }

        // The picker closes only if the store accepts; after a refusal it stays open for another
        // choice.
        if (阳state ? 阵容数据.instance.上阵阳七星(上阵弟子_.唯一ID, 当前上阵pos) : 阵容数据.instance.上阵弟子(上阵弟子_.唯一ID, 当前上阵pos))
        {
            取面板("弟子选择").SetActive(false);
            if (阳state)
            {
                阳七星页面初始化();
            }
            else
            {
                页面初始化();
                引导到(5);
            }
        }
    }

    public void 阳七星页面初始化()
    {
        取文本("T七星令").Value = "七星令: " + 数(背包config.instance.根据ID获取背包道具数量(阵容数据.七星令ID));
        for (var k = 0; k < 阵容数据.位置数; k++)
        {
            var id = 阵容数据.instance.阳七星ID数组[k];
            var 名 = 取文本("T阳七星已上阵名字" + 数(k));
            名.Value = id == 阵容数据.无 ? "点击上阵" : id > 0 ? GameConfig.get弟子元Data(id).名字 : "点击上阵";
            名.GameObject.SetActive(id > 0);
            // Name and lock take turns: an id above 0 shows the name, any other id the lock.
            物("阳七星面板/阳上阵按钮" + 数(k) + "/阳七星锁" + 数(k)).SetActive(id <= 0);
        }

        取文本("阳攻").Value = "攻 " + 数(阵容数据.instance.阳七星_攻);
        取文本("阳防").Value = "防 " + 数(阵容数据.instance.阳七星_防);
        取文本("阳血").Value = "血 " + 数(阵容数据.instance.阳七星_血);
        取文本("阳内").Value = "内 " + 数(阵容数据.instance.阳七星_内);
        int[] 加成 = [阵容数据.instance.阳七星_0号位加成, 阵容数据.instance.阳七星_1号位加成, 阵容数据.instance.阳七星_2号位加成, 阵容数据.instance.阳七星_3号位加成,
            阵容数据.instance.阳七星_4号位加成, 阵容数据.instance.阳七星_5号位加成, 阵容数据.instance.阳七星_6号位加成];
        // The array is in place order, so entry k belongs to the text named k号位加成.
        for (var k = 0; k < 加成.Length; k++)
        {
            取文本(数(k) + "号位加成").Value = 数(加成[k]);
        }
    }

    /// <summary>
    /// Accepts the prefix plus exactly one digit below 位置数: 上阵按钮3 gives 3, while 换人按钮 without a
    /// digit fails on length and 阳上阵按钮3 fails the prefix 上阵按钮. k has meaning only when the result
    /// is true. The single digit limits this naming to ten places.
    /// </summary>
    private static bool 尾号(string 名字, string 前缀, out int k)
    {
        k = -1;
        return 名字.StartsWith(前缀, StringComparison.Ordinal) && 名字.Length == 前缀.Length + 1
            && int.TryParse(名字.AsSpan(前缀.Length), NumberStyles.None, CultureInfo.InvariantCulture, out k) && k < 阵容数据.位置数;
    }

    protected override 按钮表 建按钮表() => new()
    {
        ["取消解锁按钮"] = () => 取面板("阳七星解锁面板").SetActive(false),
        ["确认解锁按钮"] = () =>
        {
            // Checked here so that a lack of tokens gets its own message; the unlock itself still
            // depends on what 解锁阳七星 returns.
            if (背包config.instance.根据ID获取背包道具数量(阵容数据.七星令ID) < 1)
            {
                提示("七星令不足, 快去参拜吧");
            }
            else if (阵容数据.instance.解锁阳七星())
            {
                取面板("阳七星解锁面板").SetActive(false);
                阳七星页面初始化();
            }
        },
        ["布阵按钮"] = 切换布阵模式,
        ["换人按钮"] = 切换换人模式,
        ["退出弟子选择"] = () => 取面板("弟子选择").SetActive(false),
        ["助阵上阵"] = () => 提示("暂未解锁该功能"),
        ["查看气势说明按钮"] = () => 取面板("气势说明详情").SetActive(true),
        ["关闭气势说明详情按钮"] = () => 取面板("气势说明详情").SetActive(false),
        ["查看阳七星说明按钮"] = () => 取面板("阳七星说明详情").SetActive(true),
        ["关闭阳七星说明详情按钮"] = () => 取面板("阳七星说明详情").SetActive(false),
        其余 = 名字 =>
        {
            if (_页?.点击(名字) == true || _级?.点击(名字) == true)
            {
                return;
            }

            // No prefix in this chain begins with another, so at most one branch can match and
            // their order is free. A new kind of numbered button needs a branch here.
            if (尾号(名字, "上阵按钮", out var k))
            {
                点击上阵按钮(k);
            }
            else if (尾号(名字, "换人按钮", out k))
            {
                点击换人按钮(k);
            }
            else if (尾号(名字, "详情按钮", out k))
            {
                点击详情按钮(k);
            }
            else if (尾号(名字, "阳上阵按钮", out k))
            {
                点击阳上阵按钮(k);
            }
            else if (尾号(名字, "选择换位按钮", out k))
            {
                选择换位弟子(k);
            }
            else if (尾号(名字, "布阵换位按钮", out k))
            {
                确认换位弟子(k);
            }
        },
    };
}
