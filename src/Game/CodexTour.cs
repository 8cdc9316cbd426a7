using Client.Arts.Codex;
using Client.Framework;

namespace Game;

/// <summary>The tour's stops of the codex details: after the test account has entered, the first obtained
/// disciple and the first obtained art of the codex open their detail panels.</summary>
internal static class CodexTour
{
    [巡览登记]
    private static IEnumerable<巡览步骤> 巡览()
    {
        yield return new 巡览步骤("codex-disciple-detail", 751, _ => 详情(0), 墨迹物体: "武林谱/弟子详情/框/标题栏/标题");
        yield return new 巡览步骤("codex-art-detail", 752, _ => 详情(2), 墨迹物体: "武林谱/武功详情/框/标题栏/标题");
    }

    /// <summary>Opens the codex on tab <paramref name="页"/> with the detail of its first obtained entry.</summary>
    private static bool 详情(int 页)
    {
        if (!武林谱巡览.打开("武林谱") || 武林谱C.instance is not { } 谱)
        {
            return false;
        }

        谱.切换(页);
        var 源 = 武林谱C.数据源[页];
        var 数量 = GameMainData.instance?.获取对应数据源数量(源) ?? 0;
        for (var i = 0; i < 数量; i++)
        {
            if (武林谱C.行(源, i) is { 未获得: false })
            {
                谱.操作数据源单行(i, 0);
                break;
            }
        }

        return 谱.GameObject.Get(页 == 0 ? "弟子详情" : "武功详情").ActiveInHierarchy;
    }
}
