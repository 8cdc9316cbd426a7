using System.Numerics;
using Client.Framework;
using Client.Framework.Kit;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Client.Net;

/// <summary>
/// The login screen's layout (structure only): a titled backdrop with the version, the login/register choice, the
/// two forms, the saved account's enter panel and the zone panel. Designed on the 720 × 1280 canvas, so a
/// 540 × 960 window shows it whole.
/// </summary>
public static class 登录注册布局
{
    public const string 资源路径 = "场景/登录注册";
    public const string 游戏名 = "武林门派";

    private static readonly Color 夜色 = Color.FromBytes(0x16, 0x20, 0x29);
    private static readonly Color 远山色 = Color.FromBytes(0x22, 0x31, 0x3C);
    private static readonly Color 近山色 = Color.FromBytes(0x2C, 0x3E, 0x48);
    private static readonly Color 金色 = Color.FromBytes(0xE8, 0xC7, 0x7A);
    private static readonly Color 淡金色 = Color.FromBytes(0xBF, 0xAF, 0x8F);
    private static readonly Color 朱红 = Color.FromBytes(0xA8, 0x32, 0x28);
    private static readonly Color 输入底色 = Color.FromBytes(0xFF, 0xFB, 0xF2);
    private static readonly Color 提示字色 = Color.FromBytes(0x9A, 0x8E, 0x7C);
    private static readonly Color 版本字色 = Color.FromBytes(0x8A, 0x90, 0x96);

    [界面布局(资源路径, typeof(登录注册C))]
    public static GameObject 构建()
    {
        var root = 界面搭建.全屏("登录注册");
        背景(root);

        var 版本 = 界面搭建.文本("T版本号", root, string.Empty, 22, alignment: TextAnchor.LowerRight);
        版本.Color = 版本字色;
        版本.GameObject.Transform.Place(new Vector2(1, 0), new Vector2(-20, 16), new Vector2(300, 36), new Vector2(1, 0));

        选择面板(root);
        表单面板(root, "登录面板", "账号登录", "登录账号", "请输入账号", "登录密码", "请输入密码", "提交登录", "登 录", "关闭登录面板", null);
        表单面板(root, "注册面板", "注册账号", "账号", "请输入手机号", "密码", "请设置密码", "提交注册", "注 册", "关闭注册面板",
            "账号为11位及以上的数字，首位不能是0");
        进入游戏面板(root);
        选区面板(root);
        return root;
    }

