using Client.Local.Kit;

namespace Client.Local.Equipment;

/// <summary>
/// The local synthesis page ("合成UI"): a stack's button turns thirty fragments into a piece and shows it; a stack
/// with fewer shows a grey button and does nothing.
/// </summary>
public sealed class 合成UIBaseNew : 本地界面
{
    public GameObject? 合成后窗口obj, 空状态;
    public int id当前合成 = -1;

    private static readonly string[] 事件 = ["刷新列表", "合成当前碎片"];

    protected override void 界面创建()
    {
        合成后窗口obj = 取图片("合成后窗口obj").GameObject;
        空状态 = GameObject.FindDeep(空状态布局.名字);
    }

    public override void 初始化()
    {
        foreach (var n in 事件)
        {
            订阅(n);
        }

        刷新列表();
        取文字("TEXT_装备合成").Value = "合成装备需要碎片" + 装备管理器.instance.装备合成数量.ToString(CultureInfo.InvariantCulture) + "个";
        合成后窗口obj?.SetActive(false);
    }

    public override void 初始化(string info) => 初始化();

    public override void 刷新列表()
    {
        if (Dic可操控纵向滚动条.TryGetValue(合成UI布局.列表名, out var 表))
        {
            表.GameObject.SetActive(true);
            表.GameObject.GetComponent<Scroll框架基类>()?.Init();
            _行 = [.. 表.GameObject.GetComponentsInChildren<ItemRender>()
                .Select(r => (r, r.GameObject.FindDeep("点击0")?.GetComponent<Button>()))
                .Where(x => x.Item2 != null).Select(x => (x.r, x.Item2!))];
        }

        空状态布局.显示(空状态, 装备管理器.instance.获得拥有的装备碎片种数() == 0);
    }

    // The rows of the list, to show a stack still short of thirty with a grey button (its count says why).
    private (ItemRender 行, Button 钮)[] _行 = [];

    protected override void LateUpdate()
    {
        base.LateUpdate();
        foreach (var (行, 钮) in _行)
        {
            if (行.GameObject.ActiveInHierarchy)
            {
                钮.Interactable = 装备管理器.instance.判断是否可合成(行.dataT.id);
            }
        }
    }

    public void 合成当前碎片(Notification n)
    {
        id当前合成 = n.data is int i ? i : -1;
        Log.Debug("id当前合成 == " + id当前合成);
        if (!装备管理器.instance.判断是否可合成(id当前合成) || !装备管理器.instance.合成装备(id当前合成))
        {
            return;
        }

        合成后窗口obj?.SetActive(true);
        刷新合成后窗口obj();
        刷新列表();

        // The hub below lists the new piece when it is shown again.
        UIManager.instance?.刷新打开UI中的列表();
    }

    public void 刷新合成后窗口obj()
    {
        var e = 所有装备Config.get装备(id当前合成);
        取文字("TEXT_装备名字").Value = e.名字 ?? string.Empty;
        取文字("TEXT_装备品质").Value = "品质:" + e.品质;
        取文字("TEXT_装备加成").Value = e.加成类型 + ":" + 装备管理器.get配置表初始加成数值(id当前合成).ToString(CultureInfo.InvariantCulture);
        var 图 = 取图片("IMG_合成装备");
        图.Sprite = 装备管理器.图标(e);
        if (图.GameObject.Parent?.GetComponent<Image>() is { } 框)
        {
            框.Sprite = 装备管理器.品质框(e.品质);
        }
    }

    public void 关闭合成后窗口obj() => 合成后窗口obj?.SetActive(false);

    public override void 点击按钮(Button btn)
    {
        if (btn.GameObject.Name is "BTN_关闭合成后窗口1" or "BTN_关闭合成后窗口")
        {
            关闭合成后窗口obj();
        }

        base.点击按钮(btn);
    }
}
