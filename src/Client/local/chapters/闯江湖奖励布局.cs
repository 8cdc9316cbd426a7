using Client.Local.Disciples;

namespace Client.Local.Chapters;

/// <summary>
/// The sweep reward page "闯江湖扫荡奖励UI": a framed parchment panel "扫荡奖励" over a veil with the list
/// "VSCR_闯江湖奖励" ("闯江湖奖励列表"), one row per sweep step: "第N次" and up to fifteen reward lines.
/// </summary>
public static class 闯江湖扫荡奖励布局
{
    public const string 界面名 = "闯江湖扫荡奖励UI";
    public const float 行高 = 56 + (每列行数 * 48) + 10;

    /// <summary>A step's lines run down two columns of this many.</summary>
    private const int 每列行数 = 8;

    /// <summary>A step's height for at most <paramref name="行数"/> lines: its heading, then as many rows as its
    /// longer column holds (at least one).</summary>
    public static float 步高(int 行数) => 56 + (Math.Clamp(行数, 1, 每列行数) * 48) + 10;

    /// <summary>Gives every step of <paramref name="列表"/> the height of the longest step in <paramref name="行"/>.</summary>
    public static void 合身(GameObject 列表, IReadOnlyList<ScrollData>? 行)
    {
        var 最多 = 行 is { Count: > 0 } ? 行.Max(r => r.字段?.Skip(1).Count(t => !string.IsNullOrEmpty(t)) ?? 0) : 每列行数;
        var 高 = 步高(最多);
        if (列表.GetComponent<QelVertialScroll>() is { Content: { } content } q)
        {
            q._itemSize = 高;
            foreach (var 条 in content.GameObject.Children)
            {
                条.Transform.SizeDelta = new Vector2(条.Transform.SizeDelta.X, 高);
            }
        }
    }

    [本地界面(界面名, typeof(闯江湖扫荡奖励UIBaseNew))]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("闯江湖扫荡奖励UI", "扫荡奖励", new Vector2(680, 1000), UIBase.返回按钮名);
        root.FindDeep(UIBase.返回按钮名)!.Tag = 江湖UI布局.标;
        root.FindDeep(UIBase.返回按钮名)!.GetComponent<Button>()!.IsCancel = true;
        var 内容 = 面板布局.内容(root);
        var 区 = 界面搭建.物体("列表区", 内容);
        区.铺满();
        区.Transform.OffsetMin = new Vector2(0, 92);
        var l = 江湖UI布局.纵向列表("VSCR_闯江湖奖励", 区, "闯江湖奖励列表", [], 行高, 步行);
        l.GameObject.SetActive(false);
        var 关 = 界面搭建.按钮("BTN_返回确定", 内容, "知道了", 按钮样式.主, 江湖UI布局.标);
        关.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(220, 72), new Vector2(0.5f, 0));
        return root;
    }

    /// <summary>A step: its heading, then its lines as rows down two columns.</summary>
    private static void 步行(GameObject item)
    {
        var 题 = 江湖UI布局.字("name0", item, new Vector2(0, 1), new Vector2(24, -14), new Vector2(200, 40), 30, 界面样式.漆色);
        题.标题字(描边: false);
        for (var i = 0; i < 闯江湖Model.奖励行字段数 - 1; i++)
        {
            var 列 = i / 每列行数;
            var 排 = i % 每列行数;
            var 名 = "name" + 江湖UI布局.数(i + 1);
            收获图.行(名 + "行", item, new Vector2(16 + 列 * 292, -56 - 排 * 48), new Vector2(284, 44), 名, 20, 界面样式.正文色).Wrap = true;
        }
    }
}

/// <summary>The sweep reward page: it shows the last sweep's steps each time it opens.</summary>
public sealed class 闯江湖扫荡奖励UIBaseNew : UIBase
{
    protected override void 绑定UI可操控元素(GameObject c) => 收录可操控元素(c);

    public override void 初始化() => 刷新列表();

