/*
 * Builds a battle reply on the server side and parses it with the client's own code, which replays
 * the fight from the block. The verdict in the settlement must match that replay for several
 * seeds.
 */
using Client.Arts;
using Client.Battle;
using Protocol.Battle;
using Rules.Arts;
using StandIn.Game;

namespace StandIn.Tests;

public class BattleRepliesTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(-2024)]
    [InlineData(777777)]
    public void The_settlement_verdict_is_the_fight_the_client_replays(int seed)
    {
        武功Config.确保配置();

        var block = new 战斗块 { 种子 = seed, 左侧气势 = 10, 右侧气势 = 12 };
        // Fighters 0 to 6 go left and 7 to 13 right, with stats varied by index: for i = 13, 攻 is
        // 500 + 481 % 300 = 681 and 血 is 6000 - 1443 = 4557.
        for (var i = 0; i < 14; i++)
        {
            var r = new 出战者记录
            {
                弟子ID = 100 + i,
                攻 = 500 + (i * 37 % 300),
                防 = 100 + (i * 53 % 200),
                血 = 6000 - (i * 111),
                血max = 6000,
                内 = 400 + (i * 71 % 500),
                大招ID = (short)(1 + (i * 11 % 125)),
                大招释放 = 20,
                大招强度 = 150,
                暴击 = i * 20,
                防暴 = 140 - (i * 10),
                命中 = i * 15,
                闪避 = 100 - (i * 5),
                格挡 = i * 9,
                破招 = 60,
                经脉打通了几重 = (byte)(i % 9),
                附武ID1 = 85,
                附武强度1 = 60,
                附武释放率1 = 10,
            };
            (i < 7 ? block.左侧 : block.右侧).Add(r);
        }

        var reply = BattleReplies.Start(block, new 战斗结算块 { 弟子 = [], 奖励 = [] }).ToArray();

        var position = 解析返回字节工具.通用战斗数据返回处理(reply);
        // The first parser returns where the result part begins, and the second carries on from
        // there.
        Assert.Equal(1541, position);
        Assert.True(解析返回字节工具.通用战斗结果返回处理(reply, ref position));
        var replay = 战斗结果记录.instance.最近战斗结果!;
        var settlement = 战斗结算管理器C.instance.本场战斗结算!;
        // The settlement writes a win as 1 and otherwise 2, while the replay holds a bool.
        Assert.Equal(replay.是否胜利 ? 1 : 2, settlement.战斗结果);
        Assert.Equal(replay.战斗结果类型, settlement.战斗结果类型);
    }
}
