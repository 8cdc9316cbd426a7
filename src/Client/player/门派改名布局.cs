namespace Client.Player;

/// <summary>
/// The older rename dialog "门派改名": the name field "名字输入框", "确认改名按钮" and the frame's "取消改名按钮" (its
/// round close button). Its controller wires the two buttons itself; nothing opens the dialog by a screen name.
/// </summary>
public static class 门派改名布局
{
    public const string 资源路径 = "UI/门派改名";

    [界面布局(资源路径, typeof(门派改名UIBase))]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("门派改名", "宗门改名", new Vector2(600, 420), "取消改名按钮");
        var 内容 = 面板布局.内容(root);
        var 说明 = 界面搭建.文本("改名说明", 内容, "为宗门取一个新名号（仅限汉字）", 26, 界面搭建.无标签);
        说明.Color = 界面样式.提示字色;
        说明.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(520, 40), new Vector2(0.5f, 1));
        门派起名布局.名字输入框("名字输入框", 内容, 界面搭建.无标签).GameObject.位置(new Vector2(0.5f, 1), new Vector2(0, -120), new Vector2(480, 84));
        var 确认 = 界面搭建.按钮("确认改名按钮", 内容, "确 定", 按钮样式.主);
        确认.IsDefault = true;
        确认.GameObject.位置(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(250, 84));
        return root;
    }
}
