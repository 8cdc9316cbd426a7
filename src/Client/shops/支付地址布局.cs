namespace Client.Shops;

/// <summary>
/// The payment address popup "支付地址", shown when the payment page could not be opened in a browser: why
/// ("T原因"), the page's whole address on an input-style ground ("T支付地址"), "复制地址按钮" and the close button.
/// </summary>
public static class 支付地址布局
{
    public const string 模块名 = "支付地址";

    public const string 资源路径 = "模块/支付地址/B_支付地址";

    [界面布局(资源路径, typeof(支付地址C))]
    public static GameObject 构建()
    {
        var root = 面板布局.构建(模块名, "前往支付", new Vector2(620, 600));
        var 内容 = 面板布局.内容(root);

        var 因 = 界面搭建.文本("T原因", 内容, string.Empty, 24, UI基类.Tag文本, TextAnchor.MiddleLeft);
        因.Color = 界面样式.正文色;
        因.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(540, 150), new Vector2(0.5f, 1));

        var 框 = 界面搭建.物体("地址框", 内容);
        框.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -166), new Vector2(540, 140), new Vector2(0.5f, 1));
        框.加切片图(界面图集.输入框, 可点: false);
        var 址 = 界面搭建.文本("T支付地址", 框, string.Empty, 22, UI基类.Tag文本, TextAnchor.MiddleLeft);
        址.Color = 界面样式.正文色;
        址.RichText = false;
        址.Transform.OffsetMin = new Vector2(18, 10);
        址.Transform.OffsetMax = new Vector2(-18, -10);

        var 复制 = 界面搭建.按钮("复制地址按钮", 内容, "复制地址", 按钮样式.主);
        复制.IsDefault = true;
        复制.GameObject.位置(new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(260, 86));
        return root;
    }
}
