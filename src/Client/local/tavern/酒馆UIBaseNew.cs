using Client.Local.Disciples;
using Client.Local.Kit;
using Client.Modes;
using Client.Player;
using Engine.Tweens;

namespace Client.Local.Tavern;

/// <summary>
/// The local tavern: one draw for 300 and ten for 3,000 ingots. A draw is made only when the payment went through;
/// its lines come in three groups (activity souls, new disciples, souls of owned ones), each a pooled tavern line.
/// On activity days the panel names the day's activity disciples. The lines are revealed as cards: each drawn
/// disciple or soul stack shows its face on its grade's frame under its line, the cards popping up one after another.
/// </summary>
public sealed class 酒馆UIBaseNew : 本地页面
{
    public const string 元宝不足 = "您的灵石不足";

    public GameObject? 酒馆活动;
    public Text[] text活动弟子array = [];
    public GameObject? 获得显示父物体;
    public GameObject? 获得卡片父物体;
    public List<int> 当前活动弟子id = [];

    /// <summary>The reveal's cards, made as needed and kept for the next draw.</summary>
    private readonly List<GameObject> _卡 = [];

    /// <summary>Seconds between two cards popping up, and one card's pop.</summary>
    public const float 揭晓间隔 = 0.08f, 揭晓时长 = 0.25f;

    protected override void 界面创建()
    {
        酒馆活动 = 物("酒馆活动");
        text活动弟子array = [.. Enumerable.Range(0, 酒馆布局.活动标签数).Select(k => Dic可操控文字["TEXT_活动弟子" + k])];
        获得显示父物体 = 物("获得显示父物体");
        获得卡片父物体 = 物("获得卡片父物体");
    }

    private static 抽卡Model 模型 => 抽卡Model.instance;

    public override void 初始化()
    {
        文("TEXT_一次价格", 数(模型.抽卡一次金额));
        文("TEXT_十次价格", 数(10L * 模型.抽卡一次金额));
        刷新活动页显示();
        判断是否有物体发送回收();
        收起卡片();
        显("TEXT_获得提示", true);
        显(酒馆布局.所得页, false);
        刷新货币();
    }

    protected override void Update() => 刷新货币();

    private void 刷新货币()
    {
        文("TEXT_灵石数量", 数(资源.元宝));
        文("TEXT_玄石数量", 数(资源.银两));
    }

    public void 刷新活动页显示()
    {
        if (!模型.判断今日是否活动日(设备时钟.现在))
        {
            酒馆活动?.SetActive(false);
            摆放招牌(有活动: false);
            当前活动弟子id = [];
            return;
        }

        酒馆活动?.SetActive(true);
        摆放招牌(有活动: true);
        var 列 = 模型.get今天的活动弟子idList();
        当前活动弟子id = 列 ?? [];
        显示活动弟子(列);
    }

    /// <summary>On activity days the panel stands above the sign, which takes the room left under it.</summary>
    private void 摆放招牌(bool 有活动)
    {
        if (物("招牌") is { } 招牌)
        {
            招牌.Transform.AnchoredPosition = 酒馆布局.招牌位置(有活动);
            招牌.Transform.SizeDelta = 酒馆布局.招牌大小(有活动);
        }
    }

    private void 显示活动弟子(List<int>? 活动弟子id)
    {
        for (var k = 0; k < text活动弟子array.Length; k++)
        {
            var 有 = 活动弟子id is not null && k < 活动弟子id.Count;
            text活动弟子array[k].GameObject.Parent?.SetActive(有);
            if (有)
            {
                var d = 弟子Model.instance.get弟子Data(活动弟子id![k]);
                text活动弟子array[k].Value = d.名字 ?? string.Empty;
                图("IMG_活动弟子" + k, 弟子Model.头像(d.id), d.品质);
            }
        }
    }

    private void 判断是否有物体发送回收()
    {
        if (获得显示父物体 is { ChildCount: > 0 })
        {
            NotificationCenter.DefaultCenter.PostNotification(this, text酒馆获得C.回收事件);
        }
    }

    public override void 点击按钮(Button btn)
    {
        switch (btn.GameObject.Name)
        {
            case "BTN_寻侠一次": 抽(1); break;
            case "BTN_寻侠十次": 抽(10); break;
            case "BTN_确定所得" or "BTN_关闭所得": 显(酒馆布局.所得页, false); break;
        }

        base.点击按钮(btn);
    }

