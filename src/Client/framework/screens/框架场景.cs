namespace Client.Framework;

/// <summary>
/// Sets up the screen framework in the game's one scene: the layouts, the screen manager with its layers, the
/// pool, the sprite tables, the audio manager, the timed tip and the list registry. The game and the tests call it
/// once per scene.
/// </summary>
public static class 框架场景
{
    public static UIManager 搭建(Scene scene)
    {
        界面布局注册表.全部注册到资源();
        var 管理器 = UIManager.创建(scene);
        poolMgr.创建(scene);
        图集C.创建(scene);
        添加根("Sprite存储C", scene).AddComponent<Sprite存储C>();
        添加根("GameMainData", scene).AddComponent<GameMainData>();
        音乐音效管理器.创建(scene);
        桌面按键.安装();
        var 提示 = Resources.Instantiate(UI提示布局.资源路径, 管理器.获取层级父物体(UI层级.系统));
        if (提示 == null)
        {
            Log.Error("UI提示 layout missing");
        }

        return 管理器;
    }

    /// <summary>A new root object of the scene.</summary>
    public static GameObject 添加根(string 名字, Scene scene)
    {
        var go = new GameObject(名字);
        scene.AddRoot(go);
        return go;
    }
}
