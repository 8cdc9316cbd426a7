namespace Client.Player;

/// <summary>
/// The face-creation screen: the portrait on a framed stage (the groups "男脸型组" … and the bodies), the gender
/// buttons "选择男按钮" and "选择女按钮" (child 1 their selection mark), a row of seven part tabs "选择脸型按钮" …
/// "选择胡子按钮" (child 1 the highlight; the seventh tab's label is "T胡子"), the option tables "男选择表" and
/// "女选择表" with one table per part ("男眼睛选择表") of option buttons "男眼睛选项2", and "随机按钮", "确认捏脸按钮".
/// </summary>
public static class 捏脸布局
{
    public const string 资源路径 = "模块/捏脸/A_捏脸";

    public static readonly string[] 部位显示名 = ["脸型", "眼睛", "眉毛", "头发", "鼻子", "嘴巴", "胡子"];

    /// <summary>The mark an option button shows while it is the chosen one.</summary>
    public const string 选中框名 = "选中框";

    /// <summary>Where each part's thumbnail looks (centre on the face's 100-unit square) and how close.</summary>
    private static readonly (float X, float Y, float 倍)[] 部位取景 =
    [
        (50, 50, 1.05f), (50, 45, 2.6f), (50, 39, 2.6f), (50, 26, 1.5f), (50, 54, 2.8f), (50, 62, 2.8f), (50, 68, 1.7f),
    ];

    [界面布局(资源路径, typeof(捏脸C))]
    public static GameObject 构建()
    {
        var root = 界面搭建.全屏("捏脸");
        // The quiet ground, with the moon set beside the title bar rather than behind it.
        界面搭建.水墨底(root);
        var 月 = 界面搭建.物体("月", root).位置(new Vector2(1, 1), new Vector2(-70, -70), new Vector2(120, 120));
        月.加图(Color.White, 界面图集.月, 可点: false);

        var 标题 = 界面搭建.物体("标题栏", root);
        标题.位置(new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(420, 80));
        标题.加切片图(界面图集.标题栏, 可点: false);
        界面搭建.文本("标题", 标题, "掌门相貌", 44, 界面搭建.无标签).标题字().Color = 界面样式.标题字色;

        // The stage: a parchment frame holding the portrait.
        var 台 = 界面搭建.物体("画像台", root).位置(new Vector2(0.5f, 1), new Vector2(0, -370), new Vector2(460, 460));
        面板布局.面板底(台, null);
        var 像 = 玩家头像布局.构建("头像", 台, 420, 控件: false);
        像.位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(420, 420));

        性别按钮("选择男按钮", root, "男", new Vector2(-290, -250), true);
        性别按钮("选择女按钮", root, "女", new Vector2(290, -250), false);

