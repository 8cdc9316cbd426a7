/*
 * Builds the page that 遁甲阵UIBase plays on the device, with names the controller looks up. The
 * three meter texts show progress towards a chest, and the star panel stays hidden until the
 * player enters a formation. One button serves both entering and breaking, so its label is made a
 * named text the controller can rewrite.
 */
using Client.Local.Home;

namespace Client.Local.Placeholders;

/// <summary>The client-side talisman formation: the three meters, the formation panel with its 3 × 3 star grid,
/// and the enter/break and collect buttons.</summary>
[本地中部模块("遁甲阵", 界面名, 568, "seven-pointed-star")]
public static class 遁甲阵UI布局
{
    public const string 界面名 = "遁甲阵UI";
    public const int 格数 = 9;

    [本地界面(界面名, typeof(遁甲阵UIBase))]
    public static GameObject 构建()
    {
        var (root, c) = 占位布局.整屏(界面名, "遁甲阵");
        占位布局.说明(c, "破阵使星宿增长, 过十八则裂开; 收取入宝箱进度", 20, 0, 580).Alignment = TextAnchor.MiddleCenter;
        string[] 名 = ["TEXT_金", "TEXT_银", "TEXT_铜"];
        string[] 字 = ["金宝箱", "银宝箱", "铜宝箱"];
        for (var i = 0; i < 3; i++)
        {
            var 底 = 占位布局.行底("宝箱" + i, c, 10 + i * 204f, 60, 192, 180);
            占位布局.图("箱", 底, "locked-chest", 56, 16, 80, 遁甲阵UIBase.图片[i]);
            占位布局.文字("名", 底, 0, 96, 192, 36, 24, TextAnchor.MiddleCenter, 界面样式.提示字色).Value = 字[i];
            占位布局.文字(名[i], 底, 0, 132, 192, 40, 30, TextAnchor.MiddleCenter).标题字(描边: false);
        }

        var 阵 = 占位布局.子面板("IMG_星宿阵obj", c, null, 50, 270, 520, 520);
        var 网格 = 界面搭建.物体("星宿阵Grid", 阵);
        网格.铺满(40);
        // 初始刷新星宿阵 rolls one model cell per child of this grid, so 格数 also sets how many stars are
        // played.
        for (var k = 0; k < 格数; k++)
        {
            var 格 = 界面搭建.物体("星宿" + k, 网格);
            格.Transform.Place(new System.Numerics.Vector2(0, 1), new System.Numerics.Vector2(k % 3 * 150f, -(k / 3) * 150f), new System.Numerics.Vector2(136, 136), new System.Numerics.Vector2(0, 1));
            var 图 = 格.加图(遁甲阵UIBase.图片[0], SpriteLibrary.GameIcon("seven-pointed-star"), 可点: false);
            图.PreserveAspect = true;
            // 更新遁甲阵显示 writes the amount or "裂开" through GetChild(0), so this text must come first
            // in the cell.
            占位布局.文字("数", 格, 0, 38, 136, 60, 40, TextAnchor.MiddleCenter, 界面样式.墨色).标题字(描边: false);
        }

        阵.SetActive(false);
        var 闯 = 占位布局.按钮("BTN_闯阵", c, string.Empty, 60, 830, 240, 90);
        // The label is the button's first child; 初始化 and 闯阵_破阵 find it as TEXT_闯阵, hence the new
        // name and tag.
        var 字标 = 闯.GameObject.GetChild(0).GetComponent<Text>()!;
        字标.GameObject.Name = "TEXT_闯阵";
        字标.GameObject.Tag = 占位布局.标;
        字标.Value = "闯阵";
        占位布局.按钮("BTN_收取", c, "收取", 320, 830, 240, 90, 按钮样式.次);
        return root;
    }
}
