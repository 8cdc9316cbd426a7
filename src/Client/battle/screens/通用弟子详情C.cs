/*
 * Fills one disciple's panel from the client stores and turns its clicks into lineup requests. 初始化
 * must set the disciple id before 数据填充 runs, because the fill does nothing while the id is 0. A
 * click passes through the button table, which leaves the chosen kind or slot in a field and then
 * opens a detail or a picker. A picker row only posts its position, so the event handler combines
 * that position with the remembered field, checks it, calls the store and refills on success. The
 * art detail also reconciles the manual slots of the art record it shows.
 */
using Client.Arts;
using Client.Arts.Screens;
using Client.Disciples;
using Client.Equipment;
using Rules.Arts;
using Rules.Tables;

namespace Client.Battle.Screens;

/// <summary>
/// The panel of one lineup disciple: its record and bonds and, in a battle place, the three pieces, three art
/// slots with their manuals and eight qi slots, each worn and taken off through the lineup store's requests; every
/// successful change refills the panel (which closes the pickers and details; the qi changes reopen the qi page).
/// The pickers' rows post "装备给弟子", "装备武功给弟子", "秘诀装备按钮" and "装备真气" with their index, heard
/// only while the panel is shown.
/// </summary>
public sealed class 通用弟子详情C : UI基类
{
    /// <summary>
    /// The panel last created, kept per scene; 界面创建 registers it.
    /// </summary>
    public static 通用弟子详情C? instance
    {
        get => 场景单例.取<通用弟子详情C>();
        set => 场景单例.设(value);
    }

    /// <summary>
    /// The first four names are also the names of the handlers below and the event names given to
    /// 选择列表, so a rename has to be made in all three places.
    /// </summary>
    private static readonly string[] 事件 = ["装备给弟子", "装备武功给弟子", "秘诀装备按钮", "装备真气", 阵容数据.面板数据已更新];
    /// <summary>
    /// A button's index here is cast to and from 装备类型, so the order must follow the enum's values 0
    /// to 2.
    /// </summary>
    private static readonly string[] 装备按钮 = 阵容详情搭建.装备槽名;
    private static readonly string[] 装备提示 = ["点击装备武器", "点击装备衣服", "点击装备饰品"];

    public static readonly Color 缘分详情激活颜色 = new(0, 0, 0, 1);
    public static readonly Color 缘分详情未激活颜色 = new(111 / 255f, 111 / 255f, 111 / 255f, 1);

    /// <summary>
    /// 0 means no disciple has been chosen, and the panel then stays unfilled.
    /// </summary>
    public int 查看弟子ID;
    public 品质 查看弟子品质;
    public 弟子newData? 弟子_;
    /// <summary>
    /// Battle place of the disciple, looked up again at each fill; it indexes the store's per-place
    /// arrays only after 在出战位 has confirmed its range.
    /// </summary>
    public int 弟子所在位置 = -1;
    /// <summary>
    /// Starts as a blank record; for a disciple in a battle place 数据填充 replaces it with the one
    /// held in the lineup store's array.
    /// </summary>
    public 阵容装备武功Data 装备武功data = new();
    /// <summary>
    /// Art slot 0 to 2 last clicked, −1 before a click. The art picker and the manual handlers rely
    /// on it to know which slot is meant.
    /// </summary>
    public int 查看武功槽位 = -1;
    public long 查看武功id = -1;
    public long 当前槽位武功id = -1;
    public 装备类型 当前装备品种;
    public long 当前装备id;
    public long 当前位置装备id;
    /// <summary>
    /// Zero-based qi slot, 0 to 7, although the buttons are numbered 1 to 8.
    /// </summary>
    public int 当前点击槽位;
    public long 装备真气id;
    /// <summary>
    /// Zero-based manual slot, 0 to 5, set by 点击装备秘诀 before its picker opens.
    /// </summary>
    public int 装备秘诀槽位 = -1;
    public long 装备秘诀id;

    /// <summary>
    /// Registers the instance and ties the handlers to the time the panel is shown, so a picker
    /// event posted while it is hidden is not acted on here.
    /// </summary>
    protected override void 界面创建()
    {
        instance = this;
        foreach (var e in 事件)
        {
            显示时订阅(e);
        }
    }

