using System.Numerics;
using Client.Framework;
using Client.Framework.Kit;
using Engine;
using Engine.UI;
using static Client.Disciples.弟子界面部件;

namespace Client.Disciples;

/// <summary>The meridian screen's layout: the eight stage pictures, the opening page "开脉面板", the acupoint page
/// "冲穴面板" with its prices and actions, and the ten totals the meridians give.</summary>
public static class 弟子经脉布局
{
    public const string 资源路径 = "模块/弟子/B_弟子经脉";

    public static readonly (string 名, string 标)[] 加成 =
    [
        ("经脉加攻", "攻击"), ("经脉加防", "防御"), ("经脉加血", "血量"), ("经脉加内", "内力"), ("经脉加暴击", "暴击"),
        ("经脉加防暴", "防暴"), ("经脉加命中", "命中"), ("经脉加闪避", "闪避"), ("经脉加格挡", "格挡"), ("经脉加破招", "破招"),
    ];

    [界面布局(资源路径, typeof(弟子经脉C))]
    public static GameObject 构建()
    {
        var root = 屏幕("弟子经脉", "弟子经脉");
        var 重 = 纸卡("经脉重数", root, new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(680, 170));
        for (var i = 1; i <= 8; i++)
        {
            var 图 = 界面搭建.物体("技能图" + i, 重, UI基类.Tag图).位置(new Vector2(0, 0.5f), new Vector2(50 + (i - 1) * 83, 10), new Vector2(72, 72));
            图.加图(Engine.Rendering.Color.White, SpriteLibrary.Blank, 可点: false);
            字("T第" + i + "重", 重, "第" + i + "重", 19, new Vector2(0, 0.5f), new Vector2(50 + (i - 1) * 83, -48), new Vector2(80, 26), 漆边, TextAnchor.MiddleCenter, 界面搭建.无标签);
        }

        var 开 = 界面搭建.物体("开脉面板", root, UI基类.Tag面板).位置(new Vector2(0.5f, 1), new Vector2(0, -560), new Vector2(680, 500));
        开.加图(纸色, 可点: false).CornerRadius = 10;
        字("T开脉说明", 开, "打通奇经八脉, 可大幅提升弟子属性。每冲开一个穴位都会获得属性加成。", 26,
            new Vector2(0.5f, 1), new Vector2(0, -140), new Vector2(600, 160), 墨字, TextAnchor.UpperLeft, 界面搭建.无标签);
        var 开脉 = 按钮("开脉按钮", 开, "开 脉", 朱砂, 34);
        开脉.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(300, 96), new Vector2(0.5f, 0));

        var 冲 = 界面搭建.物体("冲穴面板", root, UI基类.Tag面板).位置(new Vector2(0.5f, 1), new Vector2(0, -560), new Vector2(680, 500));
        冲.加图(纸色, 可点: false).CornerRadius = 10;
        冲.AddComponent<Animator>();
        字("当前已经激活小经脉名称", 冲, string.Empty, 36, new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(600, 56), 漆红, TextAnchor.MiddleCenter);
        字("T已开", 冲, "已冲开", 22, new Vector2(0.5f, 1), new Vector2(-220, -115), new Vector2(120, 36), 漆边, TextAnchor.MiddleCenter, 界面搭建.无标签);
        字("已经激活穴位名", 冲, string.Empty, 28, new Vector2(0.5f, 1), new Vector2(-220, -155), new Vector2(200, 44), 墨字, TextAnchor.MiddleCenter);
        字("T下个", 冲, "下一穴位", 22, new Vector2(0.5f, 1), new Vector2(0, -115), new Vector2(120, 36), 漆边, TextAnchor.MiddleCenter, 界面搭建.无标签);
        字("下个激活的穴位名", 冲, string.Empty, 28, new Vector2(0.5f, 1), new Vector2(0, -155), new Vector2(200, 44), 玉字, TextAnchor.MiddleCenter);
        字("T进度标", 冲, "穴位进度", 22, new Vector2(0.5f, 1), new Vector2(220, -115), new Vector2(120, 36), 漆边, TextAnchor.MiddleCenter, 界面搭建.无标签);
        字("T穴位进度", 冲, string.Empty, 28, new Vector2(0.5f, 1), new Vector2(220, -155), new Vector2(200, 44), 墨字, TextAnchor.MiddleCenter);
        字("T功力", 冲, "剩余功力", 24, new Vector2(0.5f, 1), new Vector2(-200, -225), new Vector2(140, 40), 漆边, tag: 界面搭建.无标签);
        字("功力num", 冲, string.Empty, 28, new Vector2(0.5f, 1), new Vector2(-40, -225), new Vector2(180, 40));
        var 单 = 按钮("冲穴按钮", 冲, "冲 穴", 朱砂, 32);
        单.Transform.Place(new Vector2(0.5f, 0), new Vector2(-160, 100), new Vector2(260, 90), new Vector2(0.5f, 0));
        字("消耗功力", 冲, string.Empty, 24, new Vector2(0.5f, 0), new Vector2(-160, 50), new Vector2(260, 36), 漆边, TextAnchor.MiddleCenter);
        var 一键 = 按钮("一键冲穴", 冲, "一键冲穴", 铜金, 32);
        一键.Transform.Place(new Vector2(0.5f, 0), new Vector2(160, 100), new Vector2(260, 90), new Vector2(0.5f, 0));
        字("一键冲穴所需功力", 冲, string.Empty, 24, new Vector2(0.5f, 0), new Vector2(160, 50), new Vector2(260, 36), 漆边, TextAnchor.MiddleCenter);
        冲.SetActive(false);

        var 值 = 纸卡("经脉加成", root, new Vector2(0.5f, 0), new Vector2(0, 200), new Vector2(680, 340));
        字("T加成", 值, "经脉加成", 28, new Vector2(0.5f, 1), new Vector2(0, -36), new Vector2(300, 44), 漆红, TextAnchor.MiddleCenter, 界面搭建.无标签);
        for (var k = 0; k < 加成.Length; k++)
        {
            var x = -160 + (k % 2) * 320;
            var y = -90 - (k / 2) * 50;
            字("标" + 加成[k].名, 值, 加成[k].标, 24, new Vector2(0.5f, 1), new Vector2(x - 70, y), new Vector2(100, 40), 漆边, tag: 界面搭建.无标签);
            字(加成[k].名, 值, "0", 26, new Vector2(0.5f, 1), new Vector2(x + 60, y), new Vector2(160, 40));
        }

        return root;
    }
}
