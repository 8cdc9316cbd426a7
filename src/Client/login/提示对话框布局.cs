namespace Client.Net;

/// <summary>
/// The three dialogs the transport opens on a global reply status: a dimmed backdrop, a card with a title, the
/// message "提示文本" and one "确定按钮". They have no close cross: the confirm button is the only way on.
/// </summary>
public static class 提示对话框布局
{
    public const string 设备登录路径 = "模块/奖励/A_设备登录提示";
    public const string 版本更新路径 = "模块/奖励/A_版本更新提示";
    public const string 服务器维护路径 = "模块/奖励/A_服务器维护提示";

    public const string 设备登录文本 = "您的账号已在其他设备登录，请确认账号安全。点击确定退出游戏。";
    public const string 版本更新文本 = "发现新版本，请更新到最新版本后再进入游戏。";
    public const string 服务器维护文本 = "服务器正在更新维护，请稍后再来。";

    [界面布局(设备登录路径, typeof(其他设备登录C))]
    public static GameObject 设备登录提示() => 构建("设备登录提示", "下线通知", 设备登录文本);

    [界面布局(版本更新路径, typeof(提示对话框C))]
    public static GameObject 版本更新提示() => 构建("版本更新提示", "版本更新", 版本更新文本);

    [界面布局(服务器维护路径, typeof(提示对话框C))]
    public static GameObject 服务器维护提示() => 构建("服务器维护提示", "维护公告", 服务器维护文本);

    public static GameObject 构建(string 名字, string 标题, string 文本)
    {
        var root = 界面搭建.全屏(名字);
        var 遮罩 = 界面搭建.物体("遮罩", root);
        遮罩.铺满();
        遮罩.加图(界面样式.遮罩色);

        var 面板 = 界面搭建.物体("面板", root).位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(580, 420));
        面板布局.面板底(面板, 标题, 界面搭建.无标签);

        var 正文 = 界面搭建.文本("提示文本", 面板, 文本, 28);
        正文.Color = 界面样式.正文色;
        正文.GameObject.Transform.OffsetMin = new Vector2(50, 150);
        正文.GameObject.Transform.OffsetMax = new Vector2(-50, -界面样式.标题栏高 - 36);

        var 确定 = 登录注册布局.按钮("确定按钮", 面板, "确 定", 样式: 按钮样式.主);
        确定.GameObject.GetChild(0).GetComponent<Text>()!.FontSize = 32;
        确定.GameObject.位置(new Vector2(0.5f, 0), new Vector2(0, 84), new Vector2(250, 90));
        return root;
    }
}
