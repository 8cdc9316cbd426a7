using Client.Arts;
using static Rules.Arts.武功Config;

namespace Client.Local.Arts;

/// <summary>
/// The local art hub: the owned arts with one selected, and the screens for the selected art (comprehension,
/// manuals; refinement and advancement are not there yet). A row posts "武功UI选择当前武功" with its place in the
/// owned list; the hub keeps the art's 64-bit unique id and opens screens with it as text.
/// </summary>
public sealed class 武功UIBaseNew : 本地功能界面
{
    public const string 列表名 = "VSCR_武功UI列表";
    private static readonly string[] 事件 = ["武功UI选择当前武功", "刷新列表", "初始化刷新"];

    /// <summary>The selected art's unique id; −1 when none is selected.</summary>
    public long id当前获得武功 = -1;

    /// <summary>Refinement and advancement name pages local play has not built, and decomposition would refund what
    /// nothing pays: their buttons are drawn as not open, and after their checks a press says so.</summary>
    protected override void 界面创建()
    {
        base.界面创建();
        foreach (var 名 in (string[])["BTN_精研", "BTN_进阶", "BTN_分解"])
        {
            if (Dic可操控按钮.TryGetValue(名, out var b))
            {
                b.设未开放();
            }
        }
    }

    public override void 初始化()
    {
        foreach (var e in 事件)
        {
            订阅(e);
        }

        初始化刷新();
    }

    public void 初始化刷新()
    {
        id当前获得武功 = -1;
        武功数据C.instance.清除武功UI列表选择();
        刷新列表();
    }

    public override void 刷新列表()
    {
        列表Init(列表名);
        var 选中 = 选中武功;
        文("TEXT_选中武功", 选中 == null ? "请选择一个武功" : 选中.武功名字 + "  " + 本地武功.品质名(选中.品质) + "  等级:" + 整(选中.武功等级));
        空状态(武功数据C.instance.拥有武功List.Count == 0);
    }

    public void 武功UI选择当前武功(Notification info)
    {
        var 列表 = 武功数据C.instance.拥有武功List;
        if (info.data is not int i || i < 0 || i >= 列表.Count)
        {
            Log.Warning("武功UI 选择的行不在拥有武功中: " + 事件文本(info));
            return;
        }

        id当前获得武功 = 列表[i].唯一ID;
        武功数据C.instance.清除武功UI列表选择();
        武功数据C.instance.武功UI列表选择武功(id当前获得武功);
        刷新列表();
    }

    private 武功运行Data? 选中武功 => id当前获得武功 == -1 ? null : 武功数据C.instance.通过唯一ID返回武功运行Data(id当前获得武功);

    private static bool 甲级Buff(武功运行Data a) => a.品质 == 0 && a.武功类别 == (int)武功类别.Buff仙法;

    public override void 点击按钮(Button btn)
    {
        var a = 选中武功;
        switch (btn.GameObject.Name)
        {
            case "BTN_参悟":
                开选中<参悟UIBaseNew>(a, "请选择一个武功");
                break;
            case "BTN_秘诀":
                开选中<武功秘诀UIBaseNew>(a, "请选择一个武功");
                break;
            case "BTN_精研":
                甲级Buff页(a, "请选择一个甲级Buff武功开始精研", "只有甲级Buff武功可以精研");
                break;
            case "BTN_进阶":
                甲级Buff页(a, "请选择一个武功", "只有甲级Buff武功可以进阶");
                break;
            case "BTN_分解":
                分解(a);
                break;
        }

        base.点击按钮(btn);
    }

    /// <summary>
    /// The decomposition checks in order; an art that passes them gets the not-open toast, since a local
    /// decomposition would promise a removal and refunds that nothing carries out yet.
    /// </summary>
    private void 分解(武功运行Data? a)
    {
        if (a == null)
        {
            提示("请选择一个武功");
        }
        else if (!甲级Buff(a))
        {
            提示("分解武功只能分解甲级Buff武功");
        }
        else if (武功数据C.instance.判断武功是否穿戴秘诀(a.唯一ID))
        {
            提示("该武功装备秘诀,不可分解");
        }
        else if (a.装备的阵容位置 != 44)
        {
            提示("该武功弟子正在使用,不可以分解");
        }
        else
        {
            提示(UIManager.未开放提示);
        }
    }

    // Refining and advancing take a grade-甲 Buff art; neither has a local page yet.
    private void 甲级Buff页(武功运行Data? a, string 未选提示, string 非甲提示) =>
        提示(a == null ? 未选提示 : !甲级Buff(a) ? 非甲提示 : UIManager.未开放提示);

    private void 开选中<T屏>(武功运行Data? a, string 未选提示) where T屏 : Component, I打开于<string>
    {
        if (a == null)
        {
            提示(未选提示);
            return;
        }

        叠开<T屏, string>(a.唯一ID.ToString(CultureInfo.InvariantCulture));
    }
}
