/*
 * Feeds the arrival times of trigger pulls to one TriggerPace on the headless game clock and
 * compares how many Admit lets through with the count in the row. The clock only moves forward, so
 * the arrivals of a row must be in ascending order.
 */
using Brawlvane.Engine.Network;

namespace Brawlvane.Game.Tests;

public sealed class TriggerPaceTests
{
    /// <summary>Pulls as they arrive, in game seconds, and how many of them pass.</summary>
    public static TheoryData<string, float, float[], int> Arrivals => new()
    {
        { "at the pace", 0.45f, [0, 0.45f, 0.9f, 1.35f], 4 },
        { "bunched by jitter", 0.3f, [0, 0.6f, 0.62f], 3 },
        { "the first held up by a resent packet", 3, [0.45f, 3], 2 },
        { "a flood in one frame", 0.45f, [.. Enumerable.Repeat(0f, 10)], 2 },
        { "one each frame for ten seconds", 1, [.. Enumerable.Range(0, 600).Select(frame => frame / 60f)], 11 },
    };

    [Theory]
    [MemberData(nameof(Arrivals))]
    public void Pulls_pass_at_the_pace_give_or_take_the_slack_and_no_faster(string what, float interval, float[] arrivals, int passed)
    {
        using var run = new HeadlessRun();
        run.Open(() => { });
        var pace = new TriggerPace();
        var start = Time.Now;
        var admitted = 0;
        foreach (var at in arrivals)
        {
            // Half a frame of tolerance keeps rounding from costing an extra frame. An arrival at
            // 0 runs no frame, so the ten pulls of the flood meet Admit at the same moment.
            while (Time.Now - start < at - HeadlessRun.FrameLength / 2)
                run.Frames();
            admitted += pace.Admit(interval) ? 1 : 0;
        }
        Assert.True(passed == admitted, $"{what}: {admitted} passed, not {passed}");
    }
}