    private void 抽(int n)
    {
        if (!模型.判断元宝是否满足抽卡要求(n) || !资源.消耗元宝(n * 模型.抽卡一次金额))
        {
            提示(元宝不足);
            return;
        }

        NotificationCenter.DefaultCenter.PostNotification(this, "首页刷新");
        模型.清除该次抽卡列表();
        刷新活动页显示();
        if (n == 1)
        {
            模型.抽卡一次(当前活动弟子id);
        }
        else
        {
            模型.抽卡十次(当前活动弟子id);
        }

        显示抽卡获得();
        刷新货币();
    }

    /// <summary>The lines of the last draw action: activity souls, new disciples, then the souls of owned ones.</summary>
    public static IEnumerable<string> 获得行() => 获得项().Select(x => x.行);

    /// <summary>The lines of the last draw action, each with the disciple it names.</summary>
    private static IEnumerable<(int id, string 行)> 获得项()
    {
        foreach (var (id, 数) in 模型.活动魂魄Dic)
        {
            yield return (id, "获得魂魄:" + 名级(id) + 数.ToString(System.Globalization.CultureInfo.InvariantCulture) + "个（活动）");
        }

        foreach (var id in 模型.抽中弟子列表)
        {
            yield return (id, "获得弟子:" + 名级(id));
        }

        foreach (var (id, 数) in 模型.抽中魂魄Dic)
        {
            yield return (id, "获得魂魄:" + 名级(id) + 数.ToString(System.Globalization.CultureInfo.InvariantCulture) + "个");
        }
    }

    private static string 名级(int id)
    {
        var d = 弟子Model.instance.get弟子Data(id);
        return d.名字 + "(" + 本地列表行.品级名(d.品质) + ")";
    }

    private void 收起卡片()
    {
        foreach (var 卡 in _卡)
        {
            Engine.Tweens.Tweener.Kill(卡);
            卡.SetActive(false);
        }
    }

    private void 显示抽卡获得()
    {
        判断是否有物体发送回收();
        收起卡片();
        显("TEXT_获得提示", false);
        if (获得显示父物体 is null || 获得卡片父物体 is null)
        {
            return;
        }

        var 项 = 获得项().ToList();
        var 排 = 揭晓排布.算(项.Count, new Vector2(酒馆布局.所得区宽, 酒馆布局.所得区最高), 项.Select(x => x.行.Length).DefaultIfEmpty(0).Max());
        显(酒馆布局.所得页, true);
        合身(排);
        for (var i = 0; i < 项.Count; i++)
        {
            var (id, 行) = 项[i];
            if (poolMgr.instance?.获取物体对象(text酒馆获得C.池种类) is not { } o)
            {
                break;
            }

            var (心, 卡大小, 字框) = 排.第(i);
            var 卡 = 取卡(i);
            卡.Transform.Place(new Vector2(0, 1), 心, 卡大小, new Vector2(0.5f, 0.5f));
            var 脸 = 卡.Get("脸框");
            脸.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -揭晓排布.脸边距), new Vector2(排.脸, 排.脸), new Vector2(0.5f, 1));
            var d = 弟子Model.instance.get弟子Data(id);
            头像布局.填入(脸, 头像类别.弟子, id, d.品质);

            o.SetParent(获得显示父物体, worldPositionStays: false);
            o.Transform.Place(new Vector2(0, 1), 字框.Position + (字框.Size / 2 * new Vector2(1, -1)), 字框.Size, new Vector2(0.5f, 0.5f));
            if (o.GetComponent<Text>() is { } t)
            {
                t.FontSize = 排.字号;
                t.Wrap = true;
                t.Alignment = TextAnchor.MiddleCenter;
                t.Color = 行.EndsWith("（活动）", StringComparison.Ordinal) ? 界面样式.朱砂字色 : 行.StartsWith("获得弟子", StringComparison.Ordinal) ? 界面样式.翠字色 : 界面样式.正文色;
            }