    public override void 刷新列表()
    {
        if (Dic可操控纵向滚动条.TryGetValue("VSCR_闯江湖奖励", out var 滚) && 滚.GetComponent<Scroll框架>() is { } 列表)
        {
            滚.GameObject.SetActive(true);
            闯江湖扫荡奖励布局.合身(滚.GameObject, GameMainData.instance?.通过ID获取数据(列表.dataId));
            列表.Init();
        }
    }

    public override void 点击按钮(Button btn)
    {
        if (btn.GameObject.Name == "BTN_返回确定")
        {
            CloseUI();
        }

        base.点击按钮(btn);
    }
}

/// <summary>
/// The one-run reward page "闯江湖单次奖励UI" (nothing in the game opens it: a challenge grants nothing and fills no
/// record): sect experience, silver, one row per disciple and the special lines.
/// </summary>
public static class 闯江湖单次奖励布局
{
    public const string 界面名 = "闯江湖单次奖励UI";

    [本地界面(界面名, typeof(闯江湖单次奖励UIBaseNew))]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("闯江湖单次奖励UI", "闯关奖励", new Vector2(640, 800), UIBase.返回按钮名);
        root.FindDeep(UIBase.返回按钮名)!.Tag = 江湖UI布局.标;
        var 内容 = 面板布局.内容(root);
        var 标 = 江湖UI布局.标;
        foreach (var (名, y) in new[] { ("TEXT_门派经验", -16f), ("TEXT_银两", -76f) })
        {
            收获图.行(名 + "行", 内容, new Vector2(18, y), new Vector2(540, 54), 名, 26, 界面样式.正文色).GameObject.Tag = 标;
        }

        var 表 = 界面搭建.物体("弟子经验Grid", 内容);
        表.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -弟子表顶), new Vector2(540, 300), new Vector2(0.5f, 1));
        表.AddComponent(new VerticalLayoutGroup { Spacing = 6, ChildControlWidth = false, ChildControlHeight = false, ChildAlignment = TextAnchor.UpperCenter });
        var 模板区 = 界面搭建.物体("模板", 内容, UI基类.Tag不检查);
        模板区.SetActive(false);
        var 行 = 界面搭建.物体("弟子经验行", 模板区);
        行.Transform.Size = new Vector2(540, 56);
        行.加切片图(界面图集.列表行, 可点: false);
        江湖UI布局.字("名字", 行, new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(200, 40), 24, 界面样式.漆色);
        江湖UI布局.字("等级", 行, new Vector2(0, 0.5f), new Vector2(230, 0), new Vector2(140, 40), 22, 界面样式.正文色);
        江湖UI布局.字("经验", 行, new Vector2(0, 0.5f), new Vector2(380, 0), new Vector2(150, 40), 22, 界面样式.翠字色);

        var 特 = 界面搭建.物体("特殊奖励tran", 内容);
        特.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -弟子表顶), new Vector2(540, 3 * 特殊行高), new Vector2(0.5f, 1));
        for (var i = 0; i < 3; i++)
        {
            var t = 江湖UI布局.字("特殊" + 江湖UI布局.数(i), 特, new Vector2(0.5f, 1), new Vector2(0, -i * 特殊行高), new Vector2(540, 44), 24, 界面样式.朱砂字色, TextAnchor.MiddleCenter);
            t.GameObject.SetActive(false);
        }

        var 关 = 界面搭建.按钮("BTN_返回确定", 内容, "知道了", 按钮样式.主, 标);
        关.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 4), new Vector2(220, 72), new Vector2(0.5f, 0));
        return root;
    }

    private const float 弟子表顶 = 140, 弟子行高 = 56, 弟子行距 = 6, 特殊行高 = 48, 按钮区高 = 4 + 72 + 24;

    /// <summary>
    /// The panel as high as what the run gave: the two lines, <paramref name="弟子行数"/> disciple rows, then
    /// <paramref name="特殊行数"/> special lines right under them and the button, with no empty parchment between.
    /// </summary>
    public static void 合身(GameObject root, int 弟子行数, int 特殊行数)
    {
        var 表高 = 弟子行数 == 0 ? 0 : (弟子行数 * (弟子行高 + 弟子行距)) - 弟子行距 + 16;
        var 特 = root.FindDeep("特殊奖励tran")!;
        特.Transform.AnchoredPosition = new Vector2(0, -(弟子表顶 + 表高));
        特.Transform.SizeDelta = new Vector2(特.Transform.SizeDelta.X, 特殊行数 * 特殊行高);
        root.FindDeep("弟子经验Grid")!.Transform.SizeDelta = new Vector2(540, 表高);
        面板布局.合身(root.Get("面板"), 弟子表顶 + 表高 + (特殊行数 * 特殊行高) + 按钮区高);
    }
}

