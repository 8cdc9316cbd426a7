/*
 * Feeds one frame of a given length to a new host at double time scale and checks the four clock
 * values that result.
 */
namespace Engine.Tests.Hosting;

public class HostClockTests
{
    [Theory]
    [InlineData(1f / 60f, 1f / 60f, 1f / 60f)]
    [InlineData(5f, 0.25f, 5f)] // a frame after a blocking five-second request
    [InlineData(-1f, 0f, 0f)]
    [InlineData(float.NaN, 0f, 0f)]
    public void Frame_caps_the_deltas_but_real_time_counts_every_second(float elapsed, float expectedDelta, double expectedRealTime)
    {
        using var host = new EngineHost();
        Time.TimeScale = 2f;

        host.Frame(elapsed);

        // For 5 s: unscaled delta 0.25, scaled delta and game time 0.5, real time 5.
        Assert.Equal(expectedDelta, Time.UnscaledDeltaTime, 5);
        Assert.Equal(expectedDelta * 2f, Time.DeltaTime, 5);
        Assert.Equal(expectedRealTime, Time.RealTime, 5);
        Assert.Equal(expectedDelta * 2.0, Time.GameTime, 5);
    }
}
