using Client.Framework;
using Rules.Arts;
using Rules.Tables;
using StandIn.Game;
using StandIn.Game.Disciples;

namespace StandIn.Tests.Game;

/// <summary>
/// The game runs the stand-in in-process and builds its scene while the stand-in starts: the client's start-up and
/// the stand-in's table checks fill the same static tables at the same moment, and each table must come out whole.
/// </summary>
public class 共享表Tests
{
    private static (int 弟子, int 装备, int 道具, int 武功, int 论剑商店) 行数() =>
        (GameConfig.弟子config.Count, GameConfig.装备config.Count, GameConfig.道具配置.Count, 武功Config.武功元数据字典.Count, GameConfig.论剑商店Dic.Count);

    [Fact]
    public void The_client_start_up_and_the_stand_in_filling_at_once_leave_each_table_whole()
    {
        配置管理器.重置();
        配置管理器.初始化全部配置();
        var 一次 = 行数();
        Assert.Equal((180, 90, 118, 125, 21), 一次);

        try
        {
            // Many rounds, each from empty tables with both sides released together and the stand-in's side a little
            // later from round to round, so its fills meet the client's at every point of the start-up.
            for (var 轮 = 0; 轮 < 600; 轮++)
            {
                配置管理器.重置();
                using var 起跑 = new Barrier(2);
                var 客户端 = Task.Run(() =>
                {
                    起跑.SignalAndWait();
                    配置管理器.初始化全部配置();
                });
                var 晚 = 轮 * 37 % 3000;
                var 替身 = Task.Run(() =>
                {
                    起跑.SignalAndWait();
                    Thread.SpinWait(晚);
                    DiscipleRules.EnsureTable();
                    共享表.确保论剑商店();
                    _ = 共享表.装备定义(1000);
                });

                Task.WaitAll(客户端, 替身);
                Assert.Equal(一次, 行数());
            }
        }
        finally
        {
            配置管理器.重置();
            配置管理器.初始化全部配置();
        }
    }
}
