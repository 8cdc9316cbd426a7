namespace Client;

/// <summary>
/// Where the features plug into the framework, which knows none of them: every feature folder has one registration
/// marked <see cref="功能登记Attribute"/> (hooks, account-load steps, list sources, module rows, the objects it puts
/// into a scene, its resets), and this walks them. The game scene calls <see cref="全部登记"/> once per scene,
/// after <see cref="客户端状态.全部重置"/>.
/// </summary>
public static class 功能钩子
{
    public static void 全部登记()
    {
        foreach (var 功能 in 客户端功能表.全部)
        {
            功能.登记();
        }
    }

    /// <summary>The feature objects every game scene holds beside the framework's.</summary>
    public static void 放入场景(Engine.Scene scene)
    {
        foreach (var 功能 in 客户端功能表.全部)
        {
            功能.放入场景(scene);
        }
    }
}
