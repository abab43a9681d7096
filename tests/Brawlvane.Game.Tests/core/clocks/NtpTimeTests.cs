/*
 * Checks where TimeManager.NtpTime gets its answer: from the server named in the run's
 * config.json, or from the run's own clock if none is named or the named one stays silent.
 */
using System.Diagnostics;
using Brawlvane.Services.Tests.Time;

namespace Brawlvane.Game.Tests.Clocks;

public sealed class NtpTimeTests
{
    [Fact]
    public void Without_a_time_host_nothing_is_asked_and_the_local_clock_answers()
    {
        using var run = new HeadlessRun();
        // The server runs but is not named, so a request count of zero means something.
        using var server = LoopbackTimeServer.Telling(0xED000000, 0);
        Assert.Equal(run.Clock.Now.DateTime, TimeManager.NtpTime());
        Assert.Equal(0, server.Requests);
    }

    [Fact]
    public void A_named_time_host_gives_its_time_and_a_silent_one_the_local_clock_within_the_timeout()
    {
        using var run = new HeadlessRun();
        using var server = LoopbackTimeServer.Telling(0xED000000, 0x80000000);
        File.WriteAllText(Path.Combine(run.Home, "config.json"), $"{{\"timeHost\": \"{server.Address}\"}}");
        var told = TimeManager.NtpTime();
        // The fraction 0x80000000 is half of 2^32, hence 500 milliseconds.
        Assert.Equal(new DateTime(1900, 1, 1).AddSeconds(0xED000000).AddMilliseconds(500), told);
        // DateTime equality ignores the kind.
        Assert.Equal(DateTimeKind.Local, told.Kind);

        using var silent = LoopbackTimeServer.Silent();
        File.WriteAllText(Path.Combine(run.Home, "config.json"), $"{{\"timeHost\": \"{silent.Address}\"}}");
        var watch = Stopwatch.StartNew();
        Assert.Equal(run.Clock.Now.DateTime, TimeManager.NtpTime());
        // The lower bound proves that the silent server was really waited for.
        Assert.InRange(watch.Elapsed, TimeManager.TimeOut * 0.9, TimeManager.TimeOut + TimeSpan.FromMilliseconds(500));
    }
}
