namespace Client.Events;

/// <summary>
/// The mailbox "传书": the paged letter list "传书列表" (rows with the text "传书内容", the claim "操作0" inside
/// "领取按钮开关" and the claimed mark "已领取"), the empty-list hint "无传书提示" and the chat-group button "一键加群".
/// </summary>
public static class 传书布局
{
    public const string 资源路径 = "模块/传书/A_传书";

    public const int 每页 = 6;
    private const float 行宽 = 640;
    private const float 行高 = 136;

    [界面布局(资源路径, typeof(传书C))]
    public static GameObject 构建()
    {
        var root = 界面搭建.全屏("传书");
        界面搭建.水墨底(root);
        var 面板 = 面板布局.整屏(root, "传书");

        var 列表 = 翻页列表布局.构建("传书列表", 面板, 传书数据.编号, 每页, 行宽, 行高, -108, 行, 底高: 76);
        滚动列表尾图.加上(列表, "envelope", "同门与江湖的消息都会传书到此");

        var 无 = 界面搭建.文本("无传书提示", 面板, "暂无传书", 28, 界面搭建.无标签);
        无.Color = 界面样式.提示字色;
        无.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -400), new Vector2(560, 60), new Vector2(0.5f, 1));
        无.GameObject.SetActive(false);

        var 群 = 界面搭建.按钮("一键加群", 面板, "一键加群", 按钮样式.主);
        群.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(240, 76), new Vector2(0.5f, 0));
        return root;
    }

    private static void 行(GameObject content)
    {
        var row = 列表行布局.底("传书行", content, 行宽, 行高);
        var 框 = 界面搭建.物体("品质框", row);
        框.Transform.Place(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(84, 84), new Vector2(0, 0.5f));
        框.加图(Color.White, SpriteLibrary.QualityFrame(1), 可点: false);
        // Each letter's glyph says what it is about (the row's "图标").
        var 图 = 界面搭建.图标("图标", 框, 图标表.操作["邮件"], 56, 界面样式.浅字色).GameObject;
        图.铺满(14);

        var 文 = 界面搭建.文本("传书内容", row, string.Empty, 22, UI基类.Tag文本, TextAnchor.MiddleLeft);
        文.Color = 界面样式.正文色;
        文.Wrap = true;
        文.Transform.Place(new Vector2(0, 0.5f), new Vector2(112, 0), new Vector2(380, 行高 - 16), new Vector2(0, 0.5f));

        var 领 = 界面搭建.物体("领取按钮开关", row, UI基类.Tag面板);
        领.Transform.Place(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(120, 58), new Vector2(1, 0.5f));
        界面搭建.按钮("操作0", 领, "领取", 按钮样式.主).GameObject.铺满();
        var 点 = 界面搭建.物体("红点开启", row, UI基类.Tag面板);
        点.Transform.Place(new Vector2(0, 1), new Vector2(80, -10), new Vector2(20, 20), new Vector2(0, 1));
        点.加图(界面样式.红点色, 可点: false).CornerRadius = 10;
    }
}