        var 页签 = 界面搭建.物体("部位页签", root).位置(new Vector2(0.5f, 1), new Vector2(0, -650), new Vector2(700, 76));
        for (var i = 0; i < 7; i++)
        {
            var b = 界面搭建.按钮("选择" + 捏脸C.部位名[i] + "按钮", 页签, 部位显示名[i], 按钮样式.浅);
            b.GameObject.位置(new Vector2(0, 0.5f), new Vector2(50 + (i * 100), 0), new Vector2(94, 70));
            var 字 = b.GameObject.GetChild(0);
            if (i == 6)
            {
                字.Name = "T胡子";
                字.Tag = UI基类.Tag文本;
            }

            // The chosen part: a lacquer-red rim around the tab, clear of its name.
            var 亮 = 界面搭建.物体("点亮框", b.GameObject);
            亮.铺满(-3);
            foreach (var (min, max, 位, 大小) in new[]
            {
                (new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1), new Vector2(0, 4)),
                (new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 0), new Vector2(0, 4)),
                (new Vector2(0, 0), new Vector2(0, 1), new Vector2(0, 0), new Vector2(4, 0)),
                (new Vector2(1, 0), new Vector2(1, 1), new Vector2(1, 0), new Vector2(4, 0)),
            })
            {
                var 边 = 界面搭建.物体("边", 亮);
                边.Transform.AnchorMin = min;
                边.Transform.AnchorMax = max;
                边.Transform.Pivot = 位;
                边.Transform.SizeDelta = 大小;
                边.Transform.AnchoredPosition = Vector2.Zero;
                边.加图(界面样式.标题栏色, 可点: false);
            }

            亮.SetActive(false);
        }

        var 表区 = 界面搭建.物体("选择区", root).位置(new Vector2(0.5f, 0), new Vector2(0, 380), new Vector2(680, 300));
        面板布局.面板底(表区, null);
        foreach (var 性别 in new[] { 1, 2 })
        {
            var g = 性别 == 1 ? "男" : "女";
            var 表 = 界面搭建.物体(g + "选择表", 表区);
            表.铺满(面板布局.框宽 + 6);
            var 数 = 脸谱画师.选项数(性别);
            for (var 部位 = 0; 部位 < 7; 部位++)
            {
                var 部表 = 界面搭建.物体(g + 捏脸C.部位名[部位] + "选择表", 表);
                部表.铺满();
                for (var k = 0; k < 数[部位]; k++)
                {
                    选项按钮(部表, 性别, 部位, k);
                }

                部表.SetActive(部位 == 0);
            }

            表.SetActive(性别 == 1);
        }

        var 随机 = 界面搭建.按钮("随机按钮", root, "随 机", 按钮样式.次);
        随机.GameObject.位置(new Vector2(0.5f, 0), new Vector2(-160, 140), new Vector2(260, 90));
        界面搭建.图标("图标", 随机.GameObject, "uncertainty", 40).GameObject.位置(new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(40, 40));
        var 确认 = 界面搭建.按钮("确认捏脸按钮", root, "确 认", 按钮样式.主);
        确认.GameObject.位置(new Vector2(0.5f, 0), new Vector2(160, 140), new Vector2(260, 90));
        foreach (var b in new[] { 随机, 确认 })
        {
            b.GameObject.GetChild(0).GetComponent<Text>()!.FontSize = 32;
        }

        return root;
    }

    private static void 性别按钮(string 名字, GameObject root, string 字, Vector2 位置, bool 选中)
    {
        var b = 界面搭建.按钮(名字, root, 字, 按钮样式.次);
        b.GameObject.位置(new Vector2(0.5f, 1), 位置, new Vector2(110, 110));
        if (b.TargetGraphic is Image img)
        {
            img.Sprite = 界面图集.圆钮;
            img.Type = ImageType.Simple;
        }

        var t = b.GameObject.GetChild(0).GetComponent<Text>()!;
        t.FontSize = 44;
        t.标题字();
        var 标 = 界面搭建.物体("选中标记", b.GameObject);
        标.位置(new Vector2(0.5f, 0), new Vector2(0, -16), new Vector2(40, 40));
        标.加图(界面样式.金色, SpriteLibrary.GameIcon("check-mark"), 可点: false).PreserveAspect = true;
        标.SetActive(选中);
    }

    private static void 选项按钮(GameObject 部表, int 性别, int 部位, int k)
    {
        var g = 性别 == 1 ? "男" : "女";
        var b = 界面搭建.按钮(g + 捏脸C.部位名[部位] + "选项" + k.ToString(CultureInfo.InvariantCulture), 部表, string.Empty, 按钮样式.浅);
        const int 列 = 5;
        b.GameObject.位置(new Vector2(0, 1), new Vector2(66 + (k % 列 * 126), -66 - (k / 列 * 126)), new Vector2(116, 116));
        // The thumbnail is cut close round the part (on a faint face, so brows and eyes read in place), so options
        // that differ by a little still look different.
        var 图 = 界面搭建.物体("图", b.GameObject);
        图.铺满(6);
        图.AddComponent<RectMask>();
        图.加图(界面样式.行边色.WithAlpha(0.45f), 可点: false).CornerRadius = 6; // a tan ground, so the skin's outline shows
        var (cx, cy, 倍) = 部位取景[部位];
        var 边 = (116 - 12) * 倍;
        var 景 = 界面搭建.物体("景", 图).位置(new Vector2(0.5f, 0.5f), new Vector2((50 - cx) / 100 * 边, (cy - 50) / 100 * 边), new Vector2(边, 边));
        if (部位 != 0)
        {
            景.加图(new Color(1, 1, 1, 0.35f), 脸谱画师.部件(性别, 0, 0), 可点: false);
            var 上 = 界面搭建.物体("项", 景);
            上.铺满();
            上.加图(Color.White, 脸谱画师.部件(性别, 部位, k), 可点: false);
        }
        else
        {
            // Face shapes differ in outline only: each drawn in its skin with the first eyes, brows, nose and mouth
            // faint on it, so a tile reads as a face and its chin and cheeks tell it from the others.
            景.加图(Color.White, 脸谱画师.部件(性别, 部位, k), 可点: false);
            foreach (var 件 in new[] { 1, 2, 4, 5 })
            {
                var 五官 = 界面搭建.物体("五官" + 件, 景);
                五官.铺满();
                五官.加图(new Color(1, 1, 1, 0.6f), 脸谱画师.部件(性别, 件, 0), 可点: false);
            }
        }

        // The chosen option: a gold frame and a check mark in its corner.
        var 选中 = 界面搭建.物体(选中框名, b.GameObject);
        选中.铺满(-3);
        foreach (var (锚小, 锚大, 尺) in new[]
        {
            (new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 5)), (new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 5)),
            (new Vector2(0, 0), new Vector2(0, 1), new Vector2(5, 0)), (new Vector2(1, 0), new Vector2(1, 1), new Vector2(5, 0)),
        })
        {
            var 边框 = 界面搭建.物体("边", 选中);
            边框.Transform.AnchorMin = 锚小;
            边框.Transform.AnchorMax = 锚大;
            边框.Transform.Pivot = new Vector2(锚小.X == 锚大.X ? 锚小.X : 0.5f, 锚小.Y == 锚大.Y ? 锚小.Y : 0.5f);
            边框.Transform.SizeDelta = 尺;
            边框.Transform.AnchoredPosition = Vector2.Zero;
            边框.加图(界面样式.金色, 可点: false);
        }

        var 勾 = 界面搭建.物体("勾", 选中).位置(new Vector2(1, 0), new Vector2(-18, 18), new Vector2(34, 34));
        勾.加图(界面样式.朱砂, 可点: false).CornerRadius = 17;
        var 勾图 = 界面搭建.物体("图", 勾);
        勾图.铺满(5);
        勾图.加图(界面样式.浅字色, SpriteLibrary.GameIcon("check-mark"), 可点: false).PreserveAspect = true;
        选中.SetActive(false);

        if (部位 == 6 && k == 0)
        {
            var 无 = 界面搭建.文本("无", b.GameObject, "无", 30, 界面搭建.无标签);
            无.Color = 界面样式.提示字色;
        }
    }
}
