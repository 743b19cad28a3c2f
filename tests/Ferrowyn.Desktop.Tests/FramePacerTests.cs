/*
 * Drives a FramePacer on a simulated clock, with no real sleeping. The tests add work or a stall
 * to now, and the sleep delegate advances it by the time asked for plus up to 2 ms of oversleep.
 * The seeded jitter makes runs repeat.
 */
using Ferrowyn.Desktop.Windowing;

namespace Ferrowyn.Desktop.Tests;

public sealed class FramePacerTests
{
    private readonly Random jitter = new(1);
    private readonly FramePacer pacer;
    private double now;

    public FramePacerTests() => pacer = new(() => now, seconds => now += seconds + jitter.NextDouble() * 0.002);

    [Theory]
    [InlineData(0)]
    [InlineData(59.94)]
    [InlineData(60)]
    [InlineData(60.05)]
    [InlineData(75)]
    [InlineData(120)]
    [InlineData(144)]
    public void Frames_are_even_and_sixty_a_second_on_any_monitor(double refreshRate)
    {
        pacer.FollowMonitor(refreshRate);
        for (var frame = 0; frame < 3600; frame++)
        {
            Assert.Equal(FramePacer.FrameSeconds, pacer.WaitForFrame());
            now += 0.002 + jitter.NextDouble() * 0.004;
            // Rounding up to the next multiple of 1 / refreshRate acts like a present that blocks
            // until the monitor refreshes; a rate of 0 skips it.
            if (refreshRate > 0)
                now = Math.Ceiling(now * refreshRate) / refreshRate;
        }

        Assert.Equal(60, now, tolerance: 0.1);
    }

    [Fact]
    public void A_stall_counts_in_full_and_is_not_followed_by_a_rush()
    {
        pacer.WaitForFrame();
        now += 2;
        Assert.Equal(2, pacer.WaitForFrame(), tolerance: 1e-9);

        Assert.Equal(FramePacer.FrameSeconds, pacer.WaitForFrame());
        // 2 s, one frame of 16.7 ms and at most 2 ms of oversleep make 2.0187 at the latest.
        Assert.InRange(now, 2.016, 2.02);
    }
}
