using Client.Equipment;

namespace Client.Disciples;

/// <summary>The tour's stops of the disciple screens: the roster and recruitment; the pages of one disciple are
/// the game's stops once its test account has entered (they need a disciple on the roster).</summary>
public static class 弟子巡览
{
    /// <summary>The pages of one disciple that are opened by its id, over the roster.</summary>
    private static readonly Dictionary<string, Action<int>> 按编号打开 = new(StringComparer.Ordinal)
    {
        ["弟子详情面板"] = id => UIManager.instance?.叠开<弟子详情C, int>(id),
        ["弟子经脉"] = id => UIManager.instance?.叠开<弟子经脉C, int>(id),
    };

    [巡览登记]
    private static IEnumerable<巡览步骤> 步骤()
    {
        yield return new 巡览步骤("disciples", 300, _ => 巡览开屏.打开<弟子UIC>() is not null, 墨迹物体: "弟子/标题栏/标题");
        yield return new 巡览步骤("disciples-recruit", 310, _ => 巡览开屏.打开<弟子招募C>() is not null, 墨迹物体: "弟子招募/标题栏/标题");
    }

    /// <summary>Opens the roster, chooses its first disciple of grade 甲 as a click on its row does, and opens
    /// <paramref name="名字"/> on that disciple the way the roster's buttons do.</summary>
    public static bool 打开第一位的(string 名字)
    {
        if (巡览开屏.打开<弟子UIC>() is not { } 名册 || 新弟子数据C.instance.甲弟子列表.Count == 0)
        {
            return false;
        }

        // The roster keeps its choice as a position on the open tab; the pages opened by id take the id, the
        // others are opened on the disciple itself.
        名册.查看甲();
        名册.设置列表选中唯一ID(0);
        if (弟子UIC.弟子界面.TryGetValue(名字, out var 打开弟子界面))
        {
            打开弟子界面(名册);
            return true;
        }

        if (!按编号打开.TryGetValue(名字, out var 打开))
        {
            return false;
        }

        打开(新弟子数据C.instance.甲弟子列表[0].唯一ID);
        return true;
    }
}
