/*
 * Builds the object tree of the staged reward screen, with its fixed texts and starting
 * visibility. 构建 lays out the page and calls 阶段 once per stage. No state is kept here: 侠客行C later
 * finds the parts by object name, fills the texts and switches the marks, so a rename has to be
 * made in both classes.
 */
namespace Client.Encounters;

/// <summary>
/// The heroes' journey screen "侠客行": four stage cells in a row ("阶段0" … "阶段3", each with its reward text
/// "T奖励1" … "T奖励4", the chosen-stage mark "当前进度选中i" and the claimed mark "已领取i"), the requirement
/// "T领赏要求", the countdown "T离开倒计时" and the claim button "领赏按钮".
/// </summary>
public static class 侠客行布局
{
    public const string 资源路径 = "模块/奇遇/B_侠客行";

    private static readonly string[] 阶段图标 = ["tied-scroll", "secret-book", "secret-book", "secret-book"];

    [界面布局(资源路径, typeof(侠客行C))]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("侠客行", "侠客行", new Vector2(660, 820));
        var 内容 = 面板布局.内容(root);

        var 说明 = 界面搭建.文本("侠客行说明", 内容, "赏善使来访，宗门神级弟子越多，赏赐越丰厚", 24, 界面搭建.无标签);
        说明.Color = 界面样式.正文色;
        说明.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(580, 36), new Vector2(0.5f, 1));

        // The width fits four cells of 136 at a step of 152: the last starts at 456 and ends at
        // 592.
        var 行 = 界面搭建.物体("阶段行", 内容).位置(new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(592, 250));
        行.Transform.Pivot = new Vector2(0.5f, 1);
        // 刷新页面数据 looks up a cell's parts for each entry of 侠客行请求.要求, so the two counts have to
        // agree.
        for (var i = 0; i < 4; i++)
        {
            阶段(行, i);
        }

        var 要求 = 界面搭建.文本("T领赏要求", 内容, string.Empty, 26);
        要求.Color = 界面样式.漆色;
        要求.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -350), new Vector2(600, 44), new Vector2(0.5f, 1));
        var 倒 = 界面搭建.文本("T离开倒计时", 内容, string.Empty, 24);
        倒.Color = 界面样式.正文色;
        倒.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -410), new Vector2(600, 40), new Vector2(0.5f, 1));
        var 领 = 界面搭建.按钮("领赏按钮", 内容, "领赏", 按钮样式.主);
        领.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(280, 84), new Vector2(0.5f, 0));
        return root;
    }

    private static void 阶段(GameObject 行, int i)
    {
        var n = i.ToString(CultureInfo.InvariantCulture);
        var 格 = 界面搭建.物体("阶段" + n, 行);
        格.Transform.Place(new Vector2(0, 1), new Vector2(i * 152, 0), new Vector2(136, 250), new Vector2(0, 1));
        格.加切片图(界面图集.列表行, 可点: false);
        var 选 = 界面搭建.物体("当前进度选中" + n, 格, UI基类.Tag面板);
        选.铺满(-4);
        选.加图(界面样式.金色 with { A = 0.45f }, 可点: false).CornerRadius = 12;
        选.SetActive(false);
        var 框 = 界面搭建.物体("阶段框" + n, 格);
        框.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(96, 96), new Vector2(0.5f, 1));
        框.加图(Color.White, SpriteLibrary.FramedIcon(阶段图标[i], i == 0 ? 2 : 0), 可点: false);
        // Gives 4 to 7 for i from 0 to 3 without reading 侠客行请求.要求, so a changed requirement has to
        // be changed here too.
        var 需 = 界面搭建.文本("阶段要求" + n, 格, (4 + i).ToString(CultureInfo.InvariantCulture) + "名神级弟子", 20, 界面搭建.无标签);
        需.Color = 界面样式.正文色;
        需.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -116), new Vector2(130, 30), new Vector2(0.5f, 1));
        // Numbered from 1 while the marks count from 0: cell 0 holds T奖励1 and 已领取0.
        var 奖 = 界面搭建.文本("T奖励" + (i + 1).ToString(CultureInfo.InvariantCulture), 格, string.Empty, 22);
        奖.Color = 界面样式.正文色;
        奖.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(130, 70), new Vector2(0.5f, 1));
        // Added last so that its shade lies over the icon and texts; 刷新页面数据 shows it for stages
        // below 侠客行进度.
        var 已 = 界面搭建.物体("已领取" + n, 格, UI基类.Tag面板);
        已.铺满();
        已.加图(new Color(0, 0, 0, 0.45f), 可点: false).CornerRadius = 12;
        var 字 = 界面搭建.文本("已领取字" + n, 已, "已领取", 30, 界面搭建.无标签);
        字.Color = 界面样式.标题字色;
        字.Outline = 界面样式.描边色;
        字.标题字();
        已.SetActive(false);
    }
}
