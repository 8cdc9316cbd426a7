using static Client.Arts.Cultivation.修炼布局件;

namespace Client.Arts.Cultivation;

/// <summary>
/// The qi practice screen "真气": the tabs "练气tab" and "已有真气tab"; the practice page "练气面板" (three kind
/// buttons whose second child "选中" marks the chosen kind, the silver needed, state, countdown, the practice
/// figure, start / collect / skip buttons), the result page "练气结果面板" and the owned-qi page "已有真气面板"
/// (rows under "真气列表内容" from the hidden template "真气行").
/// </summary>
public static class 真气布局
{
    /// <summary>The screen's module (its path is the module table's).</summary>
    public const string 模块名 = "真气";

    public static readonly string[] 模式按钮 = ["选择练气10次", "选择练气100次", "选择练气1000次"];

    /// <summary>The tabs' bar and buttons (practice, owned qi), as the controller finds them.</summary>
    public const string 页签栏 = "页签栏";
    public static readonly string[] 页签 = ["练气tab", "已有真气tab"];


    [界面布局(typeof(真气C), 模块 = 模块名)]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("真气", "真气", new Vector2(680, 920));
        var 内容 = 面板布局.内容(root);
        var 栏 = 页签栏布局.构建(页签栏, 内容, 400, (页签[0], "练气"), (页签[1], "已有真气"));
        栏.Transform.Place(new Vector2(0, 1), Vector2.Zero, new Vector2(400, 64), new Vector2(0, 1));

        var 练 = 界面搭建.物体("练气面板", 内容, UI基类.Tag面板);
        练.铺满();
        练.Transform.OffsetMax = new Vector2(0, -80);
        for (var i = 0; i < 模式按钮.Length; i++)
        {
            var b = 界面搭建.按钮(模式按钮[i], 练, new[] { "练气10次", "练气100次", "练气1000次" }[i]);
            b.Transform.Place(new Vector2(0.5f, 1), new Vector2((i - 1) * 200, -10), new Vector2(180, 64), new Vector2(0.5f, 1));
            var 标 = 界面搭建.物体("选中", b.GameObject, UI基类.Tag不检查);
            标.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, -6), new Vector2(150, 6), new Vector2(0.5f, 0));
            标.加图(界面样式.标题字色, 可点: false);
            标.SetActive(i == 0);
        }

        // The cost, labelled, on a plate of its own.
        var 价 = 界面搭建.物体("所需银两", 练, UI基类.Tag不检查).位置(new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(420, 60));
        价.加切片图(界面图集.列表行, 可点: false);
        界面搭建.文本("所需银两标签", 价, "预计所需玄石", 24, UI基类.Tag不检查, TextAnchor.MiddleLeft).Transform.Place(new Vector2(0, 0.5f), new Vector2(28, 0), new Vector2(170, 44), new Vector2(0, 0.5f));
        var 银 = 界面搭建.图标("银两图", 价, "gold-bar", 36, 界面样式.漆色);
        银.GameObject.Tag = 界面搭建.无标签;
        银.Transform.Place(new Vector2(0, 0.5f), new Vector2(206, 0), new Vector2(36, 36), new Vector2(0, 0.5f));
        var 数 = 界面搭建.文本("T预计所需银两", 练, string.Empty, 28, alignment: TextAnchor.MiddleLeft);
        数.Transform.Place(new Vector2(0.5f, 1), new Vector2(42, -130), new Vector2(150, 44), new Vector2(0, 0.5f));
        数.Wrap = false;

        字("T练气状态", 练, -210, 30);
        var 计 = 字("T练气倒计时", 练, -260, 28);
        计.GameObject.SetActive(false);

        // The sitting figure on a gold-ringed seal while the qi gathers; the empty state says what to do before.
        var 图 = 界面搭建.物体("练气人物图", 练, UI基类.Tag图).位置(new Vector2(0.5f, 1), new Vector2(0, -410), new Vector2(200, 200));
        图.加图(界面样式.金线 with { A = 0.6f }, 可点: false).CornerRadius = 100;
        var 心 = 界面搭建.物体("心", 图);
        心.铺满(6);
        心.加图(界面样式.夜色, 可点: false).CornerRadius = 94;
        var 坐 = 界面搭建.图标("打坐", 心, "meditation", 120, 界面样式.金色);
        坐.GameObject.Tag = 界面搭建.无标签;
        坐.GameObject.位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120, 120));
        图.SetActive(false);
        空状态布局.构建(练, "yin-yang", "尚未练气。选好次数后点「练气」，练成即可收取真气", new Vector2(0, 20), 物体名: "未练气");

        按钮("练气按钮", 练, "练气", -520);
        按钮("收气按钮", 练, "收气", -520).GameObject.SetActive(false);
        按钮("跳过练气按钮", 练, "跳过", -610).GameObject.SetActive(false);

        var 有 = 界面搭建.物体("已有真气面板", 内容, UI基类.Tag面板);
        有.铺满();
        有.Transform.OffsetMax = new Vector2(0, -80);
        有.SetActive(false);
        var 分 = 界面搭建.按钮("分解按钮", 有, "分解");
        分.Transform.Place(new Vector2(1, 1), Vector2.Zero, new Vector2(160, 60), new Vector2(1, 1));
        var 列表 = 界面搭建.物体("真气列表内容", 有);
        列表.铺满();
        列表.Transform.OffsetMax = new Vector2(0, -70);
        列表.AddComponent(new VerticalLayoutGroup { Spacing = 8, ChildControlHeight = false, ChildControlWidth = false });
        空状态布局.构建(有, "yin-yang", "还没有真气。练气后收取的真气会列在这里", new Vector2(0, 40), 物体名: "无真气");

        var 果 = 界面搭建.物体("练气结果面板", root, UI基类.Tag面板).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560, 360));
        面板布局.面板底(果, "练气结果", UI基类.Tag不检查);
        字("T练气结果", 果, -100, 28).Transform.SizeDelta = new Vector2(500, 110);
        按钮("确认结果按钮", 果, "确认", -250);
        果.SetActive(false);

        var 模板根 = 界面搭建.物体("模板", root, UI基类.Tag不检查);
        模板根.SetActive(false);
        var 行 = 列表行布局.构建("真气行", 宽, ["真气名字", "真气等级", "真气加成", "T装备于"], "升级真气", "升级", 首列份额: 列表行布局.名字列份额);
        行.SetParent(模板根, worldPositionStays: false);
        return root;
    }
}