    private static string 数(long n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Guards access to the per-place arrays; a disciple outside the lineup fails it.
    /// </summary>
    private bool 在出战位 => 弟子所在位置 is >= 0 and < 阵容数据.位置数;

    public override void 初始化(int ID)
    {
        查看弟子ID = ID;
        Log.Debug("查看弟子ID == " + 数(ID));
        查看弟子品质 = GameConfig.get弟子元Data(ID).品质;
    }

    private GameObject 面(string 名字) => 取面板(名字);

    /// <summary>
    /// Expects the button's first child to carry the text; a button built otherwise fails when the
    /// caller sets the value.
    /// </summary>
    private Text 钮字(string 名字) => 取按钮(名字).GameObject.GetChild(0).GetComponent<Text>()!;

    private void 设槽(string 名字, string 文, string? 图标, int 品质) => 阵容详情搭建.填槽(取按钮(名字).GameObject, 文, 图标, 品质);

    /// <summary>
    /// Redraws everything from the stores: bonds and record first, then the base values, then the
    /// place, since the equipment, art and qi parts depend on the place.
    /// </summary>
    public override void 数据填充()
    {
        if (查看弟子ID == 0)
        {
            return;
        }

        // Asked for before the record is used, because 填缘分 colours its lines from the record's
        // activation flags.
        新弟子数据C.instance.向服务器读取弟子缘分激活情况(查看弟子ID);
        弟子_ = 新弟子数据C.instance.根据唯一ID获取弟子(查看弟子ID);
        if (弟子_ is null)
        {
            return;
        }

        执行填充(弟子_);
        var 弟 = 弟子_;
        var max = 弟.max经验;
        经验条布局.填(取Slider("S_经验条"), 弟.弟子经验值, max);
        取文本("T弟子等级").Value = "等级:" + 数(弟.弟子等级);
        取文本("T经脉").Value = "经脉:" + 数(弟.已经激活大经脉num) + "重";
        取文本("T闭关").Value = "闭关:" + 数(弟.闭关等级) + "重";
        取文本("弟子名字").Value = GameConfig.获取弟子元数据_名字带颜色_深色(弟.唯一ID);
        if (GameObject.FindDeep("弟子头像") is { } 像)
        {
            头像布局.填弟子(像, 弟.唯一ID);
        }
        // Values, labels and 通用弟子详情布局.面板名 are matched by index: entry 0 is attack in both arrays
        // here, so a new value must be inserted at the same position in all of them.
        int[] 面板值 = [弟.面板攻击, 弟.面板防御, 弟.面板血量, 弟.面板内力, 弟.面板暴击, 弟.面板防暴, 弟.面板命中, 弟.面板闪避, 弟.面板格挡, 弟.面板破招];
        string[] 面板字 = ["攻", "防", "血", "内", "暴击", "防暴", "命中", "闪避", "格挡", "破招"];
        for (var i = 0; i < 面板值.Length; i++)
        {
            取文本("T" + 通用弟子详情布局.面板名[i]).Value = 面板字[i] + " " + 数(面板值[i]);
        }
        var 天赋 = 武功Config.查看元数据(弟.天赋武功ID);
        取文本("T天赋武功").Value = 天赋 is null ? "天赋:无" : "天赋:" + 阵容详情搭建.深色名(天赋.武功名字, 天赋.品质) + 弟.T天赋武功类别;

        弟子所在位置 = 阵容数据.instance.获取弟子阵容位置(查看弟子ID);
        Log.Debug("弟子所在位置 == " + 数(弟子所在位置));
        var 出战 = 在出战位;
        // Outside a battle place there is nothing to wear things on, so these sections are hidden
        // and their filling is skipped.
        面("装备").SetActive(出战);
        面("武功").SetActive(出战);
        取按钮("真气按钮").GameObject.SetActive(出战);
        if (出战)
        {
            // A missing record is created inside the store's array, so the place has a record from
            // then on.
            装备武功data = 阵容数据.instance.阵容装备武功Ary[弟子所在位置] ??= new 阵容装备武功Data();
            填装备();
            填武功();
        }

        填缘分(弟);
        // Guide steps used by this panel: 15 once it is filled, 16 when the weapon picker opens
        // from an empty slot, 17 after a piece is put on, 18 on closing.
        引导到(15);
    }

    /// <summary>Shows the guide's step <paramref name="步"/> when the guide stands at it.</summary>
    private static void 引导到(int 步)
    {
        if (Client.Story.Guidance.instance is { } 引导 && 引导.引导进度 == 步)
        {
            引导.打开引导();
        }
    }

    private void 填装备()
    {
        for (var k = 0; k < 3; k++)
        {
            var 件 = 新装备数据C.instance.根据唯一ID获取装备(装备槽((装备类型)k));
            // An empty slot shows its hint and the kind's general icon, with −1 in place of a
            // quality.
            if (件 is null)
            {
                设槽(装备按钮[k], 装备提示[k], 图标表.装备((装备类型)k), -1);
                continue;
            }

            var 定义 = GameConfig.get装备元Data(件.Id);
            设槽(装备按钮[k], 阵容详情搭建.槽文(定义.名字, 定义.品质, 件.等级), 图标表.装备(定义.名字, 件.主属性), 定义.品质);
        }
    }

    private long 装备槽(装备类型 类型) => 类型 switch
    {
        装备类型.武器 => 装备武功data.武器唯一ID,
        装备类型.衣服 => 装备武功data.衣服唯一ID,
        _ => 装备武功data.饰品唯一ID,
    };

    private void 填武功()
    {
        var 闭关 = 弟子_?.闭关等级 ?? 0;
        for (var s = 0; s < 3; s++)
        {
            var 名 = "武功槽位" + 数(s + 1);
            var 武功 = 武功数据C.instance.通过唯一ID返回武功运行Data(装备武功data.武功槽位id[s]);
            // An art whose definition is not found is drawn like an empty slot.
            if (武功 is not null && 武功Config.查看元数据(武功.Id) is { } 行)
            {
                // The category is clamped to 0 to 2 so that an unexpected value still picks an
                // icon.
                设槽(名, 阵容详情搭建.槽文(行.武功名字, 行.品质, 武功.武功等级), 图标表.武功类别[Math.Clamp(行.武功类别, 0, 2)], 行.品质);
            }
            else
            {
                // Only the third slot has a lock: it needs seclusion level 1, the same condition
                // 点击武功槽位 checks.
                设槽(名, s == 2 && 闭关 <= 0 ? "闭关解锁槽位" : "点击装备仙法", "scroll-unfurled", -1);
            }
        }

        // Shows the third art's share by seclusion level, e.g. level 2 gives "(五成)"; values other
        // than 1 to 3 give "(十成)", and an empty slot (id 0) shows nothing.
        取文本("武功3效果").Value = 装备武功data.武功槽位id[2] == 0 ? string.Empty : 闭关 switch
        {
            3 => "(七成)",
            2 => "(五成)",
            1 => "(二成)",
            _ => "(十成)",
        };
    }

    private void 填缘分(弟子newData 弟)
    {
        var 有 = GameConfig.弟子_缘分config.TryGetValue(查看弟子ID, out var 表);
        取文本("T无缘分").GameObject.SetActive(!有);
        // Clears the seven lines first, since the loop below may stop early and would leave the
        // previous fill's names standing.
        for (var i = 0; i < 7; i++)
        {
            取文本("缘分" + 数(i + 1)).Value = string.Empty;
        }

        if (有)
        {
            for (var i = 0; i < 7 && i < 表.缘分ID.Length; i++)
            {
                var 键 = 表.缘分ID[i];
                // The first empty key ends the list, so keys after it are not shown.
                if (键 == GameConfig.空缘分键)
                {
                    break;
                }

                if (GameConfig.缘分config.TryGetValue(键, out var 缘))
                {
                    取文本("缘分" + 数(i + 1)).Value = 缘.缘分名字;
                    continue;
                }

                // An unknown key in first position counts as having no bonds; in a later position
                // it only leaves its own line blank and the loop goes on.
                if (i == 0)
                {
                    取文本("T无缘分").GameObject.SetActive(true);
                    break;
                }
            }
        }

        // Flag i belongs to key i of the bond table, so the line number links name and colour; the
        // record needs at least seven flags.
        for (var i = 0; i < 7; i++)
        {
            取文本("缘分" + 数(i + 1)).Color = 弟.缘分激活[i] != 0 ? 阵容详情搭建.缘分激活颜色 : 阵容详情搭建.缘分未激活颜色;
        }
    }

    // ---- buttons ------------------------------------------------------------------------------------------------

    protected override 按钮表 建按钮表() => new()
    {
        ["关闭按钮"] = () => 引导到(18),
        ["武器", "衣服", "饰品"] = 名字 =>
        {
            // The clicked button's name gives the kind, which the picker and 装备给弟子 read later.
            当前装备品种 = (装备类型)Array.IndexOf(装备按钮, 名字);
            if (新装备数据C.instance.根据唯一ID获取装备(装备槽(当前装备品种)) is { } 件)
            {
                查看装备详情(件);
            }
            else
            {
                打开装备列表();
                if (当前装备品种 == 装备类型.武器)
                {
                    引导到(16);
                }
            }
        },
        ["更换装备按钮"] = 打开装备列表,
        ["武功槽位1", "武功槽位2", "武功槽位3"] = 名字 => 点击武功槽位(名字[^1] - '1'),
        ["更换武功按钮"] = 打开武功列表,
        ["卸下武功按钮"] = () =>
        {
            // Refills only when the store reports success; after a failure the detail stays as it
            // is.
            if (阵容数据.instance.卸下武功(弟子所在位置, 查看武功槽位))
            {
                刷新();
            }
        },
        ["真气按钮"] = 查看真气页面,
        ["更换真气按钮"] = 打开真气列表,
        ["卸下真气按钮"] = () =>
        {
            if (阵容数据.instance.卸下真气(弟子所在位置, 当前点击槽位))
            {
                // The refill closes the open pages, so the qi page has to be reopened after it,
                // not before.
                面("真气详情").SetActive(false);
                刷新();
                查看真气页面();
            }
        },
        ["经脉按钮"] = () =>
        {
            if (查看弟子品质 == 品质.仙)
            {
                提示("乙级弟子无法开脉");
            }
            else
            {
                叠开<弟子经脉C, int>(查看弟子ID);
            }
        },
        ["缘分详情"] = 查看缘分详情,
        ["参悟天赋武功"] = 参悟天赋武功,
        ["查看缘分说明按钮"] = () => 面("缘分说明详情").SetActive(true),
        ["查看第四武功详情按钮"] = () => 面("第四武功详情").SetActive(true),
        其余 = 名字 =>
        {
            // Names without an entry of their own land here: close buttons are found in the table,
            // numbered slots by prefix.
            if (关闭对应.TryGetValue(名字, out var 面板名))
            {
                面(面板名).SetActive(false);
            }
            else if (名字.StartsWith("秘诀槽位", StringComparison.Ordinal) && int.TryParse(名字.AsSpan(4), NumberStyles.None, CultureInfo.InvariantCulture, out var m))
            {
                // The prefix is four characters long, so "秘诀槽位3" parses as 3 and is passed on as
                // slot 2.
                点击装备秘诀(m - 1);
            }
            else if (名字.StartsWith("真气槽位", StringComparison.Ordinal) && int.TryParse(名字.AsSpan(4), NumberStyles.None, CultureInfo.InvariantCulture, out var q))
            {
                // Passed on as 1 to 8; 点击真气槽位 subtracts the one itself.
                点击真气槽位(q);
            }
        },
    };

    /// <summary>
    /// Maps each close button to the panel it hides; a new closable panel needs only an entry here.
    /// </summary>
    private static readonly Dictionary<string, string> 关闭对应 = new()
    {
        ["关闭装备详情按钮"] = "装备详情",
        ["关闭武功详情按钮"] = "武功详情",
        ["关闭装备列表按钮"] = "装备列表",
        ["关闭武功列表按钮"] = "武功列表",
        ["关闭武功秘诀列表按钮"] = "武功秘诀列表",
        ["关闭真气详情按钮"] = "真气详情",
        ["关闭真气装备列表按钮"] = "真气装备列表",
        ["关闭真气页面"] = "真气页面",
        ["关闭缘分详情"] = "缘分详情面板",
        ["关闭缘分说明详情按钮"] = "缘分说明详情",
        ["关闭第四武功详情按钮"] = "第四武功详情",
    };

    // ---- equipment ----------------------------------------------------------------------------------------------

    private void 查看装备详情(装备newData 件)
    {
        面("装备详情").SetActive(true);
        var 定义 = GameConfig.get装备元Data(件.Id);
        取文本("装备详情名字").Value = 阵容详情搭建.深色名(定义.名字, 定义.品质);
        取文本("装备详情等级").Value = "等级:" + 数(件.等级);
        取文本("装备详情主数值").Value = "数值:" + 数(件.主数值);
        取图("装备详情图").Sprite = SpriteLibrary.QualityFrame(定义.品质);
        取图("装备详情图图标").Sprite = SpriteLibrary.GameIcon(图标表.装备(定义.名字, 件.主属性));
    }

    /// <summary>
    /// Rows are identified by position alone, so these lists must keep the order in which 装备给弟子
    /// looks a piece up by index.
    /// </summary>
    private static List<装备newData> 种类列表(装备类型 类型) => 类型 switch
    {
        装备类型.武器 => 新装备数据C.instance.拥有武器list,
        装备类型.衣服 => 新装备数据C.instance.拥有衣服list,
        _ => 新装备数据C.instance.拥有饰品list,
    };

    private void 打开装备列表()
    {
        选择列表("装备列表", "装备给弟子").显示(种类列表(当前装备品种), (row, e, _) =>
        {
            var 定义 = GameConfig.get装备元Data(e.Id);
            阵容详情搭建.填行(row, 图标表.装备(定义.名字, e.主属性), 定义.品质, 阵容详情搭建.深色名(定义.名字, 定义.品质), "等级:" + 数(e.等级), e.T装备于);
        });
    }

    /// <summary>The lineup's values of the disciples were read again: the panel shows the new ones.</summary>
    public void 弟子数值刷新(Notification n) => 数据填充();

    /// <summary>
    /// Resolves the row position within the kind remembered from the click, then asks the store to
    /// put the piece on this disciple's place.
    /// </summary>
    public void 装备给弟子(Notification n)
    {
        if (n.data is not int 序号)
        {
            return;
        }

        Log.Debug("装备给弟子 " + 数(序号));
        var 件 = 当前装备品种 switch
        {
            装备类型.武器 => 新装备数据C.instance.根据序号获取武器(序号),
            装备类型.衣服 => 新装备数据C.instance.根据序号获取衣服(序号),
            _ => 新装备数据C.instance.根据序号获取饰品(序号),
        };
        if (件 is null || !在出战位)
        {
            return;
        }

        当前装备id = 件.唯一ID;
        当前位置装备id = 装备槽(当前装备品种);
        // Refuses only a piece this very place already wears; one worn at another place goes on to
        // the request.
        if (件.装备的阵容位置 == 弟子所在位置)
        {
            提示("该弟子已穿戴此装备!");
            return;
        }

        if (阵容数据.instance.穿戴装备(弟子所在位置, 当前装备id))
        {
            刷新();
            引导到(17);
        }
    }

    // ---- arts and manuals ---------------------------------------------------------------------------------------

    private void 点击武功槽位(int 槽位)
    {
        // Stored before anything opens, because the picker's event carries a row position but no
        // slot.
        查看武功槽位 = 槽位;
        // Id 0 is an empty slot; an id whose record is not in the store is treated the same and
        // leads to the picker.
        if (装备武功data.武功槽位id[槽位] != 0 && 武功数据C.instance.通过唯一ID返回武功运行Data(装备武功data.武功槽位id[槽位]) is { } 武功)
        {
            查看武功详情(武功);
            return;
        }

        if (槽位 == 2 && (弟子_?.闭关等级 ?? 0) < 1)
        {
            提示("槽位未解锁，无法装备");
            return;
        }

        打开武功列表();
    }

    /// <summary>
    /// Draws the art's detail and, on the way, corrects the manual slots in the record itself, so
    /// opening the detail changes shared data.
    /// </summary>
    private void 查看武功详情(武功Config.武功运行Data 武功)
    {
        面("武功详情").SetActive(true);
        var 行 = 武功Config.查看元数据(武功.Id);
        取文本("武功详情名字").Value = 行 is null ? string.Empty : 阵容详情搭建.深色名(行.武功名字, 行.品质);
        取文本("武功详情等级").Value = "等级:" + 数(武功.武功等级);
        取文本("武功详情类别").Value = 武功.T武功类别;
        // Both arrays must follow the order of 通用弟子详情布局.属性; here 破招 comes before 格挡, the reverse
        // of the panel values in 数据填充.
        bool[] 有 = [武功.攻击加成Obj, 武功.防御加成Obj, 武功.血量加成Obj, 武功.内力加成Obj, 武功.暴击加成Obj, 武功.防暴加成Obj,
            武功.命中加成Obj, 武功.闪避加成Obj, 武功.破招加成Obj, 武功.格挡加成Obj];
        string[] 值 = [武功.T攻击加成, 武功.T防御加成, 武功.T血量加成, 武功.T内力加成, 武功.T暴击加成, 武功.T防暴加成,
            武功.T命中加成, 武功.T闪避加成, 武功.T破招加成, 武功.T格挡加成];
        for (var i = 0; i < 通用弟子详情布局.属性.Length; i++)
        {
            var 属 = 通用弟子详情布局.属性[i];
            面("详情_" + 属 + "加成Obj").SetActive(有[i]);
            取文本("T" + 属 + "加成").Value = 值[i];
        }

        通用弟子详情布局.排武功详情(面("武功详情").Get("框"), 有);

        // The art list does not carry the manual slots, and a manual moved to another art stays in the slot of the
        // art it left: the manual list says which art wears each manual, so a slot holding a manual now on another
        // art is empty, and a manual on this art that no slot holds (after the art list was read again) takes the
        // first empty slot.
        for (var k = 0; k < 6; k++)
        {
            // Slots that lost their manual are emptied before the next loop looks for free ones. A
            // manual the store does not know keeps its slot.
            if (武功.秘诀唯一ID[k] >= 0 && 秘诀管理器.instance.根据唯一ID获得一个秘诀data(武功.秘诀唯一ID[k]) is { } 在 && 在.装备武功唯一ID != 武功.唯一ID)
            {
                武功.秘诀唯一ID[k] = -1;
            }
        }

        // The filter runs lazily against the slot array, so it sees ids placed earlier in this
        // loop. With slots [7, −1, −2, …] and manuals 7 and 9 on this art, 7 is passed over and 9
        // goes into slot 1.
        foreach (var m in 秘诀管理器.instance.武功秘诀List.Where(m => m.装备武功唯一ID == 武功.唯一ID && Array.IndexOf(武功.秘诀唯一ID, m.唯一ID) < 0))
        {
            // Searches for −1 only, so locked slots (−2) are not filled; with no free slot the
            // remaining manuals are left out.
            var 空 = Array.IndexOf(武功.秘诀唯一ID, -1L);
            if (空 < 0)
            {
                break;
            }

            武功.秘诀唯一ID[空] = m.唯一ID;
        }

        for (var k = 0; k < 6; k++)
        {
            var id = 武功.秘诀唯一ID[k];
            var 秘 = id >= 0 ? 秘诀管理器.instance.根据唯一ID获得一个秘诀data(id) : null;
            // Slot codes: −2 locked, other negatives empty, 0 and above a manual's unique id; an
            // id the store cannot resolve is labelled as empty.
            钮字("秘诀槽位" + 数(k + 1)).Value = id switch
            {
                -2 => "未解锁",
                < 0 => "装备秘诀",
                _ => 秘?.秘诀名字 ?? "装备秘诀",
            };
            if (GameObject.FindDeep("秘诀槽位" + 数(k + 1))?.FindDeep(通用弟子详情布局.秘诀图名)?.GetComponent<Image>() is { } 图)
            {
                图.Sprite = SpriteLibrary.GameIcon(id == -2 ? 图标表.操作["锁"] : 秘 is null ? 图标表.模块["武功秘诀"] : 图标表.秘诀(秘诀Config.Get秘诀data(秘.id).属性类型));
            }
        }
    }

    private void 打开武功列表()
    {
        选择列表("武功列表", "装备武功给弟子").显示(武功数据C.instance.拥有武功List, (row, a, _) =>
        {
            var 行 = 武功Config.查看元数据(a.Id);
            阵容详情搭建.填行(row, 图标表.武功类别[Math.Clamp(行?.武功类别 ?? 0, 0, 2)], 行?.品质 ?? -1,
                行 is null ? string.Empty : 阵容详情搭建.深色名(行.武功名字, 行.品质), "等级:" + 数(a.武功等级), a.T装备于);
        });
    }

    /// <summary>True when the art of definition <paramref name="武功定义id"/> may not go into <paramref name="槽位"/>:
    /// it is the disciple's talent art, or one of the two other slots among 0 to 2 holds the same art.</summary>
    public bool 判断其它槽位是否有相同武功(int 武功定义id, int 槽位)
    {
        // Checked before the slot range, so the talent art is refused whatever the slot. Without a
        // record the talent id counts as 0.
        if (武功定义id == (弟子_?.天赋武功ID ?? 0))
        {
            return true;
        }

        if (槽位 is < 0 or > 2)
        {
            return false;
        }

        for (var s = 0; s < 3; s++)
        {
            // Compares definition ids, not unique ids, so a second owned copy of the same art is
            // also refused.
            if (s != 槽位 && 装备武功data.武功槽位id[s] != 0 && 武功数据C.instance.根据武功唯一IDGet武功id(装备武功data.武功槽位id[s]) == 武功定义id)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Needs a battle place and a slot chosen by an earlier click; otherwise the event is dropped
    /// without a message.
    /// </summary>
    public void 装备武功给弟子(Notification n)
    {
        if (n.data is not int 序号 || !在出战位 || 查看武功槽位 is < 0 or > 2)
        {
            return;
        }

        Log.Debug("装备武功给弟子 " + 数(序号));
        if (武功数据C.instance.根据序号获得一个武功data(序号) is not { } 武功)
        {
            return;
        }

        查看武功id = 武功.唯一ID;
        if (判断其它槽位是否有相同武功(武功.Id, 查看武功槽位))
        {
            提示("相同装备不可重复穿戴");
            return;
        }

        当前槽位武功id = 装备武功data.武功槽位id[查看武功槽位];
        if (阵容数据.instance.穿戴武功(弟子所在位置, 查看武功id, 查看武功槽位))
        {
            刷新();
        }
    }

    /// <summary>The art whose detail is open: the one in the clicked slot (0 when the slot is empty).</summary>
    private long 槽位武功 => 查看武功槽位 is >= 0 and <= 2 ? 装备武功data.武功槽位id[查看武功槽位] : 0;

    /// <summary>
    /// Takes a zero-based slot and works on the art in the clicked art slot, so it does nothing
    /// when that slot is empty.
    /// </summary>
    public void 点击装备秘诀(int 秘诀槽位)
    {
        if (秘诀槽位 is < 0 or > 5 || 武功数据C.instance.通过唯一ID返回武功运行Data(槽位武功) is not { } 武功)
        {
            return;
        }

        装备秘诀槽位 = 秘诀槽位;
        if (武功.秘诀唯一ID[秘诀槽位] == -2)
        {
            提示("尚未解锁!");
            return;
        }

        // Lists all owned manuals, including those on other arts, which are only marked as worn.
        选择列表("武功秘诀列表", "秘诀装备按钮").显示(秘诀管理器.instance.武功秘诀List, (row, m, _) =>
            阵容详情搭建.填行(row, "secret-book", 0, m.秘诀名字, "进阶:" + 数(m.进阶等级), m.装备武功唯一ID > 0 ? "已装备" : string.Empty));
    }

    public void 秘诀装备按钮(Notification n)
    {
        if (n.data is not int 序号)
        {
            return;
        }

        Log.Debug("秘诀装备按钮 " + 数(序号));
        if (秘诀管理器.instance.根据序号获得一个秘诀data(序号) is not { } 秘诀 || 槽位武功 == 0)
        {
            return;
        }

        // The manual goes onto the art of the slot whose detail is open, not onto an art chosen in the picker earlier.
        装备秘诀id = 秘诀.唯一ID;
        if (阵容数据.instance.装备秘诀(槽位武功, 装备秘诀id, 装备秘诀槽位))
        {
            刷新();
        }
    }

    // ---- qi -----------------------------------------------------------------------------------------------------

    public void 查看真气页面()
    {
        // The page belongs to a battle place; without one it does not open.
        if (!在出战位)
        {
            return;
        }

        面("真气页面").SetActive(true);
        // Asks the server only while the place has no record marked as read, so reopening the page
        // normally costs no request.
        if (阵容数据.instance.阵容真气Ary[弟子所在位置] is not { 已读取: true })
        {
            阵容数据.instance.向服务器读取阵容真气(弟子所在位置);
        }

        // Fetched from the array again after the read; if there is still no record, a blank one
        // lets the eight slots draw as empty.
        var 记录 = 阵容数据.instance.阵容真气Ary[弟子所在位置] ?? new 阵容真气Data();
        for (var k = 1; k <= 8; k++)
        {
            var 真气 = 记录.真气id[k - 1] == 0 ? null : 真气数据.instance.根据ID获取真气(记录.真气id[k - 1]);
            设槽("真气槽位" + 数(k), 真气 is null ? "点击装备真气" : GameConfig.转深色(真气.真气name) + "\n等级:" + 数(真气.真气等级), "yin-yang", 真气?.品质 ?? -1);
        }
    }

    public void 点击真气槽位(int 槽位)
    {
        if (槽位 is < 1 or > 8 || !在出战位)
        {
            return;
        }

        // From here on the slot is zero-based, as the store's wear and take-off calls receive it:
        // button 8 becomes 7.
        当前点击槽位 = 槽位 - 1;
        var id = (阵容数据.instance.阵容真气Ary[弟子所在位置] ?? new 阵容真气Data()).真气id[当前点击槽位];
        // An empty slot, or an id missing from the qi list, opens the picker instead of the
        // detail.
        if (id == 0 || 真气数据.instance.根据ID获取真气(id) is not { } 真气)
        {
            打开真气列表();
            return;
        }

        面("真气详情").SetActive(true);
        取文本("真气详情名字").Value = 真气.真气name;
        取文本("真气详情等级").Value = "等级:" + 数(真气.真气等级);
        取文本("T真气详情加成0").Value = 真气.类型0 + " +" + 数(真气.当前加成0);
        Log.Debug("加成1 == " + 真气.类型1);
        // The second bonus is shown by its kind; the third line is hidden in each case.
        var 有二 = 真气.类型1 != 真气加成类型.无;
        取图("真气详情加成1").GameObject.SetActive(有二);
        取文本("T真气详情加成1").Value = 有二 ? 真气.类型1 + " +" + 数(真气.当前加成1) : string.Empty;
        取图("真气详情加成2").GameObject.SetActive(false);
        取文本("T真气详情加成2").Value = string.Empty;
    }

    private void 打开真气列表()
    {
        选择列表("真气装备列表", "装备真气").显示(真气数据.instance.真气列表, (row, q, _) =>
            阵容详情搭建.填行(row, "yin-yang", q.品质, q.真气name, "等级:" + 数(q.真气等级), q.T装备于));
    }

    public void 装备真气(Notification n)
    {
        // The range check is needed because 根据序号获取真气 returns an all-zero record past the end, not
        // null.
        if (n.data is not int 序号 || !在出战位 || 序号 < 0 || 序号 >= 真气数据.instance.真气列表.Count)
        {
            return;
        }

        var 真气 = 真气数据.instance.根据序号获取真气(序号);
        装备真气id = 真气.唯一ID;
        // Qi worn at any place, this one included, must be taken off first, which is stricter than
        // the rule for equipment.
        if (真气.装备的阵容位置 != 阵容数据.无)
        {
            提示("请先卸下真气");
            return;
        }

        if (阵容数据.instance.穿戴真气(弟子所在位置, 装备真气id, 当前点击槽位))
        {
            面("真气详情").SetActive(false);
            面("真气装备列表").SetActive(false);
            刷新();
            查看真气页面();
        }
    }

    // ---- bonds, meridians, talent -------------------------------------------------------------------------------

    private void 查看缘分详情()
    {
        if (弟子_ is null || !GameConfig.弟子_缘分config.TryGetValue(查看弟子ID, out var 表))
        {
            提示("弟子缘分暂未开放");
            return;
        }

        面("缘分详情面板").SetActive(true);
        取文本("缘分标题").Value = 弟子_.弟子名字_无颜色 + "的缘分";
        for (var i = 0; i < 7; i++)
        {
            // Short key lists are padded with the empty key, so the seven lines are rewritten each
            // time. Unlike 填缘分, an empty key here blanks one line without ending the list.
            var 键 = i < 表.缘分ID.Length ? 表.缘分ID[i] : GameConfig.空缘分键;
            var t = 取文本("缘分描述" + 数(i + 1));
            t.Value = 键 != GameConfig.空缘分键 && GameConfig.缘分config.TryGetValue(键, out var 缘)
                ? "【" + 缘.缘分名字 + "】:" + 缘.缘分描述
                : string.Empty;
            t.Color = 弟子_.缘分激活[i] != 0 ? 缘分详情激活颜色 : 缘分详情未激活颜色;
        }
    }

    public void 参悟天赋武功()
    {
        // The overlay is opened first so that its instance can exist when the disciple is handed
        // over; if there is none, nothing is set.
        叠开<参悟C>();
        参悟C.instance?.set天赋武功参悟(查看弟子ID);
    }

    // ---- pickers ------------------------------------------------------------------------------------------------

    // each picker panel's kept rows; a row's choose button posts the picker's event with the row's position
    private readonly Dictionary<string, 行列表> _选择列表 = [];

    /// <summary>Shows picker panel <paramref name="面板名"/> and gives its rows.</summary>
    private 行列表 选择列表(string 面板名, string 事件名)
    {
        var 面板 = 面(面板名);
        面板.SetActive(true);
        // Rows are built once per panel name and reused. The event name is captured at that first
        // call, so a panel must be requested with the same event name each time.
        if (!_选择列表.TryGetValue(面板名, out var 行))
        {
            行 = 阵容详情搭建.选择列表(() => 面板.Get("框/列表/视口/内容"), 位 => 发(事件名, 位));
            _选择列表[面板名] = 行;
        }

        return 行;
    }

    /// <summary>
    /// Sends the row position as a boxed int, which is why the handlers test for int before using
    /// it.
    /// </summary>
    private void 发(string 事件名, int 序号) => NotificationCenter.DefaultCenter.PostNotification(this, 事件名, 序号);
}
