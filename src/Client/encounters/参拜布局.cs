/*
 * Builds the object tree of the worship screen: the main page in 构建, then the hidden reward panel
 * in 奖励详情. 参拜C finds the parts by object name, attaches the click actions through its button table
 * and fills in the count, the button's look and the reward cells. The two classes share no other
 * link, so names and child order here have to match what it looks up.
 */
namespace Client.Encounters;

/// <summary>
/// The worship screen "参拜": the statue in its frame with the statue choice "雕像选择按钮", this week's count
/// "T已参拜次数", the worship button "参拜按钮" (its picture tells whether today's is done), and the panel
/// "奖励详情" listing what a worship gives, opened by "打开面板_奖励详情" and closed by "关闭奖励详情按钮".
/// </summary>
public static class 参拜布局
{
    public const string 资源路径 = "模块/奇遇/B_参拜";

    [界面布局(资源路径, typeof(参拜C))]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("参拜", "参拜", new Vector2(640, 900));
        var 内容 = 面板布局.内容(root);

        奇遇布局件.画像("雕像", 内容, -20, 280, "雕像图", "lotus-flower", 200);
        var 名 = 界面搭建.文本("雕像名", 内容, "祖师金身", 30, 界面搭建.无标签);
        名.Color = 界面样式.漆色;
        名.标题字(描边: false);
        名.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -310), new Vector2(400, 44), new Vector2(0.5f, 1));
        var 选 = 界面搭建.按钮("雕像选择按钮", 内容, "更换雕像", 按钮样式.浅);
        选.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -364), new Vector2(200, 60), new Vector2(0.5f, 1));

        // The label's right edge sits 10 left of the centre line and the count's left edge 10
        // right of it, leaving a gap of 20 however long the count grows.
        var 标签 = 界面搭建.文本("参拜次数标签", 内容, "本周参拜", 26, 界面搭建.无标签, TextAnchor.MiddleRight);
        标签.Color = 界面样式.正文色;
        标签.Transform.Place(new Vector2(0.5f, 1), new Vector2(-10, -436), new Vector2(160, 44), new Vector2(1, 1));
        // The starting text is overwritten by 刷新页面数据 with the count and maximum held in 参拜C.
        var 次数 = 界面搭建.文本("T已参拜次数", 内容, "0/5", 30, alignment: TextAnchor.MiddleLeft);
        次数.Color = 界面样式.漆色;
        次数.Transform.Place(new Vector2(0.5f, 1), new Vector2(10, -436), new Vector2(160, 44), new Vector2(0, 1));

        var 拜 = 界面搭建.物体("参拜按钮", 内容, UI基类.Tag按钮);
        拜.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -484), new Vector2(130, 130), new Vector2(0.5f, 1));
        var 拜图 = 拜.加图(Color.White, SpriteLibrary.FramedIcon("prayer-beads", 1));
        // 刷新页面数据 swaps the done and not-done pictures through TargetGraphic; without an Image
        // there it skips the swap.
        拜.AddComponent<Button>().TargetGraphic = 拜图;
        // Has to stay a child named 文字, which 刷新页面数据 looks up to switch between 参拜 and 已参拜.
        var 拜字 = 界面搭建.文本("文字", 拜, "参拜", 28, 界面搭建.无标签);
        // The word stands under the picture, on the parchment, not over its glyph.
        拜字.Color = 界面样式.漆色;
        拜字.标题字(描边: false);
        拜字.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, -6), new Vector2(150, 40), new Vector2(0.5f, 1));

        var 详 = 界面搭建.按钮("打开面板_奖励详情", 内容, "奖励详情", 按钮样式.次);
        详.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(240, 72), new Vector2(0.5f, 0));

        奖励详情(root);
        return root;
    }

    private static void 奖励详情(GameObject root)
    {
        var (页, 框) = 面板布局.弹层("奖励详情", root, new Vector2(600, 440), "参拜奖励");
        // Holds reward cells only: 填奖励详情 pairs child i with reward i, so another child placed
        // among them would shift the pairing.
        var 父 = 界面搭建.物体("奖励父物体", 框, UI基类.Tag不检查);
        父.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(540, 170), new Vector2(0.5f, 1));
        父.AddComponent(new HorizontalLayoutGroup { Spacing = 30, ChildControlHeight = false, ChildControlWidth = false, ChildAlignment = TextAnchor.UpperCenter });
        // Counts the same table 填奖励详情 reads, so each reward has a cell; icons, amounts and names
        // are filled in there.
        for (var i = 0; i < Rules.Events.奇遇表.参拜奖励.Count; i++)
        {
            奖励格布局.构建("奖励" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), 父);
        }

        var 说明 = 界面搭建.文本("奖励说明", 框, "每日可参拜一次", 22, 界面搭建.无标签);
        说明.Color = 界面样式.提示字色;
        说明.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(520, 32), new Vector2(0.5f, 0));
        var 关 = 界面搭建.按钮("关闭奖励详情按钮", 框, "知道了", 按钮样式.主);
        关.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(220, 76), new Vector2(0.5f, 0));
        页.SetActive(false);
    }
}
