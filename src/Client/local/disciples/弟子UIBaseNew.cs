using Client.Local.Arts;
using Client.Local.Encounters;
using Client.Local.Placeholders;
using Client.Local.Training;

namespace Client.Local.Disciples;

/// <summary>
/// The disciple hub: pick a disciple in the list, then open one of its pages. Recruiting needs no pick; the five
/// other pages open by name ("培养UI" …) with the picked id.
/// </summary>
public sealed class 弟子UIBaseNew : 本地弟子界面
{
    public static readonly string[] 弟子页面UI = ["招募", "培养", "丹药", "突破", "武学", "经脉"];

    public readonly Button?[] btn弟子按钮Array = new Button?[6];
    public GameObject? 弟子按钮array;
    public int id当前弟子 = -1;

    // The page opened from here: its work (a training kept, a breakthrough) changes what the card and the rows show,
    // so they are drawn again when it closes.
    private GameObject? _打开的页;

    protected override void 界面创建()
    {
        弟子按钮array = GameObject.FindDeep("弟子按钮array");
        绑定按钮();
    }

    public void 绑定按钮()
    {
        for (var i = 0; i < btn弟子按钮Array.Length && 弟子按钮array != null && i < 弟子按钮array.ChildCount; i++)
        {
            var k = i;
            btn弟子按钮Array[i] = 弟子按钮array.GetChild(i).GetComponent<Button>();
            btn弟子按钮Array[i]?.OnClick.AddListener(() => 打开页面(k));
        }

        // Martial learning has no local rule, and the meridian page asks a server: both are drawn as not open (a
        // press still answers why).
        btn弟子按钮Array[4]?.设未开放();
        if (!占位请求.开启)
        {
            btn弟子按钮Array[5]?.设未开放();
        }
    }

    public override void 初始化()
    {
        base.初始化();
        订阅("选择当前弟子");
        订阅("弟子UI刷新");
        初始化刷新();
    }

    public override void 初始化(string info) => 初始化();

    public void 初始化刷新()
    {
        id当前弟子 = -1;
        弟子Model.instance.清除弟子UI弟子选择数据();
        重填();
    }

    public void 弟子UI刷新(Notification n) => 重填();

    public override void 刷新列表() => 重填();

    public void 选择当前弟子(Notification n)
    {
        id当前弟子 = 事件id(n);
        弟子Model.instance.更改弟子UI弟子选择数据(id当前弟子);
        重填();
    }

    private void 重填()
    {
        列表Init("VSCR_弟子");
        刷新卡片();
    }

    /// <summary>The card over the list shows the picked disciple, or how to pick one.</summary>
    private void 刷新卡片()
    {
        if (id当前弟子 == -1 || !弟子Model.instance.is拥有弟子(id当前弟子))
        {
            图("IMG_当前弟子头像", SpriteLibrary.GameIcon(Client.Framework.Kit.图标表.操作["弟子"]));
            框("IMG_当前弟子头像", -1);
            文("TEXT_当前弟子名字", "未选择弟子");
            文("TEXT_当前弟子信息", 弟子Model.instance.弟子List.Count == 0 ? "尚无弟子, 可先招募" : "在下方选择一名弟子");
            return;
        }

        var d = 弟子Model.instance.getId获取当前已有弟子(id当前弟子);
        图("IMG_当前弟子头像", 首图(d.List弟子icon));
        框("IMG_当前弟子头像", d.品质);
        文("TEXT_当前弟子名字", d.名字);
        文("TEXT_当前弟子信息", "品质:" + 品名(d.品质) + "   等级:" + 整(d.等级) + "   潜力:" + 整(d.潜力值));
    }

    public void 打开页面(int index)
    {
        if (index == 0)
        {
            // The recruit page posts "弟子UI刷新" itself as it closes.
            打开<招募UIBaseNew>();
            return;
        }

        if ((uint)index >= (uint)弟子页面UI.Length)
        {
            return;
        }

        if (id当前弟子 == -1)
        {
            提示("清先选择弟子");
            return;
        }

        var 文本 = 整(id当前弟子);
        switch (index)
        {
            case 1: 叠开<培养UIBaseNew, string>(文本); break;
            case 2: 叠开<丹药UIBase, string>(文本); break;
            case 3: 叠开<突破UIBase, string>(文本); break;
            case 4: 叠开<武学UIBaseNew, string>(文本); break;
            default: 叠开<经脉UIBase, string>(文本); break;
        }

        记下打开的页(弟子页面UI[index] + "UI");
    }

    private void 记下打开的页(string 名) =>
        _打开的页 = UIManager.instance?.UI已打开字典.GetValueOrDefault(名) is { ActiveInHierarchy: true } 页 ? 页 : null;

    protected override void Update()
    {
        base.Update();
        if (_打开的页 is { ActiveInHierarchy: false })
        {
            _打开的页 = null;
            重填();
        }
    }
}

/// <summary>The recruit page: a row's button recruits its disciple when enough souls are there.</summary>
public sealed class 招募UIBaseNew : 本地弟子界面
{
    public int 当前弟子id;

    public override void 初始化()
    {
        base.初始化();
        订阅("招募弟子");
        列表Init("VSCR_弟子招募");
    }

    public override void 初始化(string info) => 初始化();

    public override void 刷新列表() => 列表Init("VSCR_弟子招募");

    public void 招募弟子(Notification n)
    {
        当前弟子id = 事件id(n);
        Log.Debug("当前弟子id == " + 整(当前弟子id));
        if (弟子管理器.返回是否可招募(当前弟子id))
        {
            弟子管理器.招募弟子(当前弟子id);
            var d = 弟子Model.instance.get弟子Data(当前弟子id);
            提示("招募到" + 品名(d.品质) + "级弟子: " + d.名字);
        }
        else
        {
            提示("该魂魄数量不足,招募失败");
        }

        列表Init("VSCR_弟子招募");
    }

    public override void 点击按钮(Button btn) => base.点击按钮(btn, "弟子UI刷新");
}
