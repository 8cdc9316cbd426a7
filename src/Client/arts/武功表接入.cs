using Client.Battle;
using Client.Disciples;
using Rules.Arts;
using Rules.Tables;

namespace Client.Arts;

/// <summary>
/// The start-up step that builds the art table and connects what reads through it: the table hook that the
/// bond texts, the arena shop and the guard names use, the art-number fetch, and the "worn by" names of the art
/// records. It runs before the bond tables are built.
/// </summary>
public static class 武功表接入
{
    public static void 初始化配置()
    {
        武功Config.初始化配置();
        关联表.武功名字 = id => 武功Config.查看元数据(id)?.武功名字;
        关联表.武功简介 = id => 武功Config.查看元数据(id)?.简介;
        武功Config.数值读取 = id => 武功数据C.向服务器读取指定武功数值((short)id);
        武功Config.阵容弟子名字 = 阵容弟子名字;
    }

    /// <summary>The roster record's coloured name of the disciple in a battle place (the definition's when the
    /// roster does not hold it); null for an empty place.</summary>
    private static string? 阵容弟子名字(int 位置)
    {
        var id = 阵容数据.阵容弟子ID(位置);
        if (id == 0)
        {
            return null;
        }

        return 新弟子数据C.instance.根据唯一ID获取弟子(id)?.弟子名字 ?? GameConfig.获取弟子元数据_名字带颜色(id);
    }

    public static void 重置()
    {
        武功Config.重置();
        关联表.武功名字 = _ => null;
        关联表.武功简介 = _ => null;
    }
}
