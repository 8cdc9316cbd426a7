using Client.Arts.Codex;
using Client.Framework;

namespace Game;

/// <summary>The tour's stops of the codex details: after the test account has entered, the first obtained
/// disciple, piece and art of the codex open their detail panels.</summary>
internal static class CodexTour
{
    [巡览登记]
    private static IEnumerable<巡览步骤> 巡览()
    {
        yield return new 巡览步骤("codex-disciple-detail", 751, _ => 详情(0), 墨迹物体: "武林谱/弟子详情/框/标题栏/标题");
        yield return new 巡览步骤("codex-equipment-detail", 752, _ => 详情(1), 墨迹物体: "武林谱/装备详情/框/标题栏/标题");
        yield return new 巡览步骤("codex-art-detail", 753, _ => 详情(2), 墨迹物体: "武林谱/武功详情/框/标题栏/标题");
        yield return new 巡览步骤("martial-will-achieved", 761, _ => 达成一套(), 墨迹物体: "武林意志/面板/标题栏/标题");
    }

    /// <summary>The two members of the first set the account lacks become drawn on the stand-in, as after a draw,
    /// so the martial will shows a set achieved and its totals.</summary>
    private static bool 达成一套()
    {
        if (TestAccountEntry.Server?.Database is not { } 库 || Client.Disciples.新弟子数据C.instance is not { } 店)
        {
            return false;
        }

        var 账号 = (TestAccountEntry.Number * 1000) + TestAccountEntry.Zone;
        foreach (var id in (ReadOnlySpan<int>)[1021, 2009])
        {
            库.InTransaction((c, t) =>
            {
                using var cmd = StandIn.StandInDatabase.Command(c, t, """
                    INSERT INTO drawn_disciples (account_id, seq, disciple_id)
                    SELECT $a, (SELECT coalesce(max(seq), 0) + 1 FROM drawn_disciples WHERE account_id = $a), $d
                    WHERE NOT EXISTS (SELECT 1 FROM drawn_disciples WHERE account_id = $a AND disciple_id = $d);
                    """, ("$a", 账号), ("$d", id));
                return cmd.ExecuteNonQuery();
            });
        }

        if (!店.向服务器读取已抽出弟子列表())
        {
            return false;
        }

        掌握武林数据.instance.标记重新读取();
        UIManager.instance?.关闭所有UI();
        if (!武林谱巡览.打开("武林意志") || 掌握武林C.instance is not { } 屏)
        {
            return false;
        }

        // the achieved set at the top of the list
        var 序 = Rules.Tables.GameConfig.武林意志配置.FindIndex(x => x.名字 == "美女宫主");
        屏.GameObject.Get("面板/掌握列表/视口/掌握列表Content").Transform.AnchoredPosition = new System.Numerics.Vector2(0, 序 * (掌握武林布局.条高 + 10));
        return true;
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

        return 谱.GameObject.Get(页 switch { 0 => "弟子详情", 1 => "装备详情", _ => "武功详情" }).ActiveInHierarchy;
    }
}
