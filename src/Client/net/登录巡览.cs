namespace Client.Net;

/// <summary>The login screen's stops in the screenshot tour: the screen itself, its zone panel and a dialog over it.</summary>
public static class 登录巡览
{
    [巡览登记]
    private static IEnumerable<巡览步骤> 步骤()
    {
        yield return new 巡览步骤("login", 10, _ => 登录注册C.instance != null, 等待帧: 60, 墨迹物体: "登录注册/标题区/游戏名");
        yield return new 巡览步骤("login-zones", 20, _ =>
        {
            if (登录注册C.instance is not { } 登录)
            {
                return false;
            }

            登录.打开选区面板();
            return true;
        }, 墨迹物体: "登录注册/选区面板/框/标题栏/标题");
        yield return new 巡览步骤("login-dialog", 30, scene =>
        {
            scene.Find("登录注册/选区面板")?.SetActive(false);
            UIManager.instance?.OpenUI("版本更新提示");
            return scene.Find("版本更新提示") is { ActiveInHierarchy: true };
        }, 墨迹物体: "版本更新提示/面板/标题栏/标题");
    }
}
