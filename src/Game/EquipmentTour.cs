using Client.Equipment;
using Client.Framework;

namespace Game;

/// <summary>The tour's stops of the equipment upgrade screens and of smelting at 200 pieces: the test account gets
/// raised pieces and then a full owned list on the in-process stand-in.</summary>
internal static class EquipmentTour
{
    private static long AccountId => (TestAccountEntry.Number * 1000) + TestAccountEntry.Zone;

    [巡览登记]
    private static IEnumerable<巡览步骤> 巡览() => 装备巡览.升级与熔炼步骤(
        () => TestAccountEntry.Server is { } s && StandIn.Game.Equipment.装备巡览准备.给升级装备(s, AccountId),
        n => TestAccountEntry.Server is { } s && StandIn.Game.Equipment.装备巡览准备.补足(s, AccountId, n));
}
