using Rules.Equipment;

namespace Client.Equipment;

/// <summary>The common reward popup, opened through the screen manager.</summary>
public static class 通用奖励弹出扩展
{
    /// <summary>Opens the common reward screen on top and hands it the rewards, which it grants and shows.</summary>
    public static void 通用奖励弹出(this UIManager 管理器, List<奖励展示Data> 奖励)
    {
        管理器.叠开<展示奖励面板>();
        if (管理器.UI已打开字典.TryGetValue(界面类型表.名字(typeof(展示奖励面板)), out var 界面) && 界面.GetComponent<展示奖励面板>() is { } 面板)
        {
            面板.初始奖励(奖励);
            return;
        }

        Log.Error($"通用奖励页面 不可用, {奖励.Count} 个奖励未能展示");
    }
}
