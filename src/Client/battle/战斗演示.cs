using Protocol.Battle;
using Rules.Arts;
using Rules.Tables;

namespace Client.Battle;

/// <summary>
/// A seven-against-seven fight played on the replay screen through the same path as a real reply (stand-in bytes,
/// parser, engine, replay, settlement), for screenshots and frame measurements of a busy fight.
/// </summary>
public static class 战斗演示
{
    /// <summary>Builds the reply and plays it; <paramref name="速度"/> above 1 runs the game clock faster.</summary>
    public static bool 开始(int 种子 = 20261226, float 速度 = 1f)
    {
        // the fighters' skills are named from the art table, which a demonstration run may not have built yet
        武功Config.确保配置();
        if (构建块(种子) is not { } 块)
        {
            return false;
        }

        var 结算 = new 战斗结算块
        {
            战斗结果 = 1,
            战斗结果类型 = 1,
            最新门派经验 = 120,
            最新门派等级 = (short)Player.资源管理器.instance.等级,
            add门派经验 = 30,
            add银两 = 1500,
        };
        var 回复 = 战斗回复.开始(块, 结算).ToArray();
        战斗结算管理器C.instance.战斗类型 = 2;
        Time.TimeScale = 速度;
        var p = 解析返回字节工具.通用战斗数据返回处理(回复);
        return p > 1 && 解析返回字节工具.通用战斗结果返回处理(回复, ref p);
    }

    /// <summary>Seven disciples of mixed grades a side with plausible values; none when the disciple table is empty.</summary>
    public static 战斗块? 构建块(int 种子)
    {
        var ids = GameConfig.弟子config.Keys.Where((_, n) => n % 12 == 0).Take(14).ToArray();
        if (ids.Length < 14)
        {
            Log.Error("战斗演示: 弟子表未建立");
            return null;
        }

        var 块 = new 战斗块
        {
            种子 = 种子,
            左侧气势 = 100,
            右侧气势 = 80,
            左侧 = [.. Enumerable.Range(0, 7).Select(i => 战士(ids[i], i))],
            右侧 = [.. Enumerable.Range(0, 7).Select(i => 战士(ids[7 + i], i + 3))],
        };
        return 块;
    }

    private static 出战者记录 战士(int id, int i) => new()
    {
        弟子ID = id,
        大招强度 = 120 + (i * 9),
        大招释放 = (byte)(25 + i),
        攻 = 900 + (i * 41),
        防 = 180 + (i * 17),
        血 = 5200 + (i * 130),
        血max = 5200 + (i * 130),
        内 = 700 + (i * 23),
        暴击 = 60 + (20 * (i % 4)),
        防暴 = 30 * (i % 3),
        命中 = 40 + (10 * (i % 5)),
        闪避 = 30 + (10 * (i % 4)),
        破招 = 25 * (i % 3),
        格挡 = 50 + (15 * (i % 4)),
        大招ID = (short)(1 + (i * 11 % 125)),
        附武强度1 = 90,
        附武强度2 = 60,
        附武强度3 = 40,
        经脉打通了几重 = (byte)(i + 2),
        附武释放率1 = 18,
        附武释放率2 = 12,
        附武释放率3 = 8,
        附武ID1 = 85,
        附武ID2 = (short)(3 + i),
        附武ID3 = (short)(20 + i),
    };
}