/// <summary>The one-run reward page: the single record of the model when there is exactly one, else an empty record.</summary>
public sealed class 闯江湖单次奖励UIBaseNew : UIBase
{
    public GameObject? 弟子经验Grid;
    public GameObject? 特殊奖励tran;
    private GameObject? _行模板;

    protected override void 绑定UI可操控元素(GameObject c) => 收录可操控元素(c);

    protected override void 界面创建()
    {
        弟子经验Grid = GameObject.FindDeep("弟子经验Grid");
        特殊奖励tran = GameObject.FindDeep("特殊奖励tran");
        _行模板 = GameObject.FindDeep("弟子经验行");
    }

    public override void 初始化()
    {
        回收();
        刷新单次奖励();
    }

    public void 回收() => 弟子经验Grid?.DestroyChildren();

    public void 刷新单次奖励()
    {
        var 表 = 闯江湖Model.instance.get副本奖励显示List();
        副本奖励显示 记录;
        if (表.Count == 1)
        {
            记录 = 表[0];
        }
        else
        {
            Log.Debug("数据错误");
            记录 = new 副本奖励显示();
        }

        取文字("TEXT_门派经验").Value = "门派经验+" + 江湖UI布局.数(记录.id门派经验) + "exp";
        取文字("TEXT_银两").Value = "玄石+" + 江湖UI布局.数(记录.银两);
        foreach (var (id, exp) in 记录.弟子经验dic)
        {
            var 行 = GameObject.Instantiate(_行模板!, 弟子经验Grid);
            行.Get<Text>("名字").Value = 弟子Model.instance.get弟子Data(id).名字 ?? string.Empty;
            行.Get<Text>("等级").Value = "等级:" + 江湖UI布局.数(弟子Model.instance.get弟子等级(id));
            行.Get<Text>("经验").Value = "exp+" + 江湖UI布局.数(exp);
        }

        var 特殊 = new List<string>();
        if (记录.武器.Length > 0)
        {
            特殊.Add("获得一个武器:" + 记录.武器);
        }

        if (记录.武功.Length > 0)
        {
            特殊.Add("获得一个武功:" + 记录.武功);
        }

        if (记录.弟子魂魄.Length > 0)
        {
            特殊.Add("获得魂魄:" + 记录.弟子魂魄);
        }

        特殊.AddRange(记录.其他);

        var 特殊行 = 特殊奖励tran?.Children.Count ?? 0;
        for (var i = 0; i < 特殊行; i++)
        {
            var c = 特殊奖励tran!.Children[i];
            c.SetActive(i < 特殊.Count);
            if (i < 特殊.Count)
            {
                c.GetComponent<Text>()!.Value = 特殊[i];
            }
        }

        闯江湖单次奖励布局.合身(GameObject, 记录.弟子经验dic.Count, Math.Min(特殊.Count, 特殊行));
    }

    public override void 点击按钮(Button btn)
    {
        if (btn.GameObject.Name == "BTN_返回确定")
        {
            CloseUI();
        }

        base.点击按钮(btn);
    }
}
