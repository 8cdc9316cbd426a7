using Client.Events;
using Client.Player;
using Client.Tables;
using Protocol.Encounters;
using Rules.Events;
using Rules.Tables;

namespace Client.Encounters;

/// <summary>
/// The encounter hub. Each showing asks the server which encounters are open (230), adds the events today's
/// activity list holds, and shows only the optional tabs that are open. A tab opens its screen over the hub,
/// which stays beneath it; the number it is opened with (<c>叠开&lt;奇遇C, int&gt;(n)</c>) opens tab n a moment after the hub shows.
/// </summary>
public sealed class 奇遇C : UI基类
{
    /// <summary>How long after the hub opens its argument's tab follows (scaled game time).</summary>
    public const float 打开延迟 = 0.2f;

    /// <summary>The screens of the tab indexes callers pass.</summary>
    public static readonly IReadOnlyList<string> 序号页签 = ["参拜", "棋局", "郡主出游", "累计消费", "吃鸡", "行舟", "练功", "侠义商店"];

    /// <summary>The sect level from which the monthly card has its tab.</summary>
    public const int 月卡开放等级 = 5;

    /// <summary>The screens open now; rebuilt on every showing.</summary>
    public readonly List<string> 开放奇遇id = [];

    private Image? _上次选中;

    /// <summary>The tab drawn chosen, if any.</summary>
    public string? 选中页签 => _上次选中?.GameObject.Name;

    public override void 初始化(int ID)
    {
        if (ID >= 0 && ID < 序号页签.Count)
        {
            var 名 = 序号页签[ID];
            Invoke(() => 选中按钮tab(名), 打开延迟);
        }
    }

    public override void 数据填充()
    {
        开放奇遇id.Clear();
        if (奇遇开关请求.尝试读取(请求通道.提交(奇遇开关请求.请求), out var ids))
        {
            开放奇遇id.AddRange(ids.Select(奇遇表.开关名));
        }
        else
        {
            管理器?.弹窗提示("读取失败!", false);
        }

        foreach (var 行 in 活动工具C.instance.活动配置list)
        {
            if (!活动工具C.活动元数据表.TryGetValue(行.活动id, out var 元))
            {
                continue;
            }

            switch (元.活动类型)
            {
                case 活动工具C.活动类型.下棋:
                    开放奇遇id.Add("棋局");
                    break;
                case 活动工具C.活动类型.累计消费:
                    开放奇遇id.Add("累计消费");
                    break;
                case 活动工具C.活动类型.郡主出游:
                    开放奇遇id.Add("郡主出游");
                    break;
            }
        }

        if (门派等级来源.当前等级 >= 月卡开放等级)
        {
            开放奇遇id.Add("月卡");
        }

        if (门派等级来源.当前等级 >= 西施水阁C.开放等级)
        {
            开放奇遇id.Add(西施水阁C.模块名);
        }

        var 父 = GameObject.FindDeep("奇遇按钮父物体");
        if (父 != null)
        {
            for (var i = 0; i < 父.ChildCount; i++)
            {
                var 页签 = 父.GetChild(i);
                页签.SetActive(开放奇遇id.Contains(页签.Name));
            }
        }

        执行填充(null);
    }

    public override void 点击按钮(Button btn)
    {
        base.点击按钮(btn);
        var 名字 = btn.GameObject.Name;
        if (是页签(名字))
        {
            选中按钮tab(名字);
        }
    }

    private static bool 是页签(string 名字) => 奇遇布局.常驻页签.Contains(名字) || 奇遇布局.可选页签.Contains(名字);

    /// <summary>A hidden hub opens nothing later.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        CancelInvoke();
    }

    /// <summary>Draws the tab of <paramref name="屏名"/> chosen (the one before plain) and opens its screen over the hub.
    /// A tab the player picks first replaces the one the argument was about to open.</summary>
    public void 选中按钮tab(string 屏名)
    {
        CancelInvoke();
        if (_上次选中 is { } 上次 && 上次.GameObject.IsAlive)
        {
            标记(上次, false);
        }

        if (按钮容器 != null && 按钮容器.TryGetValue(屏名, out var 按钮) && 按钮?.TargetGraphic is Image 图)
        {
            _上次选中 = 图;
            标记(图, true);
        }

        if (管理器 is not { } 屏管理器)
        {
            return;
        }

        // A screen not built yet says so and leaves the page beneath in place.
        if (!Config大功能.尝试取行(屏名, out _) || !Resources.Exists(Config大功能.资源路径(屏名)))
        {
            提示(UIManager.未开放提示);
            return;
        }

        屏管理器.OpenUI_不关闭奇遇(屏名);
    }

    private static void 标记(Image 图, bool 选中)
    {
        图.Sprite = (选中 ? 图集C.Instance?.获取tab页选中图(1) : 图集C.Instance?.获取tab页选中图(0)) ?? (选中 ? 界面图集.页签选中 : 界面图集.页签);
        if (图.GameObject.ChildCount > 0 && 图.GameObject.GetChild(0).GetComponent<Text>() is { } t)
        {
            t.Color = 选中 ? 界面样式.标题字色 : 界面样式.正文色;
        }

        if (图.GameObject.Find("图标")?.GetComponent<Image>() is { } 标)
        {
            标.Color = 选中 ? 界面样式.标题字色 : 界面样式.漆色;
        }
    }
}
