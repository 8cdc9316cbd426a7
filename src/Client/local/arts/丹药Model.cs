using Client.Local.Disciples;
using Client.Local.Shop;

namespace Client.Local.Arts;

/// <summary>
/// The local pill rows: one per pill id, with the disciple the rows describe. Nothing fills the ids yet, as no
/// pill rule gives a disciple anything.
/// </summary>
public sealed class 丹药Model : 场景存储<丹药Model>
{
    public List<int> 丹药id = [];
    public int id当前弟子;

    /// <summary>The rows of "新丹药列表": name, what the disciple took, the list line, the description.</summary>
    public List<ScrollData> 转化丹药List()
    {
        Log.Error("丹药id.Count == " + 丹药id.Count);
        var 行 = new List<ScrollData>(丹药id.Count);
        foreach (var id in 丹药id)
        {
            if (道具名录.查(id) is not { } 道具)
            {
                Log.Warning("丹药列表: 未知道具 " + id);
                continue;
            }

            行.Add(new ScrollData(id, [道具.名字, 弟子Model.根据丹药id返回服用列表显示(id当前弟子, id), 道具.介绍, 道具.描述], []));
        }

        return 行;
    }

    public void 服用丹药(int id弟子, int id丹药) => 弟子Model.服用记录丹药(id弟子, id丹药);
}
