using Client.Arts;
using Client.Arts.Screens;
using Client.Equipment;
using Client.Framework;
using Client.Player;
using Engine;
using Rules.Arts;

namespace Game;

/// <summary>The tour's stops of the refinement and decomposition screens. The test account is first given what
/// they need to show something worth seeing: insights of the passive art 北冥鲲功's kind with the art at level 3 and
/// refinement 1, and a refined 明镜神功 to decompose (so the account's starting arts stay as they are).</summary>
internal static class ArtRefiningTour
{
    private const int 精研武功 = 1;
    private const int 分解武功 = 10;
    private static bool _已准备;

    [巡览登记]
    private static IEnumerable<巡览步骤> 巡览()
    {
        yield return new 巡览步骤("arts-refinement", 700, _ => 准备() && 打开<精研C>(精研武功), 墨迹物体: "武功精研/面板/标题栏/标题");
        yield return new 巡览步骤("arts-refinement-done", 702, _ =>
        {
            if (精研C.instance is not { data: not null } 屏)
            {
                return false;
            }

            屏.精研();
            return 屏.data.now精研等级 == 2;
        }, 墨迹物体: "武功精研/面板/标题栏/标题");
        yield return new 巡览步骤("arts-decomposition", 704, _ => 准备() && 打开<武功分解C>(分解武功), 墨迹物体: "武功分解/面板/标题栏/标题");
        yield return new 巡览步骤("arts-decomposition-result", 706, _ =>
        {
            if (武功分解C.instance is not { data: not null } 屏)
            {
                return false;
            }

            屏.执行分解();
            return 屏.GameObject.FindDeep("分解结果页面") is { ActiveInHierarchy: true };
        }, 墨迹物体: "武功分解/分解结果页面/框/标题栏/标题");
    }

    private static bool 准备()
    {
        if (_已准备)
        {
            return true;
        }

        if (TestAccountEntry.Server?.Database is not { } 库)
        {
            return false;
        }

        if (!Client.Net.存档控制器.Instance.当前账号.Try获取账号ID(out var 账号))
        {
            return false;
        }

        库.InTransaction((c, t) =>
        {
            void 执行(string sql)
            {
                using var cmd = c.CreateCommand();
                cmd.Transaction = t;
                cmd.CommandText = sql;
                cmd.Parameters.AddWithValue("$a", 账号);
                cmd.ExecuteNonQuery();
            }

            执行("INSERT INTO bag_items (account_id, item_id, count) VALUES ($a, 11, 12) ON CONFLICT (account_id, item_id) DO UPDATE SET count = 12;");
            执行($"UPDATE owned_arts SET level = 3, refine = 1 WHERE account_id = $a AND art_id = {精研武功};");
            执行($"INSERT INTO owned_arts (account_id, art_id, level, refine) VALUES ($a, {分解武功}, 4, 3);");
            return 0;
        });
        _已准备 = 背包config.instance.向服务器读取背包道具列表() && 武功数据C.instance.向服务器读取武功列表(0);
        return _已准备;
    }

    /// <summary>Opens the art list on grade 甲, chooses the row of <paramref name="武功id"/> as its row button does
    /// and opens <typeparamref name="T屏"/> from the action panel.</summary>
    private static bool 打开<T屏>(int 武功id) where T屏 : Component, I打开于<武功Config.武功运行Data>
    {
        if (UIManager.instance is not { } 管理器)
        {
            return false;
        }

        管理器.打开<武功UIC>();
        if (武功UIC.instance is not { } 列表)
        {
            return false;
        }

        列表.查看甲();
        var 行 = 武功数据C.instance.拥有甲武功list.FindIndex(a => a.Id == 武功id && a.装备的阵容位置 == 44);
        if (行 < 0)
        {
            return false;
        }

        列表.操作数据源单行(行, 0);
        if (列表.选中武功_ is not { } 武功)
        {
            return false;
        }

        管理器.打开<T屏, 武功Config.武功运行Data>(武功);
        return true;
    }
}
