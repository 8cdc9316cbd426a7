namespace Client.Local.Arts;

/// <summary>The local pill screen: the disciple's framed portrait and name, the four base gains, the six secondary
/// gains as rows, and the pill list with its empty state.</summary>
public static class 丹药UI布局
{
    public const string 界面名 = "丹药UI";

    [本地界面(界面名, typeof(丹药UIBase))]
    public static GameObject 构建()
    {
        var (root, 内容) = 修炼布局.整屏("丹药UI", "丹药");
        var 上 = 修炼布局.底板("弟子栏", 内容, new Vector2(0, 330), new Vector2(640, 250));
        修炼布局.图("IMG_丹药弟子头像", 上, new Vector2(-220, 10), 170);
        修炼布局.标签("TEXT_丹药弟子名字", 上, new Vector2(80, 80), new Vector2(380, 44), 32).标题字(描边: false);
        修炼布局.标签("TEXT_丹药血属性", 上, new Vector2(-20, 20), new Vector2(180, 36));
        修炼布局.标签("TEXT_丹药功属性", 上, new Vector2(180, 20), new Vector2(180, 36));
        修炼布局.标签("TEXT_丹药防属性", 上, new Vector2(-20, -30), new Vector2(180, 36));
        修炼布局.标签("TEXT_丹药内力属性", 上, new Vector2(180, -30), new Vector2(180, 36));

        var 格 = 界面搭建.物体("二级属性Gird", 内容).位置(new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(640, 150));
        for (var k = 0; k < 丹药UIBase.二级属性名.Count; k++)
        {
            var 行 = 界面搭建.物体("行" + k, 格).位置(new Vector2(0.5f, 0.5f), new Vector2(-214 + (k % 3) * 214, 38 - (k / 3) * 76), new Vector2(200, 64));
            var 底 = 界面搭建.物体("底", 行);
            底.铺满();
            底.加切片图(界面图集.列表行, 可点: false);
            修炼布局.标签("名" + k, 底, new Vector2(-40, 0), new Vector2(100, 40), 24, TextAnchor.MiddleCenter, 界面样式.提示字色).Value = 丹药UIBase.二级属性名[k];
            修炼布局.标签("TEXT_二级属性" + k, 底, new Vector2(50, 0), new Vector2(90, 40), 26, TextAnchor.MiddleCenter, 界面样式.朱砂字色);
        }

        // A row: the name, the doses and the effect line, the take button at the right (the long description is the bag's).
        var 列表 = 修炼布局.列表("VSCR_丹药列表", 内容, new Vector2(0, -280), new Vector2(640, 560), 120, "弟子丹药列表", ["服用丹药方法"], item =>
        {
            修炼布局.行图(item, 84);
            修炼布局.行字(item, 0, new Vector2(110, -8), new Vector2(360, 40), 28).标题字(描边: false);
            修炼布局.行字(item, 1, new Vector2(110, -48), new Vector2(360, 30), 20, 界面样式.提示字色);
            修炼布局.行字(item, 2, new Vector2(110, -82), new Vector2(360, 30), 20);
            修炼布局.行钮(item, 0, "服用", new Vector2(-12, 0), new Vector2(120, 56));
        });
        空状态布局.构建(列表.GameObject.Parent!, "cauldron", "尚无丹药，江湖扫荡与商店可得", new Vector2(0, -260));
        return root;
    }
}
