namespace Client.Local.Home;

/// <summary>
/// The leader creation panel (structure only): gender, five preferred-art buttons (the last picks at random), the
/// leader's name and its confirm button; then the sect-name step "创建门派obj" with its field and confirm button.
/// Child 1 of every choice button is its selection mark. The panel has no close button: a new game needs both names.
/// </summary>
public static class 主角选择面板布局
{
    public const string 资源路径 = "本地/主角选择面板";
    public const int 擅长按钮数 = 5;

    [界面布局(资源路径, typeof(主角选择面板C))]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("主角选择面板", "开宗立派", new Vector2(660, 760));
        root.Get("面板/关闭按钮").SetActive(false);
        var 内容 = 面板布局.内容(root);

        小题(内容, "性别", -24);
        for (var i = 0; i < 2; i++)
        {
            var b = 选择按钮("btn选择男女" + i, 内容, i == 0 ? "男" : "女", new Vector2(i == 0 ? -110 : 110, -88), new Vector2(200, 72));
            界面搭建.图标("性别图标", b.GameObject, i == 0 ? "sun" : "moon", 36, 界面样式.浅字色)
                .GameObject.位置(new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(36, 36));
        }

        小题(内容, "擅长武功", -170);
        for (var i = 0; i < 擅长按钮数; i++)
        {
            var 行 = i / 3;
            var 列 = i % 3;
            var x = 行 == 0 ? (列 - 1) * 196f : (列 == 0 ? -98f : 98f);
            选择按钮("btn擅长选择" + i, 内容, i == 擅长按钮数 - 1 ? "随机" : string.Empty, new Vector2(x, -236 - (行 * 88)), new Vector2(180, 72));
        }

        小题(内容, "掌门名号", -390);
        输入框("inputField_主角名", 内容, "请输入主角名字", -450);
        确认按钮("点击确定创建主角", 内容, "确定", -536);

        // The sect-name step covers the first one inside the same frame.
        var 门派 = 界面搭建.物体("创建门派obj", 内容, UI基类.Tag面板);
        门派.铺满();
        门派.加图(界面样式.纸色上);
        // The pavilion the new sect will stand in fills the frame above the field.
        界面搭建.物体("门派图", 门派).位置(new Vector2(0.5f, 1), new Vector2(0, -76), new Vector2(200, 200))
            .加图(Color.White, 亭画.图, 可点: false);
        var 说明 = 界面搭建.文本("门派说明", 门派, "为你的门派取一个响亮的名号", 26, 界面搭建.无标签);
        说明.Color = 界面样式.正文色;
        说明.GameObject.位置(new Vector2(0.5f, 1), new Vector2(0, -290), new Vector2(560, 44));
        小题(门派, "门派名", -355);
        输入框("inputField_门派名", 门派, "请输入门派名", -415);
        确认按钮("门派名点击确定", 门派, "开宗立派", -525);
        门派.SetActive(false);
        return root;
    }

    private static void 小题(GameObject parent, string 字, float y)
    {
        var t = 界面搭建.文本("题_" + 字, parent, 字, 28, 界面搭建.无标签, TextAnchor.MiddleLeft);
        t.Color = 界面样式.漆色;
        t.标题字(描边: false);
        t.GameObject.位置(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(560, 40));
    }

    private static Button 选择按钮(string 名字, GameObject parent, string 字, Vector2 pos, Vector2 size)
    {
        var b = 界面搭建.按钮(名字, parent, 字, 按钮样式.次);
        b.GameObject.位置(new Vector2(0.5f, 1), pos, size);
        // The mark: a cinnabar seal with a tick at the button's upper right.
        var 标 = 界面搭建.物体("选中", b.GameObject).位置(new Vector2(1, 1), new Vector2(-6, -6), new Vector2(34, 34));
        标.加图(界面样式.朱砂, 可点: false).CornerRadius = 17;
        界面搭建.图标("勾", 标, "check-mark", 24, 界面样式.浅字色).GameObject.位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(24, 24));
        标.SetActive(false);
        return b;
    }

    private static void 输入框(string 名字, GameObject parent, string 提示, float y)
    {
        var o = 界面搭建.物体(名字, parent, UI基类.Tag输入框).位置(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(520, 68));
        var 底 = o.加图(界面样式.输入底色);
        底.CornerRadius = 8;
        var f = o.AddComponent<InputField>();
        f.TargetGraphic = 底;
        var 字 = 界面搭建.物体("Text", o);
        字.铺满();
        字.Transform.OffsetMin = new Vector2(16, 0);
        字.Transform.OffsetMax = new Vector2(-16, 0);
        f.TextComponent = 字.加文本(string.Empty, 28, TextAnchor.MiddleLeft, 界面样式.正文色);
        f.TextComponent.Wrap = false;
        var 占 = 界面搭建.物体("Placeholder", o);
        占.铺满();
        占.Transform.OffsetMin = new Vector2(16, 0);
        f.Placeholder = 占.加文本(提示, 26, TextAnchor.MiddleLeft, 界面样式.提示字色);
        f.CharacterLimit = 主角选择面板C.名字字数上限;
    }

    private static void 确认按钮(string 名字, GameObject parent, string 字, float y)
    {
        var b = 界面搭建.按钮(名字, parent, 字, 按钮样式.主);
        b.GameObject.位置(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(260, 80));
        b.GameObject.GetChild(0).GetComponent<Text>()!.标题字();
    }
}
