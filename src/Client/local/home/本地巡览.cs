using Client.Player;

namespace Client.Local.Home;

/// <summary>
/// The tour's stops of local play, after every server-backed one: the scene is built again for a local game, as
/// <c>--local</c> builds it but with saving off, so no save on the device is read or touched.
/// </summary>
public static class 本地巡览
{
    [巡览登记]
    private static IEnumerable<巡览步骤> 步骤()
    {
        yield return new 巡览步骤("local-leader", 2000, 进入本地, 等待帧: 40, 墨迹物体: "主角选择面板/面板/标题栏/标题");
        yield return new 巡览步骤("local-home", 2010, _ => 创建门派(), 等待帧: 40, 墨迹物体: "本地首页/头部/TEXT门派名");
    }

    private static bool 进入本地(Scene scene)
    {
        // What the earlier stops left (the online screens, the login) goes with the scene's objects.
        foreach (var 根 in scene.Roots.ToArray())
        {
            if (根 != scene.Canvas)
            {
                GameObject.Destroy(根);
            }
        }

        scene.Canvas.DestroyChildren();
        本地场景.搭建(scene, new 本地选项());
        return 主角选择面板C.instance is { GameObject.ActiveInHierarchy: true };
    }

    private static bool 创建门派()
    {
        if (主角选择面板C.instance is not { } 面板 || !面板.GameObject.ActiveInHierarchy)
        {
            return false;
        }

        面板.btn选择男女[1].OnClick.Invoke();
        面板.btn擅长选择[2].OnClick.Invoke();
        面板.inputField_主角名!.Text = "林月如";
        面板.点击确定创建主角();
        面板.inputField_门派名!.Text = "青云门";
        面板.门派名点击确定();
        return !面板.GameObject.ActiveSelf && 资源管理器.instance.门派名字 == "青云门";
    }
}