/// <summary>The owned-qi rows the qi page and the smelting screen both list.</summary>
public static class 真气行
{
    /// <summary>
    /// The kept rows of <paramref name="列表"/>, copies of its hidden row <paramref name="模板"/>, each named
    /// <paramref name="行名"/> + its position; <paramref name="接线"/> wires a new row's own buttons with its
    /// position, once. Null without the list or the template.
    /// </summary>
    public static 行列表? 列表(GameObject? 列表, GameObject? 模板, string 行名, Action<GameObject, int> 接线)
    {
        if (列表 is null || 模板 is null)
        {
            return null;
        }

        return new 行列表(() => 列表, i =>
        {
            var row = GameObject.Instantiate(模板);
            row.Name = 行名 + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            接线(row, i);
            return row;
        });
    }

    /// <summary>Shows one row per owned qi: its name, "N级", its bonus and who wears it; <paramref name="填"/> adds
    /// what the screen's own row shows.</summary>
    public static void 显示(行列表? 行, Action<GameObject, 真气运行Data>? 填 = null) => 行?.显示(真气数据.instance.真气列表, (row, q, _) =>
    {
        row.Get<Text>("真气名字").设文本(q.真气name);
        row.Get<Text>("真气等级").Value = q.真气等级.ToString(System.Globalization.CultureInfo.InvariantCulture) + "级";
        row.Get<Text>("真气加成").Value = q.加成文本;
        var 穿 = row.Get<Text>("T装备于");
        穿.RichText = true;
        省略文字.适配(穿, q.T装备于, 16); // a long wearer name shrinks, then ends in "…"
        if (row.Find("品质框") is { } 框)
        {
            // a row with a cell shows the qi's first attribute badge in its grade's frame
            框.GetComponent<Image>()!.Sprite = SpriteLibrary.QualityFrame(q.品质);
            if (图集C.Instance?.真气加成图 is { Length: > 0 } 徽 && (int)q.类型0 - 1 is var 序 && 序 >= 0 && 序 < 徽.Length && 框.Find("图标")?.GetComponent<Image>() is { } 图)
            {
                图.Sprite = 徽[序];
                图.Color = Engine.Rendering.Color.White;
            }
        }

        填?.Invoke(row, q);
    });
}
