/*
 * Runs DesktopNotifier against small shell scripts that take the place of notify-send and gdbus in
 * a temporary folder. Each run of a script leaves its arguments in a file under "runs", and the
 * tests read them back through Runs, which polls because the scripts are separate processes. The
 * 42 that a script prints must come back as the last argument when the notification is closed.
 */
using Brawlvane.Services.Notifications;

namespace Brawlvane.Game.Tests;

/// <summary>
/// The scripts need /bin/sh, and File.SetUnixFileMode throws on Windows.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class DesktopNotifierTests : IDisposable
{
    private static readonly DateTime Noon = new(2030, 1, 1, 12, 0, 0);
    private readonly string folder = Directory.CreateTempSubdirectory("brawlvane-notifier-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A stand-in for a desktop program: it writes each argument on a line of its own file, and answers 42.</summary>
    private string Program(string name)
    {
        Directory.CreateDirectory(Path.Combine(folder, "runs"));
        var path = Path.Combine(folder, name);
        // The shell replaces $$ with its process id, which gives each run a file of its own.
        File.WriteAllText(path, $"#!/bin/sh\nprintf '%s\\n' \"$@\" > \"{folder}/runs/{name}-$$\"\necho 42\n");
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }

    /// <summary>The arguments of each run of a program, once as many runs as expected have finished.</summary>
    private List<string[]> Runs(string name, int count)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (true)
        {
            var runs = Directory.GetFiles(Path.Combine(folder, "runs"), name + "-*").Select(File.ReadAllLines).ToList();
            // The shell creates the file before printf fills it, so an empty one is a run still in
            // progress. Past the deadline the list is returned as it stands, and the caller's
            // assert fails instead of the test hanging.
            if (runs.Count >= count && runs.All(run => run.Length > 0) || DateTime.UtcNow > deadline)
                return runs;
            Thread.Sleep(20);
        }
    }

    [Fact]
    public void A_due_reminder_goes_to_notify_send_as_plain_arguments_and_is_closed_again_by_its_number()
    {
        var notifier = new DesktopNotifier(Program("notify-send"), Program("gdbus"));
        notifier.RegisterChannel(new("channel_id", "Brawlvane", "Notifications", 4));
        notifier.Schedule(2, "channel_id", new("Brawlvane", "Your gift; $(rm -rf ~) is waiting!", Noon.AddMinutes(5), "small", "large"));
        notifier.Schedule(3, "channel_id", new("Brawlvane", "Parked", DateTime.MaxValue, "small", "large"));

        notifier.ShowDue(Noon.AddMinutes(4));
        // A day short of the maximum is past the gift's time but before that of the parked
        // reminder, so a single run of notify-send is expected from both calls.
        notifier.ShowDue(DateTime.MaxValue.AddDays(-1));
        var shown = Assert.Single(Runs("notify-send", 1));
        Assert.Equal(["--app-name=Brawlvane", "--urgency=normal", "--print-id", "--", "Brawlvane", "Your gift; $(rm -rf ~) is waiting!"], shown);

        // Shown once: coming due again needs a new registration.
        notifier.ShowDue(DateTime.MaxValue.AddDays(-1));
        // The number to close by comes from the output of another process, so the test waits until
        // the notifier counts the notification as showing.
        SpinWait.SpinUntil(() => notifier.Showing == 1, TimeSpan.FromSeconds(10));
        Assert.Single(Runs("notify-send", 1));

        notifier.CancelDisplayed();
        var closed = Assert.Single(Runs("gdbus", 1));
        Assert.Equal("org.freedesktop.Notifications.CloseNotification", closed[^2]);
        Assert.Equal("42", closed[^1]);
    }

    [Fact]
    public void Without_the_programs_it_keeps_its_registrations_and_shows_nothing()
    {
        // Null stands for a program that isn't there: scheduling, showing and cancelling must then
        // pass without an exception.
        var notifier = new DesktopNotifier(null, null);
        notifier.Schedule(1, "channel_id", new("Brawlvane", "Quests", Noon, "small", "large"));
        notifier.ShowDue(Noon.AddDays(1));
        notifier.CancelDisplayed();
        Assert.False(notifier.CanShow);
    }
}
