/*
 * Builds the object tree that 设置UI drives, and holds no state or behaviour of its own. The two
 * meet through object names and child order: 设置UI looks up its texts, buttons, input field and
 * gift-code page by the strings passed here, so a rename has to be made in both classes. 构建 lays
 * out the panel's rows first and then adds the gift-code page under the root. Account, version and
 * switch marks start blank or hidden until 设置UI.数据填充 sets them.
 */
namespace Client.Player;

/// <summary>
/// The settings panel: the account "T玩家ID" and version "T版本号", three switch rows (music, sound effects, the
/// weather effect) of an on and an off button whose child 1 is the selection mark, "兑换码按钮", and the gift-code
/// page "兑换码页面" with "Input兑换码", "兑换按钮" and "关闭兑换码页面按钮".
/// </summary>
public static class 设置布局
{
    public const string 资源路径 = "模块/设置/A_设置";

    [界面布局(资源路径, typeof(设置UI))]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("设置", "设 置", new Vector2(620, 820));
        var 内容 = 面板布局.内容(root);

        信息行(内容, "账号", "T玩家ID", -30);
        信息行(内容, "版本", "T版本号", -90);

        // The three rows step down by 110 and are 96 high, which leaves a gap of 14 between them.
        开关行(内容, "音乐", "speaker", "开启音乐按钮", "关闭音乐按钮", -190);
        开关行(内容, "音效", "ringing-bell", "开启音效按钮", "关闭音效按钮", -300);
        开关行(内容, "天气特效", "moon", "开启天气特效按钮", "关闭天气特效按钮", -410);

        var 兑换 = 界面搭建.按钮("兑换码按钮", 内容, "兑换码", 按钮样式.主);
        兑换.GameObject.位置(new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(280, 90));
        界面搭建.图标("礼", 兑换.GameObject, "present", 40).GameObject.位置(new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(40, 40));

        兑换码页(root);
        return root;
    }

    private static void 信息行(GameObject 内容, string 名, string 值名, float y)
    {
        var 标 = 界面搭建.文本(名 + "标签", 内容, 名, 28, 界面搭建.无标签, TextAnchor.MiddleLeft);
        标.Color = 界面样式.漆色;
        标.GameObject.位置(new Vector2(0.5f, 1), new Vector2(-170, y), new Vector2(160, 50));
        // Starts empty under the name 设置UI passes to 取文本; the caption beside it is fixed.
        var 值 = 界面搭建.文本(值名, 内容, string.Empty, 28, UI基类.Tag文本, TextAnchor.MiddleLeft);
        值.GameObject.位置(new Vector2(0.5f, 1), new Vector2(90, y), new Vector2(360, 50));
    }

    private static void 开关行(GameObject 内容, string 名, string 图标, string 开名, string 关名, float y)
    {
        var 行 = 界面搭建.物体(名 + "行", 内容).位置(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(540, 96));
        行.加切片图(界面图集.列表行, 可点: false);
        界面搭建.图标("图标", 行, 图标, 48, 界面样式.漆色).GameObject.位置(new Vector2(0, 0.5f), new Vector2(50, 0), new Vector2(48, 48));
        var 字 = 界面搭建.文本("名", 行, 名, 30, 界面搭建.无标签, TextAnchor.MiddleLeft);
        字.GameObject.位置(new Vector2(0, 0.5f), new Vector2(170, 0), new Vector2(150, 50));
        开关按钮(开名, 行, "开", new Vector2(-170, 0));
        开关按钮(关名, 行, "关", new Vector2(-60, 0));
    }

    /// <summary>
    /// Adds the selection mark straight after the button's own label, which makes it child 1, the
    /// index 设置UI.标记 switches. Another child added before it would be toggled instead.
    /// </summary>
    private static void 开关按钮(string 名字, GameObject 行, string 字, Vector2 位置)
    {
        var b = 界面搭建.按钮(名字, 行, 字, 按钮样式.次);
        b.GameObject.位置(new Vector2(1, 0.5f), 位置, new Vector2(96, 70));
        // The chosen side: the main button's cinnabar with light letters over the whole button, and a tick.
        var 标 = 界面搭建.物体("选中标记", b.GameObject);
        标.铺满();
        标.加切片图(界面图集.按钮(按钮样式.主), 可点: false);
        // The mark covers the whole button, label included, so the same word is drawn again on top
        // of it.
        var 选字 = 界面搭建.物体("文字", 标);
        选字.铺满();
        选字.加文本(字, 26, TextAnchor.MiddleCenter, 界面搭建.按钮字色(按钮样式.主));
        var 勾 = 界面搭建.物体("勾", 标);
        勾.位置(new Vector2(1, 1), new Vector2(-6, -6), new Vector2(30, 30));
        勾.加图(界面样式.翠色, SpriteLibrary.GameIcon("check-mark"), 可点: false).PreserveAspect = true;
        // Both sides start unmarked; 标记 then shows the on side for 1 and the off side for 0.
        标.SetActive(false);
    }

    private static void 兑换码页(GameObject root)
    {
        var 页 = 界面搭建.物体("兑换码页面", root, UI基类.Tag面板);
        页.铺满();
        页.加图(界面样式.遮罩色);
        var 面板 = 界面搭建.物体("兑换框", 页).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560, 420));
        面板布局.面板底(面板, "兑换码", 界面搭建.无标签);
        面板布局.角上关闭按钮("关闭兑换码页面按钮", 面板);

        输入框布局.构建("Input兑换码", 面板, "请输入兑换码", 上限: 64).GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(460, 84));

        var 兑 = 界面搭建.按钮("兑换按钮", 面板, "兑 换", 按钮样式.主);
        兑.IsDefault = true; // Enter redeems the code typed
        兑.GameObject.位置(new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(240, 86));
        // Hidden until 兑换码按钮 activates it.
        页.SetActive(false);
    }
}
