using Client.Encounters;
using Client.Framework;

namespace Game;

/// <summary>The tour's stops of the treasure hunt and the water pavilion: the test account gets ten tokens and an
/// open secret room on the in-process stand-in first.</summary>
internal static class VeinTour
{
    private static long AccountId => (TestAccountEntry.Number * 1000) + TestAccountEntry.Zone;

    [巡览登记]
    private static IEnumerable<巡览步骤> 巡览() => 龙脉巡览.步骤(
        () => TestAccountEntry.Server is { } s && StandIn.Game.Vein.龙脉巡览准备.准备(s, AccountId));
}