            (o.GetComponent<text酒馆获得C>() ?? o.AddComponent<text酒馆获得C>()).显示获得(行);
            o.SetAsLastSibling();
            弹出(卡.Transform, i);
            弹出(o.Transform, i);
        }
    }

    /// <summary>The popup as high as the draw's rows of cards, the card areas with it.</summary>
    private void 合身(揭晓排布 排)
    {
        if (获得显示父物体?.Parent is not { } 框)
        {
            return;
        }

        var 高 = 面板布局.合身(框, 排.占高, 面板布局.底部按钮高);
        foreach (var 区 in new[] { 获得显示父物体, 获得卡片父物体 })
        {
            区!.Transform.SizeDelta = new Vector2(酒馆布局.所得区宽, 高);
        }
    }

    /// <summary>Ends the reveal's motion at once: every card at full size (a picture of the screen waits for no motion).</summary>
    public void 揭晓完()
    {
        foreach (var 卡 in _卡)
        {
            Engine.Tweens.Tweener.Kill(卡.Transform, complete: true);
        }

        foreach (var 线 in 获得显示父物体?.Children ?? [])
        {
            Engine.Tweens.Tweener.Kill(线.Transform, complete: true);
        }
    }

    private GameObject 取卡(int i)
    {
        while (_卡.Count <= i)
        {
            _卡.Add(酒馆布局.揭晓卡(获得卡片父物体!, _卡.Count));
        }

        var 卡 = _卡[i];
        卡.SetActive(true);
        return 卡;
    }

    /// <summary>The reveal's motion: the card grows from half its size, later cards a little after earlier ones.</summary>
    private static void 弹出(RectTransform rt, int i)
    {
        Engine.Tweens.Tweener.Kill(rt);
        rt.LocalScale = new Vector2(0.5f, 0.5f);
        rt.TweenScale(1f, 揭晓时长).SetDelay(i * 揭晓间隔).SetEase(Engine.Tweens.Ease.OutBack);
    }
}

/// <summary>
/// Where the reveal's cards go in the result area: up to four to a row, centred, the number of columns chosen to give
/// the largest face (the more columns when faces tie); each card shows its face at the top and its line below, sized
/// for the longest line.
/// </summary>
public readonly record struct 揭晓排布(int 列, int 行数, int 总数, Vector2 卡, Vector2 区, float 脸, float 字高, int 字号)
{
    public const float 脸边距 = 10;
    private const float 距 = 酒馆布局.揭晓卡距;

    /// <summary>A line's height for its font size in the game's face (ascent, descent and gap): the line's box
    /// holds as many lines as the text needs, so a wrap that keeps a name whole has its lines.</summary>
    private const float 字行高 = 1.45f;

    /// <summary>How high the cards stand, their rows and the gaps between them.</summary>
    public float 占高 => (行数 * 卡.Y) + ((行数 - 1) * 距);

    public static 揭晓排布 算(int n, Vector2 区, int 最长字数)
    {
        var 最好 = new 揭晓排布(1, Math.Max(n, 1), n, Vector2.Zero, 区, 0, 0, 15);
        for (var 列 = 1; 列 <= Math.Min(Math.Max(n, 1), 4); 列++)
        {
            var 行数 = (Math.Max(n, 1) + 列 - 1) / 列;
            var 宽 = MathF.Min(酒馆布局.揭晓卡宽 + 20, (区.X - ((列 - 1) * 距)) / 列);
            var 高 = MathF.Min(250, (区.Y - ((行数 - 1) * 距)) / 行数);
            var 字号 = 高 >= 160 && 宽 >= 170 ? 22 : 19;
            var 每行 = Math.Max(1, (int)((宽 - 12) / 字号));
            var 字高 = (((最长字数 + 每行 - 1) / 每行) * 字号 * 字行高) + 6;
            var 脸 = MathF.Min(宽 - 30, 高 - 字高 - 脸边距 - 6);
            if (脸 >= 最好.脸 - 0.5f)
            {
                最好 = new 揭晓排布(列, 行数, n, new Vector2(宽, 高), 区, 脸, 字高, 字号);
            }
        }

        return 最好;
    }

    /// <summary>Card <paramref name="i"/>: its centre from the area's top-left corner, its size, and its line's box
    /// (top-left corner and size, from the same corner).</summary>
    public (Vector2 心, Vector2 卡, (Vector2 Position, Vector2 Size) 字框) 第(int i)
    {
        var 行 = i / 列;
        var 本行 = Math.Min(列, 总数 - (行 * 列));
        var 行宽 = (本行 * 卡.X) + ((本行 - 1) * 距);
        var 左 = ((区.X - 行宽) / 2) + ((i % 列) * (卡.X + 距));
        var 顶 = 行 * (卡.Y + 距);
        var 心 = new Vector2(左 + (卡.X / 2), -(顶 + (卡.Y / 2)));
        var 字顶 = 顶 + 脸边距 + 脸 + 4;
        var 字框 = (new Vector2(左 + 6, -字顶), new Vector2(卡.X - 12, 卡.Y - (字顶 - 顶) - 4));
        return (心, 卡, 字框);
    }
}
