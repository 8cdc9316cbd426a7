using System.Numerics;
using Client.Framework;
using Client.Framework.Kit;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Client.Player;

/// <summary>The layouts of the home page's two popups: the stamina detail and the sect level-up.</summary>
public static class 主页弹窗布局
{
    public const string 体力详情路径 = "模块/主页面/A_体力详情";
    public const string 门派升级路径 = "模块/奖励/A_门派升级";

    private static readonly Color 墨 = Color.FromBytes(0x2A, 0x21, 0x1B);
    private static readonly Color 漆红 = Color.FromBytes(0x8E, 0x2A, 0x22);
    private static readonly Color 朱砂 = Color.FromBytes(0xB2, 0x3A, 0x2E);
    private static readonly Color 金色 = Color.FromBytes(0xC9, 0xA4, 0x5C);

    [界面布局(体力详情路径, typeof(体力详情C))]
    public static GameObject 体力详情()
    {
        var root = 面板布局.构建("体力详情", "体力详情", new Vector2(620, 560));
        var 内容 = 面板布局.内容(root);
        var 行 = new[] { ("体力", "T体力"), ("元气", "T元气"), ("精力", "T精力") };
        for (var i = 0; i < 行.Length; i++)
        {
            var (名, 控件) = 行[i];
            var y = -30 - i * 120;
            标签(名 + "名", 内容, 名, 28, 漆红, new Vector2(80, y), new Vector2(100, 40), 界面搭建.无标签);
            标签(控件, 内容, "", 28, 墨, new Vector2(200, y), new Vector2(120, 40));
            标签(名 + "下一点说明", 内容, "下一点", 22, 墨, new Vector2(80, y - 44), new Vector2(100, 32), 界面搭建.无标签);
            标签("T下一点" + 名 + "恢复", 内容, "", 22, 墨, new Vector2(190, y - 44), new Vector2(120, 32));
            标签(名 + "全部说明", 内容, "全部恢复", 22, 墨, new Vector2(340, y - 44), new Vector2(110, 32), 界面搭建.无标签);
            标签("T全部" + 名 + "恢复", 内容, "", 22, 墨, new Vector2(460, y - 44), new Vector2(120, 32));
        }

        标签("侠义点名", 内容, "侠义点", 28, 漆红, new Vector2(80, -390), new Vector2(100, 40), 界面搭建.无标签);
        标签("T侠义点", 内容, "", 28, 墨, new Vector2(200, -390), new Vector2(160, 40));
        return root;
    }

    [界面布局(门派升级路径, typeof(门派升级C))]
    public static GameObject 门派升级()
    {
        var root = 面板布局.构建("门派升级", "宗门升级", new Vector2(560, 460));
        var 内容 = 面板布局.内容(root);
        var 贺 = 界面搭建.文本("贺词", 内容, "恭喜宗主,宗门升至", 28, 界面搭建.无标签);
        贺.Color = 墨;
        贺.GameObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(500, 44), new Vector2(0.5f, 0.5f));
        var 级 = 界面搭建.文本("T门派等级", 内容, "", 56, UI基类.Tag文本);
        级.Color = 漆红;
        级.GameObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(400, 80), new Vector2(0.5f, 0.5f));
        标签("奖励名", 内容, "奖励灵石", 26, 墨, new Vector2(150, -190), new Vector2(140, 40), 界面搭建.无标签);
        var 元 = 标签("T元宝", 内容, "", 30, 金色, new Vector2(290, -190), new Vector2(160, 40));
        元.Color = 朱砂;
        var b = 界面搭建.按钮("领取按钮", 内容, "领 取", color: 朱砂);
        b.GameObject.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(200, 64), new Vector2(0.5f, 0.5f));
        b.GameObject.GetComponent<Image>()!.CornerRadius = 8;
        return root;
    }

    private static Text 标签(string 名字, GameObject parent, string 文本, float 字号, Color 色, Vector2 pos, Vector2 size, string tag = UI基类.Tag文本)
    {
        var t = 界面搭建.文本(名字, parent, 文本, 字号, tag, TextAnchor.MiddleLeft);
        t.Color = 色;
        t.Wrap = false;
        t.GameObject.Transform.Place(new Vector2(0, 1), pos, size, new Vector2(0, 0.5f));
        return t;
    }
}
