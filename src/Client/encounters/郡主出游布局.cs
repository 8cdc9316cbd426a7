namespace Client.Encounters;

/// <summary>
/// The princess-outing screen "郡主出游": the princess's note, the 灵石 spent today "T今日消费元宝" and in all
/// "T累计消费元宝", the day's extra reward "T额外奖励", the red packet with its 灵玉 "T红包放入金叶子", the claim
/// "领红包按钮" and the countdown "T活动结束时间".
/// </summary>
public static class 郡主出游布局
{
    public const string 资源路径 = "模块/奇遇/B_郡主出游";

    [界面布局(资源路径, typeof(郡主出游C))]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("郡主出游", "郡主出游", new Vector2(640, 1040));
        var 内容 = 面板布局.内容(root);

        奇遇布局件.画像("郡主", 内容, -16, 200, "郡主图", "handheld-fan", 140);
        var 说明 = 界面搭建.文本("出游说明", 内容, "郡主出游期间花费的灵石，郡主离开后返还15%的灵玉；每日花费满5000灵石，另得一份大礼。", 22,
            界面搭建.无标签, TextAnchor.UpperLeft);
        说明.Color = 界面样式.提示字色;
        说明.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -232), new Vector2(560, 64), new Vector2(0.5f, 1));

        // One column under the note: the spending rows and the day's extra reward while the outing lasts, then the
        // red packet with its 灵玉; rows the outing does not show leave no gap.
        var 栏 = 界面搭建.物体("出游栏", 内容);
        栏.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -310), new Vector2(560, 560), new Vector2(0.5f, 1));
        栏.AddComponent(new VerticalLayoutGroup { Spacing = 10, ChildControlHeight = false, ChildControlWidth = false, ChildAlignment = TextAnchor.UpperCenter });
        行(栏, "今日花费", "T今日消费元宝");
        行(栏, "出游期间花费", "T累计消费元宝");
        var 额外 = 界面搭建.文本("T额外奖励", 栏, string.Empty, 24);
        额外.Color = 界面样式.朱砂字色;
        额外.Transform.Size = new Vector2(560, 40);
        var 包 = 界面搭建.物体("红包", 栏);
        包.Transform.Size = new Vector2(180, 180);
        包.加图(Color.White, SpriteLibrary.FramedIcon("present", 0), 可点: false);
        var 包行 = 界面搭建.物体("红包行", 栏);
        包行.Transform.Size = new Vector2(560, 48);
        var 包字 = 界面搭建.文本("红包标签", 包行, "红包中的灵玉", 24, 界面搭建.无标签, TextAnchor.MiddleRight);
        包字.Color = 界面样式.正文色;
        包字.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(-10, 0), new Vector2(220, 40), new Vector2(1, 0.5f));
        var 金 = 界面搭建.文本("T红包放入金叶子", 包行, "0", 30, alignment: TextAnchor.MiddleLeft);
        金.Color = 界面样式.漆色;
        金.标题字(描边: false);
        金.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(10, 0), new Vector2(220, 40), new Vector2(0, 0.5f));

        // Once the outing's rows are gone, the outing itself fills the column's foot: a boat on the river.
        var 游 = 界面搭建.物体("出游图", 栏);
        游.Transform.Size = new Vector2(行舟画.河宽 * 0.75f, 行舟画.河高 * 0.75f);
        游.加图(Color.White, 行舟画.河, 可点: false);
        var 舟 = 界面搭建.物体("舟", 游);
        舟.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 6), new Vector2(行舟画.船宽 * 0.75f, 行舟画.船高 * 0.75f));
        舟.加图(Color.White, 行舟画.船, 可点: false);
        游.SetActive(false);
        var 领 = 界面搭建.按钮("领红包按钮", 内容, "开启红包", 按钮样式.主);
        领.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(280, 84), new Vector2(0.5f, 0));
        领.GameObject.SetActive(false);
        var 倒计时 = 界面搭建.文本("T活动结束时间", 内容, string.Empty, 22);
        倒计时.Color = 界面样式.提示字色;
        倒计时.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(560, 36), new Vector2(0.5f, 0));
        return root;
    }

    private static void 行(GameObject 栏, string 标签, string 值名)
    {
        var 底 = 界面搭建.物体(值名 + "行", 栏);
        底.Transform.Size = new Vector2(560, 60);
        底.加切片图(界面图集.列表行, 可点: false);
        var 标 = 界面搭建.文本(值名 + "标签", 底, 标签, 24, 界面搭建.无标签, TextAnchor.MiddleLeft);
        标.Color = 界面样式.正文色;
        标.Transform.Place(new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(260, 40), new Vector2(0, 0.5f));
        var 值 = 界面搭建.文本(值名, 底, "0", 26, alignment: TextAnchor.MiddleRight);
        值.Color = 界面样式.漆色;
        值.Transform.Place(new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(240, 40), new Vector2(1, 0.5f));
    }
}
