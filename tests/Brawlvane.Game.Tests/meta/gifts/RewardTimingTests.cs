/*
 * Checks the time rules behind the gifts on bare numbers: when a wait counts as over, how the time
 * left is written, and how a running countdown updates its label and calls back. The first two
 * need no game; the countdown runs on a small headless runtime, stepped frame by frame.
 */
using Brawlvane.Engine.UI;
using Brawlvane.Meta;

namespace Brawlvane.Game.Tests.Meta.Gifts;

public sealed class RewardTimingTests
{
    private const long Last = 638_000_000_000_000_000;
    private const long TicksPerMs = 10_000;

    /// <summary>
    /// Five minutes are 300,000 ms. At 299,000 ms, exactly one second early, the gift is not ready
    /// yet; one millisecond later it is.
    /// </summary>
    [Theory]
    [InlineData(5, RewardReadiness.TimeType.InMinutes, 299_000 * TicksPerMs, false)]
    [InlineData(5, RewardReadiness.TimeType.InMinutes, 299_001 * TicksPerMs, true)]
    [InlineData(24, RewardReadiness.TimeType.InHours, 86_399_000 * TicksPerMs, false)]
    [InlineData(24, RewardReadiness.TimeType.InHours, 86_399_010 * TicksPerMs, true)]
    // A clock that moved back counts as ready.
    [InlineData(24, RewardReadiness.TimeType.InHours, -1, true)]
    public void A_gift_is_ready_a_second_before_its_wait_is_over(float wait, RewardReadiness.TimeType unit, long sinceLast, bool ready)
    {
        var calls = 0;
        Assert.Equal(ready, new RewardReadiness().isReady(Last + sinceLast, Last, wait, unit, () => calls++));
        Assert.Equal(ready ? 1 : 0, calls);
        // A last time of zero counts as ready whatever the wait, and the callback may be null.
        Assert.True(new RewardReadiness().isReady(Last, 0, wait, unit, null));
    }

    /// <summary>
    /// Hours do not roll over into days: 25 hours less one second is 89,999 seconds, written
    /// 24:59:59.
    /// </summary>
    [Theory]
    [InlineData(25 * 3600, "24:59:59")]
    [InlineData(100 * 3600, "99:59:59")]
    [InlineData(150 * 3600, "149:59:59")]
    public void The_label_shows_hours_minutes_and_seconds_with_two_digits_at_least(float secondsLeft, string label) =>
        Assert.Equal(label, RewardTimer.Format(secondsLeft - 1));

    [Theory]
    [InlineData(3_000, new[] { "00:00:02", "00:00:01", "00:00:00" }, new[] { 3, 4 })]
    [InlineData(-1_400, new string[0], new int[0])]
    public void A_countdown_writes_each_second_and_calls_back_at_its_end_and_once_more(long msLeft, string[] labels, int[] endsAt)
    {
        using var run = new HeadlessRun();
        run.Runtime.MakeCurrent();
        var owner = new SceneObject("Owner").Add(new LayoutTween());
        owner.Owner.Wake();
        var label = Label.Create("Timer", "");
        var (written, ends) = (new List<string>(), new List<int>());
        var waitMs = 60_000L;
        // Puts the present msLeft before the end of a one-minute wait: 3,000 leaves 57 seconds
        // elapsed, and -1,400 is already 1.4 seconds past it.
        var now = Last + (waitMs - msLeft) * TicksPerMs;
        var start = run.Clock.Now;
        new RewardTimer().StartTimer(owner, now, Last, 1, RewardTimer.TimeType.InMinutes, label,
            () => ends.Add((int)Math.Round((run.Clock.Now - start).TotalSeconds)));
        for (var frame = 0; frame < 60 * 6; frame++)
        {
            // Notes a text only when it differs from the last one noted, so a label that stands
            // still for many frames counts once.
            if (label.Text != (written.Count > 0 ? written[^1] : ""))
                written.Add(label.Text);
            run.Frames();
        }
        Assert.Equal(labels, written);
        Assert.Equal(endsAt, ends);
    }
}
