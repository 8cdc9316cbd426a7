using Client.Disciples;
using Protocol.Battle;

namespace Client.Battle;

/// <summary>The older battle screen in the screenshot tour: a three-against-three fight fed from a sample reply.</summary>
internal static class 旧战斗巡览
{
    [巡览登记]
    private static IEnumerable<巡览步骤> 步骤()
    {
        yield return new 巡览步骤("battle-older", 300, scene =>
        {
            var 管理器 = UIManager.instance;
            if (管理器 == null)
            {
                return false;
            }

            战斗功能.登记旧战斗模块行();
            return 管理器.叠开并取<旧战斗UIC>() is { } 屏 && 屏.战斗数据返回处理new(样本回复()) > 1;
        }, 等待帧: 240, 墨迹物体: "战斗new/顶栏/T战斗回合数");
    }

    /// <summary>A win of three sect disciples against three opponents, seed fixed.</summary>
    internal static byte[] 样本回复()
    {
        static 旧出战者记录 人(short id, int 攻, int 防, int 血) => new()
        {
            弟子ID = id, 攻击 = 攻, 防御 = 防, 血量 = 血, 内力 = 500, 大招强度 = 140, 大招释放率 = 20, 大招ID = 3,
            命中 = 30, 闪避 = 60, 格挡 = 80, 破招 = 20, 暴击 = 90, 防暴 = 40,
        };

        var r = new 单场战斗回复
        {
            战斗结果 = 1, 胜利级别 = 0, 随机数种子 = 2718, 最新门派经验 = (int)Client.Player.资源管理器.instance.当前门派经验, 最新门派等级 = (short)Client.Player.资源管理器.instance.等级, add门派经验 = 25, add银两 = 600,
            弟子获得经验值 = 40, 左侧气势 = 120, 右侧气势 = 90,
            左侧 = [人(3001, 900, 150, 6000), 人(3002, 820, 170, 5600), 人(3003, 760, 130, 5200)],
            右侧 = [人(3004, 780, 140, 5400), 人(3005, 800, 160, 5000), 人(3006, 740, 120, 5800)],
        };
        // Each lineup place keeps the level and experience it has, so the tour leaves the roster as it was.
        for (var k = 0; k < r.左侧.Count; k++)
        {
            var 弟子 = k < 阵容数据.instance.阵容ID数组.Length ? 新弟子数据C.instance.根据唯一ID获取弟子(阵容数据.instance.阵容ID数组[k]) : null;
            r.弟子.Add((弟子?.弟子经验值 ?? 0, (short)(弟子?.弟子等级 ?? 0)));
        }

        var w = new WireWriter();
        r.写入(w);
        return w.ToArray();
    }
}
