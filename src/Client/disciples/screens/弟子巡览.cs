using Client.Framework;
using Engine;

namespace Client.Disciples;

/// <summary>The tour's stops of the disciple screens: the roster and recruitment; the pages of one disciple are
/// the game's stops once its test account has entered (they need a disciple on the roster).</summary>
public static class 弟子巡览
{
    [巡览登记]
    private static IEnumerable<巡览步骤> 步骤()
    {
        yield return new 巡览步骤("disciples", 300, _ => 打开("弟子"), 墨迹物体: "弟子/标题栏/标题");
        yield return new 巡览步骤("disciples-recruit", 310, _ => 打开("弟子招募"), 墨迹物体: "弟子招募/标题栏/标题");
    }

    /// <summary>Opens the roster, chooses its first disciple of grade 甲 as a click on its row does, and opens
    /// <paramref name="名字"/> on that disciple the way the roster's buttons do.</summary>
    public static bool 打开第一位的(string 名字)
    {
        if (!打开("弟子") || 弟子UIC.instance is not { } 名册 || 新弟子数据C.instance.甲弟子列表.Count == 0)
        {
            return false;
        }

        // The roster keeps its choice as a position on the open tab; the pages opened by id take the id, the
        // others are opened on the disciple itself.
        名册.查看甲();
        名册.设置列表选中唯一ID(0);
        if (Array.IndexOf(弟子UIC.弟子界面, 名字) >= 0)
        {
            名册.打开于选中(名字);
        }
        else
        {
            var id = 新弟子数据C.instance.甲弟子列表[0].唯一ID;
            UIManager.instance!.OpenUI_不关闭其他UI(名字, id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        return true;
    }

    public static bool 打开(string 名字)
    {
        if (UIManager.instance is not { } 管理器)
        {
            return false;
        }

        管理器.OpenUI(名字);
        return true;
    }
}
