/*
 * Shows one art's six manual slots and moves manuals in and out of them. Opening resolves the id
 * text to the art, hides both panels and draws the slots. Pressing an open slot stores its index,
 * then shows the candidate panel if the slot is empty or the take-off confirmation if it is
 * filled; the follow-up button acts on that stored index. A worn manual is recorded twice, as the
 * manual's id in the art's slot and the art's id on the manual, so both change together.
 */
using Client.Arts;
using Client.Local.Save;
using Rules.Arts;
using static Rules.Arts.武功Config;

namespace Client.Local.Arts;

/// <summary>
/// The manual slots of one art, opened with its unique id as text: six slots opened by the refinement level (three
/// always, one more per level), take-off with its confirmation, and the candidate page of owned manuals worn by
/// nothing, refusing a second manual of one kind. An unknown id shows the empty state.
/// </summary>
public sealed class 武功秘诀UIBaseNew : 本地功能界面
{
    public const int 槽数 = 6;
    public const int 候选数 = 6;

    public long id武功获得 = -1;
    public 武功运行Data? data武功;
    /// <summary>
    /// Written only once a pressed slot passes the refinement check; equipping and the take-off
    /// confirmation both read it, so it must be set before either panel shows.
    /// </summary>
    public int 点击当前index = -1;
    /// <summary>
    /// Snapshot taken when the candidate panel is drawn; candidate button k means entry k here, so
    /// the list and the rows must be refreshed together.
    /// </summary>
    public List<秘诀运行Data> 可装备秘诀 = [];

    private readonly Button?[] BTN点击秘诀 = new Button?[槽数];
    private readonly Button?[] BTN秘诀装备 = new Button?[候选数];

    protected override void 界面创建()
    {
        for (var k = 0; k < 槽数; k++)
        {
            // The array position is the slot number that 点击按钮 recovers later; a control the layout
            // lacks leaves null.
            BTN点击秘诀[k] = Dic可操控按钮.GetValueOrDefault("BTN_秘诀栏" + k);
        }

        for (var k = 0; k < 候选数; k++)
        {
            BTN秘诀装备[k] = Dic可操控按钮.GetValueOrDefault("BTN_秘诀装备" + k);
        }
    }

    public override void 初始化(string info)
    {
        data武功 = 本地武功.按文本找(info, "武功秘诀UI");
        id武功获得 = data武功?.唯一ID ?? -1;
        显("武功秘诀页obj", false);
        显("回收obj", false);
        显("槽区", data武功 != null);
        空状态(data武功 == null);
        刷新武功();
        刷新();
    }

