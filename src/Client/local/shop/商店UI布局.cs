/*
 * Builds the object tree that 商店UIBaseNew drives: the balance bar, the goods list and the purchase
 * window. Page and layout meet through object names, so a text, image or button renamed here must
 * be renamed in the page too. The window is left as built, and the page's 初始化 hides it until a
 * payment succeeds.
 */
using Client.Local.Arts;
using Client.Local.Home;
using Client.Local.Kit;

namespace Client.Local.Shop;

/// <summary>The local ingot shop: the balance, the goods rows with their item icons, prices and "购买", and the
/// purchase-success window with its two close buttons.</summary>
[本地中部模块("商店", 界面名, 2205, "abacus")]
public static class 商店UI布局
{
    public const string 界面名 = "商店UI";

    [本地界面(界面名, typeof(商店UIBaseNew))]
    public static GameObject 构建()
    {
        var (root, 内容) = 修炼布局.整屏("商店UI", "商店");
        var 钱 = 修炼布局.底板("灵石栏", 内容, new Vector2(0, 470), new Vector2(300, 56));
        界面搭建.图标("灵石图", 钱, 图标表.货币["灵石"], 40, 界面样式.漆色).GameObject.位置(new Vector2(0, 0.5f), new Vector2(34, 0), new Vector2(40, 40));
        修炼布局.标签("TEXT_灵石", 钱, new Vector2(20, 0), new Vector2(200, 44), 26);
        // Text indexes follow the row order of 转化商品列表List: 0 is the name with any ×N, 1 the
        // description, 2 the price. Button 0 goes with the single event named here.
        修炼布局.列表(商店UIBaseNew.列表名, 内容, new Vector2(0, -8), new Vector2(660, 866), 124, "新商店列表", ["购买这个商品"], item =>
        {
            修炼布局.行图(item, 100, 12);
            修炼布局.行字(item, 0, new Vector2(128, -12), new Vector2(300, 40), 28).标题字(描边: false);
            var 述 = 修炼布局.行字(item, 1, new Vector2(128, -54), new Vector2(340, 60), 20, 界面样式.提示字色, TextAnchor.UpperLeft);
            述.Wrap = true;
            修炼布局.行字(item, 2, new Vector2(470, -14), new Vector2(150, 36), 24, 界面样式.朱砂字色);
            修炼布局.行钮(item, 0, "购买", new Vector2(-14, -20), new Vector2(130, 60));
        });

        var p = 修炼布局.面板("购买成功窗口obj", root, "购买成功", new Vector2(540, 520));
        // This corner button and 确定 below carry different names, and 点击按钮 accepts either to hide
        // the window.
        本地整页布局.角关("BTN_关闭购买成功窗口1", p);
        修炼布局.图("IMG_购买成功道具", p, new Vector2(0, 100), 140);
        修炼布局.标签("TEXT_购买成功描述", p, new Vector2(0, -20), new Vector2(460, 48), 30, TextAnchor.MiddleCenter).标题字(描边: false);
        修炼布局.标签("TEXT_购买成功描述1", p, new Vector2(0, -76), new Vector2(460, 44), 24, TextAnchor.MiddleCenter, 界面样式.提示字色);
        修炼布局.钮("BTN_关闭购买成功窗口", p, "确定", new Vector2(0, -170), new Vector2(200, 64), 按钮样式.主);
        return root;
    }
}
