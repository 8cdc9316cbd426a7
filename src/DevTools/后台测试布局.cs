using System.Numerics;
using Client.Framework;
using Client.Framework.Kit;
using Engine;
using Engine.UI;

namespace DevTools;

/// <summary>The GM and load-test panel: the five inputs, the buttons by group, the progress line and the stop button.</summary>
public static class 后台测试布局
{
    public const string 名字 = "后台测试";

    public static readonly string[] 输入 = ["Inp_账号", "Inp_联盟名字", "Inp_名字", "Inp_魂魄发放", "Inp_道具发放"];

    private static readonly string[] 输入提示 = ["账号", "联盟名字 / 联盟id", "门派名", "魂魄数量", "道具数量"];

    /// <summary>Every button: object name and label.</summary>
    public static readonly (string 名, string 字)[] 按钮 =
    [
        ("注册账号按钮", "注册"), ("登录按钮", "测试登录"), ("起名按钮", "起名"), ("随机弟子上阵按钮", "随机上阵"),
        ("创建联盟按钮", "创建联盟"), ("加入联盟按钮", "加入联盟"), ("报名赛道1按钮", "报名赛道1"), ("报名赛道2按钮", "报名赛道2"),
        ("报名赛道3按钮", "报名赛道3"), ("报名赛道4按钮", "报名赛道4"), ("发魂魄按钮", "发魂魄"), ("发道具按钮", "发道具"),
        ("发月卡按钮", "发月卡"), ("充值按钮", "充值"), ("GM账号按钮", "全资源"), ("GM账号按钮_25", "全资源二"),
        ("联盟排行榜生成按钮", "联盟排行"), ("紫禁测试按钮", "紫禁测试"), ("紫禁测试按钮2", "紫禁测试二"), ("紫禁测试按钮3", "紫禁测试三"),
        ("紫禁测试按钮4", "紫禁测试四"), ("注册1200账号", "注册1200"), ("报名测试组", "报名测试组"), ("并发测试", "负载测试"),
    ];

    public static GameObject 构建()
    {
        var root = 面板布局.构建(名字, "后台测试", new Vector2(690, 1220));
        var c = 面板布局.内容(root);
        for (var i = 0; i < 输入.Length; i++)
        {
            输入框(输入[i], c, 输入提示[i], i % 2 * 310f, i / 2 * 70f, i == 4 ? 300 : 300);
        }

        for (var i = 0; i < 按钮.Length; i++)
        {
            var b = 界面搭建.按钮(按钮[i].名, c, 按钮[i].字, i < 6 ? 按钮样式.主 : 按钮样式.次);
            b.GameObject.Transform.Place(new Vector2(0, 1), new Vector2(i % 4 * 154f, -(220 + i / 4 * 86f)), new Vector2(146, 74), new Vector2(0, 1));
            b.GameObject.GetChild(0).GetComponent<Text>()!.FontSize = 24;
        }

        var 进度 = 界面搭建.文本("进度", c, string.Empty, 24, UI基类.Tag文本, TextAnchor.UpperLeft);
        进度.GameObject.Transform.Place(new Vector2(0, 1), new Vector2(0, -750), new Vector2(610, 220), new Vector2(0, 1));
        进度.Color = 界面样式.正文色;
        var 停 = 界面搭建.按钮("停止按钮", c, "停止", 按钮样式.主);
        停.GameObject.Transform.Place(new Vector2(0, 1), new Vector2(460, -980), new Vector2(150, 70), new Vector2(0, 1));
        return root;
    }

    private static void 输入框(string 名字, GameObject parent, string 提示, float x, float y, float 宽)
    {
        var o = 界面搭建.物体(名字, parent, UI基类.Tag输入框);
        o.Transform.Place(new Vector2(0, 1), new Vector2(x, -y), new Vector2(宽, 60), new Vector2(0, 1));
        var 底 = o.加切片图(界面图集.输入框);
        var f = o.AddComponent<InputField>();
        f.TargetGraphic = 底;
        var 字 = 界面搭建.物体("Text", o);
        字.铺满();
        字.Transform.OffsetMin = new Vector2(14, 0);
        f.TextComponent = 字.加文本(string.Empty, 24, TextAnchor.MiddleLeft, 界面样式.正文色);
        f.TextComponent.Wrap = false;
        var 占 = 界面搭建.物体("Placeholder", o);
        占.铺满();
        占.Transform.OffsetMin = new Vector2(14, 0);
        f.Placeholder = 占.加文本(提示, 22, TextAnchor.MiddleLeft, 界面样式.提示字色);
    }
}