    public override void 初始化() => 初始化(id武功获得.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// Slots count from 0: level 0 opens 0 to 2, level 2 opens 0 to 4, and level 3 opens all six.
    /// 点击秘诀 repeats this bound in its own form, so change both together.
    /// </summary>
    public static bool 槽开启(int i, int 精研等级) => i < 精研等级 + 3;

    public new void 刷新()
    {
        if (data武功 is not { } a)
        {
            return;
        }

        文("T武功名字", a.武功名字);
        文("T武功名字1", a.武功名字);
        文("T武功品质", 本地武功.品质名(a.品质));
        文("T武功精研等级", 整(a.now精研等级));
        图("IMG_武功图标", 本地武功.图标(a));
    }

    public void 刷新武功()
    {
        for (var i = 0; i < 槽数; i++)
        {
            var 槽 = data武功 is { } a && i < a.秘诀唯一ID.Length ? a.秘诀唯一ID[i] : -1;
            var 开 = data武功 is { } b && 槽开启(i, b.now精研等级);
            // A slot id that resolves to no manual is drawn as empty, and 点击秘诀 likewise offers
            // candidates for it.
            var m = 槽 >= 0 ? 秘诀管理器.instance.通过秘诀唯一ID返回秘诀(槽) : null;
            显("装备显示obj" + i, m != null);
            显("T当前状态" + i, m == null);
            // A held manual hides the padlock even where the refinement level would leave the slot
            // locked.
            显("锁" + i, m == null && !开);
            if (m == null)
            {
                文("T当前状态" + i, 开 ? "未装备" : "未解锁");
                continue;
            }

            var d = 秘诀Config.Get秘诀data(m.id);
            文("T秘诀名字" + i, d.名字);
            文("T秘诀品质" + i, 本地武功.品质名(d.品质));
            文("T秘诀描述" + i, 本地武功.加成文本(d));
        }
    }

    public void 点击秘诀(int index)
    {
        if (data武功 is not { } a)
        {
            return;
        }

        if (index - 3 >= a.now精研等级)
        {
            提示("请精研当前武功解锁秘诀栏");
            return;
        }

        点击当前index = index;
        var 槽 = a.秘诀唯一ID[index];
        if (槽 < 0 || 秘诀管理器.instance.通过秘诀唯一ID返回秘诀(槽) == null)
        {
            显("武功秘诀页obj", true);
            刷新武功秘诀页obj();
            return;
        }

        显("回收obj", true);
        文("T回收秘诀", "回收秘诀:" + 秘诀管理器.instance.通过秘诀唯一ID返回秘诀name(槽));
    }

    public void 刷新武功秘诀页obj()
    {
        可装备秘诀 = 本地武功.可装备秘诀();
        文("T武功名字1", data武功?.武功名字);
        for (var k = 0; k < 候选数; k++)
        {
            var 有 = k < 可装备秘诀.Count;
            显("BTN_秘诀装备" + k, 有);
            if (!有)
            {
                continue;
            }

            var m = 可装备秘诀[k];
            var d = 秘诀Config.Get秘诀data(m.id);
            文("T候选动作" + k, m.装备武功唯一ID == -1 ? "装备" : "回收");
            文("T候选加成" + k, 本地武功.加成文本(d));
            文("T候选名字" + k, d.名字);
        }

        空状态(可装备秘诀.Count == 0, "候选空状态");
        // The frame follows the visible rows: two candidates give 56 + 2 × 92 + 8 = 248, none
        // gives 56 + 250 + 8 = 314.
        if (物("武功秘诀页obj")?.GetChild(0) is { } 页框)
        {
            武功秘诀UI布局.秘诀页合身(页框, Math.Min(可装备秘诀.Count, 候选数));
        }
    }

    public void 点击装备秘诀(int index)
    {
        if (data武功 is not { } a || index < 0 || index >= 可装备秘诀.Count)
        {
            return;
        }

        var m = 可装备秘诀[index];
        if (字("T候选动作" + index) == "回收")
        {
            m.装备武功唯一ID = -1;
            秘诀管理器.instance.回收武功秘诀(m.唯一ID, a);
            显("武功秘诀页obj", false);
        }
        else if (秘诀管理器.instance.判断武功的秘诀唯一ID是否包含(a, m.id))
        {
            提示("不能装备同类秘诀");
        }
        else if (点击当前index >= 0 && 点击当前index < a.秘诀唯一ID.Length)
        {
            a.秘诀唯一ID[点击当前index] = m.唯一ID;
            m.装备武功唯一ID = a.唯一ID;
            显("武功秘诀页obj", false);
        }

        本地存档.标记改动();
        刷新武功();
    }

    public void 回收装备(int 点击index)
    {
        if (data武功 is not { } a || 点击index < 0 || 点击index >= a.秘诀唯一ID.Length)
        {
            return;
        }

        // Releases the manual while the slot still holds its id; clearing the slot first would
        // pass −1 instead.
        秘诀管理器.instance.回收秘诀方法(a.秘诀唯一ID[点击index]);
        a.秘诀唯一ID[点击index] = -1;
        本地存档.标记改动();
        显("回收obj", false);
        刷新武功();
    }

    public override void 点击按钮(Button btn)
    {
        var 名 = btn.GameObject.Name;
        // Slot and candidate buttons are recognised by reference, and their position becomes the
        // index; the remaining buttons go by name.
        var k = Array.IndexOf(BTN点击秘诀, btn);
        if (k >= 0)
        {
            点击秘诀(k);
            return;
        }

        k = Array.IndexOf(BTN秘诀装备, btn);
        if (k >= 0)
        {
            点击装备秘诀(k);
            return;
        }

        switch (名)
        {
            case "BTN_武功秘诀页obj":
                显("武功秘诀页obj", false);
                break;
            case "BTN_回收obj":
            case "BTN_取消回收":
                显("回收obj", false);
                break;
            case "BTN_确定回收":
                回收装备(点击当前index);
                break;
            case "BTN_返回":
                ((IUIBase)this).CloseUI();
                // Names the event whose handler in the hub drops its selection and redraws its
                // list.
                UIManager.instance?.判断UI是否打开(武功UI布局.界面名, "初始化刷新");

                break;
        }
    }
}
