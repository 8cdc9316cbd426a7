using Client.Equipment;
using Client.Framework;
using Client.Tests.Disciples;
using StandIn.Game.Equipment;

namespace Client.Tests.Equipment;

/// <summary>The tour's equipment stops that need raised pieces, walked in order on a stand-in as the game's tour
/// walks them on its own.</summary>
[并行安全]
public sealed class 装备巡览Tests : IDisposable
{
    private readonly 弟子界面测试场景 _场景 = new();

    public void Dispose() => _场景.Dispose();

    [Fact]
    public void Every_upgrade_and_smelting_stop_opens_on_a_real_piece_and_shows_its_ink()
    {
        var 步骤 = 装备巡览.升级与熔炼步骤(
            () => 装备巡览准备.给升级装备(_场景.Server, 弟子界面测试场景.账号),
            n => 装备巡览准备.补足(_场景.Server, 弟子界面测试场景.账号, n)).ToList();

        foreach (var 一步 in 步骤)
        {
            Assert.True(一步.顺序 is >= 260 and <= 289, 一步.名字);
            Assert.True(一步.打开(_场景.Host.Scene), $"tour step {一步.名字} could not open its screen");
            _场景.Host.Step(一步.等待帧);
            Assert.True(_场景.Host.Find(一步.墨迹物体!) is { ActiveInHierarchy: true }, $"tour step {一步.名字}: {一步.墨迹物体} is not shown");
            switch (一步.名字)
            {
                case "equipment-refine":
                    Assert.Equal(30, 装备精炼C.instance!.装备_!.等级);
                    Assert.True(装备精炼C.instance.使用材料总精炼值 > 0);
                    break;
                case "equipment-advance":
                    Assert.True(装备进阶C.instance!.装备_!.唯一ID >= 0);
                    break;
                case "equipment-recast":
                    Assert.True(装备重铸C.instance!.GameObject.FindDeep("锻意重铸按钮")!.ActiveInHierarchy);
                    break;
                case "equipment-smelt-reminder":
                    Assert.Equal(装备功能.装备熔炼提示数量, 新装备数据C.instance.拥有装备List.Count);
                    break;
            }
        }

        // The one-key smelt took the never-raised 丙 pieces: the reminder no longer shows.
        Assert.True(新装备数据C.instance.拥有装备List.Count < 装备功能.装备熔炼提示数量);
        Assert.Null(框架钩子.守卫("武功"));
    }
}
