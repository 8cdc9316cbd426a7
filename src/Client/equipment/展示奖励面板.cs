using Client.Framework;
using Engine;

namespace Client.Equipment;

/// <summary>
/// The common reward screen "通用奖励页面". This cut keeps the list it is handed; granting and showing each reward
/// come with the equipment issue.
/// </summary>
public class 展示奖励面板 : UI基类
{
    public List<奖励展示Data> 奖励列表 = [];

    public override void 初始化(int ID)
    {
    }

    public override void 数据填充() => 执行填充(null);

    public void 初始奖励(List<奖励展示Data> 奖励)
    {
        奖励列表 = 奖励;
        Log.Debug($"通用奖励页面: {奖励.Count} 个奖励");
    }
}
