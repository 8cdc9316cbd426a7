using System.Numerics;
using Client.Framework;
using Client.Framework.Kit;
using Engine;
using Engine.UI;

namespace Client.Arts.Cultivation;

/// <summary>
/// The seclusion screen "闭关": the disciple in seclusion, the state, the countdown with its falling bar, the
/// scroll and fragment counts, the enter / come-out / break buttons, and three pages: the disciple picker
/// "选择闭关弟子页面" (rows under "闭关弟子列表" from the hidden template "闭关弟子行"), the break confirmation
/// "破关页面" and the come-out result "出关页面".
/// </summary>
public static class 闭关布局
{
    public const string 资源路径 = "模块/奇遇/B_闭关";

    private const float 宽 = 600;

    [界面布局(资源路径, typeof(闭关C))]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("闭关", "闭关", new Vector2(680, 900));
        var 内容 = 面板布局.内容(root);
        字("T闭关弟子", 内容, -20, 34);
        字("T闭关状态", 内容, -80, 28);
        字("T闭关倒计时", 内容, -130, 30);
        var 条 = 界面搭建.物体("闭关进度", 内容, UI基类.TagSlider).位置(new Vector2(0.5f, 1), new Vector2(0, -185), new Vector2(520, 26));
        条.加图(界面样式.遮罩色, 可点: false).CornerRadius = 6;
        var 填 = 界面搭建.物体("填充", 条);
        填.铺满(3);
        填.加图(new Engine.Rendering.Color(96, 160, 120, 255), 可点: false).CornerRadius = 5;
        var s = 条.AddComponent<Slider>();
        s.FillRect = 填.Transform;
        s.Interactable = false;

        var 卷轴 = 界面搭建.物体("卷轴", 内容, UI基类.Tag面板).位置(new Vector2(0.5f, 1), new Vector2(0, -260), new Vector2(520, 60));
        卷轴.SetActive(false);
        界面搭建.文本("卷轴标签", 卷轴, "闭关卷轴", 26, UI基类.Tag不检查).Transform.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(160, 50), new Vector2(0, 0.5f));
        界面搭建.文本("T闭关卷轴", 卷轴, "0", 26).Transform.Place(new Vector2(0, 0.5f), new Vector2(160, 0), new Vector2(100, 50), new Vector2(0, 0.5f));
        界面搭建.文本("碎片标签", 卷轴, "碎片", 26, UI基类.Tag不检查).Transform.Place(new Vector2(0, 0.5f), new Vector2(280, 0), new Vector2(100, 50), new Vector2(0, 0.5f));
        界面搭建.文本("T碎片", 卷轴, "0", 26).Transform.Place(new Vector2(0, 0.5f), new Vector2(380, 0), new Vector2(100, 50), new Vector2(0, 0.5f));

        按钮("闭关按钮", 内容, "闭关", -360);
        按钮("出关按钮", 内容, "出关", -360).GameObject.SetActive(false);
        按钮("破关按钮", 内容, "破关", -360).GameObject.SetActive(false);

        var 选 = 页("选择闭关弟子页面", root, new Vector2(660, 820), "选择闭关弟子", "退出选择闭关弟子页面");
        var 列表 = 界面搭建.物体("闭关弟子列表", 选);
        列表.铺满(24);
        列表.Transform.OffsetMax = new Vector2(-24, -90);
        列表.AddComponent(new VerticalLayoutGroup { Spacing = 8, ChildControlHeight = false, ChildControlWidth = false });

        var 破 = 页("破关页面", root, new Vector2(600, 360), "破关", "退出破关页面");
        字("T破关", 破, -110, 26).Transform.SizeDelta = new Vector2(540, 100);
        按钮("确认破关", 破, "确认", -250);

        var 出 = 页("出关页面", root, new Vector2(600, 460), "出关", "关闭出关按钮");
        字("T当前闭关重数", 出, -100, 30);
        var 图 = 界面搭建.物体("闭关属性", 出, UI基类.Tag图).位置(new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(96, 96));
        图.加图(Engine.Rendering.Color.White, 可点: false);
        字("T武功解锁成", 出, -300, 28);

        var 模板根 = 界面搭建.物体("模板", root, UI基类.Tag不检查);
        模板根.SetActive(false);
        var 行 = 列表行布局.构建("闭关弟子行", 宽, ["名字", "闭关等级", "所需卷轴"], "选择按钮", "选择");
        行.SetParent(模板根, worldPositionStays: false);
        return root;
    }

    private static Text 字(string 名字, GameObject parent, float y, float 号)
    {
        var t = 界面搭建.文本(名字, parent, string.Empty, 号);
        t.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(宽, 50), new Vector2(0.5f, 1));
        return t;
    }

    private static Button 按钮(string 名字, GameObject parent, string 字, float y)
    {
        var b = 界面搭建.按钮(名字, parent, 字);
        b.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(220, 72), new Vector2(0.5f, 1));
        return b;
    }

    private static GameObject 页(string 名字, GameObject root, Vector2 大小, string 标题, string 关闭名)
    {
        var p = 界面搭建.物体(名字, root, UI基类.Tag面板).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, 大小);
        面板布局.面板底(p, 标题, UI基类.Tag不检查);
        var 关 = 面板布局.关闭按钮(关闭名, p);
        关.Transform.Place(new Vector2(1, 1), new Vector2(14, 14), new Vector2(界面样式.关闭按钮边, 界面样式.关闭按钮边), new Vector2(1, 1));
        p.SetActive(false);
        return p;
    }
}
