using System.Numerics;
using Client.Framework;
using Client.Framework.Kit;
using Engine;
using Engine.UI;

namespace Client.Equipment;

/// <summary>The smelting screen: a single-mode list and a batch-mode list of the owned pieces, the mode switch, the
/// batch confirm button, the confirmation prompt and the result panel.</summary>
public static class 装备熔炼布局
{
    public const string 资源路径 = "模块/装备/A_装备熔炼";

    [界面布局(资源路径, typeof(装备熔炼C))]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("装备熔炼", "装备熔炼", new Vector2(680, 1160));
        var 内容 = 面板布局.内容(root);
        foreach (var 名 in new[] { "装备列表单选", "装备列表多选" })
        {
            var 列 = 装备管理布局.列表(内容, 名, new Vector2(0, 0), new Vector2(600, 860));
            列.Tag = UI基类.Tag面板;
            列.SetActive(名 == "装备列表单选");
        }

        var 切换 = 界面搭建.按钮("切换模式", 内容, string.Empty, 按钮样式.次);
        切换.Transform.Place(new Vector2(0.5f, 0), new Vector2(-150, 20), new Vector2(240, 80), new Vector2(0.5f, 0));
        var 字 = 界面搭建.文本("T切换模式", 切换.GameObject, "批量熔炼", 28);
        字.GameObject.铺满();
        字.Color = 界面搭建.按钮字色(按钮样式.次);
        var 确认 = 界面搭建.按钮("确认熔炼按钮", 内容, "熔 炼", 按钮样式.主);
        确认.Transform.Place(new Vector2(0.5f, 0), new Vector2(150, 20), new Vector2(240, 80), new Vector2(0.5f, 0));
        确认.GameObject.SetActive(false); // batch mode only

        var 提示 = 弹层(root, "确认熔炼提示", "确认熔炼");
        var 问 = 界面搭建.文本("T确认熔炼", 提示, "确定要熔炼吗？", 28);
        问.Color = 界面样式.正文色;
        问.GameObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(480, 50), new Vector2(0.5f, 1));
        var 甲 = 界面搭建.文本("T含有甲装备提示", 提示, string.Empty, 24);
        甲.Color = 界面样式.朱砂;
        甲.GameObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(480, 40), new Vector2(0.5f, 1));
        var 定 = 界面搭建.按钮("BTN确定熔炼", 提示, "确 定", 按钮样式.主);
        定.Transform.Place(new Vector2(0.5f, 0), new Vector2(110, 30), new Vector2(180, 76), new Vector2(0.5f, 0));
        var 取消 = 界面搭建.按钮("BTN取消熔炼", 提示, "取 消", 按钮样式.次);
        取消.Transform.Place(new Vector2(0.5f, 0), new Vector2(-110, 30), new Vector2(180, 76), new Vector2(0.5f, 0));

        var 结果 = 弹层(root, "熔炼结果", "熔炼所得");
        var 得 = 界面搭建.文本("熔炼所得", 结果, string.Empty, 24);
        得.Color = 界面样式.正文色;
        得.GameObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -96), new Vector2(480, 140), new Vector2(0.5f, 1));
        var 好 = 界面搭建.按钮("确定熔炼结果按钮", 结果, "确 定", 按钮样式.主);
        好.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(200, 76), new Vector2(0.5f, 0));
        return root;
    }

    /// <summary>A hidden popup panel over a veil; returns its framed parchment.</summary>
    private static GameObject 弹层(GameObject root, string 名字, string 标题)
    {
        var 层 = 界面搭建.物体(名字, root, UI基类.Tag面板);
        层.铺满();
        层.加图(界面样式.遮罩色);
        var 框 = 界面搭建.物体("框", 层).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(540, 340));
        面板布局.面板底(框, 标题, UI基类.Tag不检查);
        层.SetActive(false);
        return 框;
    }
}