    private static void 背景(GameObject root)
    {
        var 底 = 界面搭建.物体("背景", root);
        底.铺满();
        底.加图(夜色);

        // Two bands of hills at the foot of the screen, the nearer one darker-lit.
        var 远山 = 界面搭建.物体("远山", root);
        远山.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(900, 520), new Vector2(0.5f, 0));
        远山.加图(远山色, 可点: false).CornerRadius = 260;
        var 近山 = 界面搭建.物体("近山", root);
        近山.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, -60), new Vector2(1000, 360), new Vector2(0.5f, 0));
        近山.加图(近山色, 可点: false).CornerRadius = 180;

        var 标题 = 界面搭建.物体("标题区", root);
        标题.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -170), new Vector2(640, 260), new Vector2(0.5f, 1));
        var 名 = 界面搭建.文本("游戏名", 标题, 游戏名, 96, 界面搭建.无标签);
        名.Color = 金色;
        名.GameObject.Transform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(640, 130), new Vector2(0.5f, 1));
        var 线 = 界面搭建.物体("标题线", 标题);
        线.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -146), new Vector2(380, 4), new Vector2(0.5f, 1));
        线.加图(金色, 可点: false);
        var 副 = 界面搭建.文本("副标题", 标题, "江湖路远 · 以武会友", 32, 界面搭建.无标签);
        副.Color = 淡金色;
        副.GameObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -166), new Vector2(640, 50), new Vector2(0.5f, 1));
    }

    private static void 选择面板(GameObject root)
    {
        var 面板 = 界面搭建.物体("登录注册面板", root, UI基类.Tag面板)
            .位置(new Vector2(0.5f, 0.5f), new Vector2(0, -200), new Vector2(520, 260));
        var 登录 = 按钮("打开登录面板", 面板, "账号登录", color: 朱红);
        登录.GameObject.位置(new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(460, 100));
        大字(登录.GameObject, 36);
        var 注册 = 按钮("打开注册面板", 面板, "注册账号");
        注册.GameObject.位置(new Vector2(0.5f, 1), new Vector2(0, -180), new Vector2(460, 100));
        大字(注册.GameObject, 36);
    }

    private static void 表单面板(GameObject root, string 名字, string 标题, string 账号名, string 账号提示, string 密码名, string 密码提示,
        string 提交名, string 提交字, string 返回名, string? 说明)
    {
        var 面板 = 卡片(root, 名字, 标题, new Vector2(0, -120), new Vector2(620, 600));
        面板.SetActive(false);
        标签行(面板, "账号标签", "账号", -120);
        输入框(账号名, 面板, 账号提示).位置(new Vector2(0.5f, 1), new Vector2(0, -180), new Vector2(540, 84));
        标签行(面板, "密码标签", "密码", -250);
        输入框(密码名, 面板, 密码提示).位置(new Vector2(0.5f, 1), new Vector2(0, -310), new Vector2(540, 84));
        if (说明 != null)
        {
            var t = 界面搭建.文本("说明", 面板, 说明, 22, 界面搭建.无标签);
            t.Color = 提示字色;
            t.GameObject.位置(new Vector2(0.5f, 1), new Vector2(0, -380), new Vector2(540, 36));
        }

        var 提交 = 按钮(提交名, 面板, 提交字, color: 朱红);
        提交.GameObject.位置(new Vector2(0.5f, 0), new Vector2(120, 80), new Vector2(240, 90));
        大字(提交.GameObject, 32);
        var 返回 = 按钮(返回名, 面板, "返 回");
        返回.GameObject.位置(new Vector2(0.5f, 0), new Vector2(-140, 80), new Vector2(200, 90));
    }

    private static void 进入游戏面板(GameObject root)
    {
        var 面板 = 卡片(root, "进入游戏面板", "进入游戏", new Vector2(0, -200), new Vector2(620, 470));
        面板.SetActive(false);
        标签行(面板, "区服标签", "当前区服", -110);

        var 选区 = 按钮("选区按钮", 面板, string.Empty, color: 界面样式.行色);
        选区.GameObject.位置(new Vector2(0.5f, 1), new Vector2(0, -180), new Vector2(540, 90));
        var 区名 = 选区.GameObject.GetChild(0).GetComponent<Text>()!;
        区名.Color = 界面样式.正文色;
        区名.FontSize = 30;
        var 换区 = 界面搭建.文本("换区", 选区.GameObject, "换区 ›", 24, 界面搭建.无标签, TextAnchor.MiddleRight);
        换区.Color = 朱红;
        换区.GameObject.Transform.OffsetMax = new Vector2(-20, 0);

        var 进入 = 按钮("进入江湖按钮", 面板, "进入江湖", color: 朱红);
        进入.GameObject.位置(new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(420, 110));
        大字(进入.GameObject, 40);
        var 切换 = 按钮("切换账号", 面板, "切换账号");
        切换.GameObject.位置(new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(220, 64));
        大字(切换.GameObject, 24);
    }

    private static void 选区面板(GameObject root)
    {
        var 面板 = 界面搭建.物体("选区面板", root, UI基类.Tag面板);
        面板.铺满();
        面板.SetActive(false);
        var 遮罩 = 界面搭建.物体("遮罩", 面板);
        遮罩.铺满();
        遮罩.加图(界面样式.遮罩色);

        var 框 = 卡片(面板, "框", "选择区服", Vector2.Zero, new Vector2(640, 960), 标签: null);
        标签行(框, "最近登录标签", "最近登录", -110);
        var 最近 = 界面搭建.物体("最近登录区", 框).位置(new Vector2(0.5f, 1), new Vector2(0, -180), new Vector2(600, 84));
        for (var i = 0; i < 3; i++)
        {
            var b = 按钮("最近区" + (i + 1), 最近, string.Empty, 界面搭建.无标签, 界面样式.行色);
            b.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 200, 0), new Vector2(188, 84));
            区按钮字(b.GameObject, 24);
        }

        标签行(框, "全部区服标签", "全部区服", -260);
        var 列表 = 界面搭建.物体("区服列表", 框);
        列表.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -300), new Vector2(600, 620), new Vector2(0.5f, 1));
        列表.加图(Color.FromBytes(0xEA, 0xDF, 0xC6));
        列表.AddComponent<RectMask>();
        var 滚动 = 列表.AddComponent<ScrollRect>();
        滚动.Horizontal = false;
        滚动.MovementType = MovementType.Clamped;

        var 内容 = 界面搭建.物体("选区父物体", 列表);
        内容.Transform.AnchorMin = new Vector2(0, 1);
        内容.Transform.AnchorMax = new Vector2(1, 1);
        内容.Transform.Pivot = new Vector2(0.5f, 1);
        内容.Transform.SizeDelta = new Vector2(0, 0);
        内容.Transform.AnchoredPosition = Vector2.Zero;
        var 排列 = 内容.AddComponent<VerticalLayoutGroup>();
        排列.Padding = new RectOffset(12, 12, 12, 12);
        排列.Spacing = 12;
        排列.ChildControlWidth = true;
        排列.ChildForceExpandWidth = true;
        内容.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        滚动.Content = 内容.Transform;

        var 模板 = 按钮("区服模板", 内容, string.Empty, 界面搭建.无标签, 界面样式.按钮色);
        模板.GameObject.Transform.SizeDelta = new Vector2(576, 84);
        大字(模板.GameObject, 28);
        模板.GameObject.SetActive(false);

        // "关闭小" hides its parent: the whole zone panel.
        var 关闭 = 按钮("关闭小", 面板, "×");
        关闭.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(320 - 48, 480 - 36), new Vector2(60, 60));
    }

    // ---- pieces ------------------------------------------------------------------------------------------------

    /// <summary>A card with a dark title bar, centred at <paramref name="位置"/>.</summary>
    private static GameObject 卡片(GameObject parent, string 名字, string 标题, Vector2 位置, Vector2 大小, string? 标签 = UI基类.Tag面板)
    {
        var 面板 = 界面搭建.物体(名字, parent, 标签).位置(new Vector2(0.5f, 0.5f), 位置, 大小);
        面板.加图(界面样式.面板色).CornerRadius = 12;
        var 栏 = 界面搭建.物体("标题栏", 面板);
        栏.Transform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(大小.X, 界面样式.标题栏高), new Vector2(0.5f, 1));
        栏.加图(界面样式.标题栏色, 可点: false).CornerRadius = 12;
        var 字 = 界面搭建.文本("标题", 栏, 标题, 32, 界面搭建.无标签);
        字.Color = 界面样式.标题字色;
        return 面板;
    }

    private static void 标签行(GameObject 面板, string 名字, string 文字, float y)
    {
        var t = 界面搭建.文本(名字, 面板, 文字, 26, 界面搭建.无标签, TextAnchor.MiddleLeft);
        t.GameObject.位置(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(540, 40));
    }

    /// <summary>A one-line input tagged "UIinput": background, the text "Text" and the placeholder "Placeholder".</summary>
    private static GameObject 输入框(string 名字, GameObject parent, string 提示)
    {
        var o = 界面搭建.物体(名字, parent, UI基类.Tag输入框);
        var 底 = o.加图(输入底色);
        底.CornerRadius = 8;
        var f = o.AddComponent<InputField>();
        f.TargetGraphic = 底;
        var 字 = 界面搭建.物体("Text", o);
        字.铺满();
        字.Transform.OffsetMin = new Vector2(20, 0);
        字.Transform.OffsetMax = new Vector2(-20, 0);
        f.TextComponent = 字.加文本(string.Empty, 30, TextAnchor.MiddleLeft);
        f.TextComponent.Wrap = false;
        var 占位 = 界面搭建.物体("Placeholder", o);
        占位.铺满();
        占位.Transform.OffsetMin = new Vector2(20, 0);
        占位.Transform.OffsetMax = new Vector2(-20, 0);
        f.Placeholder = 占位.加文本(提示, 28, TextAnchor.MiddleLeft, 提示字色);
        return o;
    }

    /// <summary>A kit button with rounded corners.</summary>
    internal static Button 按钮(string 名字, GameObject parent, string label, string tag = UI基类.Tag按钮, Color? color = null)
    {
        var b = 界面搭建.按钮(名字, parent, label, tag, color);
        if (b.TargetGraphic is Image img)
        {
            img.CornerRadius = 10;
        }

        return b;
    }

    private static void 大字(GameObject 按钮, float size) => 按钮.GetChild(0).GetComponent<Text>()!.FontSize = size;

    private static void 区按钮字(GameObject 按钮, float size)
    {
        var t = 按钮.GetChild(0).GetComponent<Text>()!;
        t.FontSize = size;
        t.Color = 界面样式.正文色;
    }
}
