/*
 * Checks that a save cut short by the death of its process leaves either the old record or the new
 * one, never a mixture. The test starts this same assembly as a second process on its own home
 * folder; Main there saves in a loop until it is killed. The test then loads the three records
 * from the shared home and checks that each is whole.
 */
using System.Diagnostics;

namespace Brawlvane.Game.Tests.Storage;

public sealed class KilledWhileSavingTests
{
    /// <summary>The entry point of the test assembly, which the test below starts as its victim.</summary>
    internal static void Main(string[] args)
    {
        // The test passes the home folder as the one argument; with any other arguments the
        // program ends at once.
        if (args is not [var home])
            return;

        using var run = new HeadlessRun(home: home);
        var store = new SaveManager("Tally");
        var giveUp = Stopwatch.StartNew();
        // The time limit ends the victim even if the test that should kill it is gone.
        for (var round = 1; giveUp.Elapsed < TimeSpan.FromMinutes(1); round++)
        {
            // Every mark holds the number of the round, so a record mixed from rounds 7 and 8
            // would show two distinct values.
            var tally = new Tally { marks = [.. Enumerable.Repeat(round, Tally.Length)] };
            store.Save(tally);
            LoadManager.SaveBinary(tally, "Tally", App.DataFolder + "/");
            LoadManager.SaveBinary(tally, "Quick", App.DataFolder + "/", durable: false);
            // Printed after the three saves, so the first line tells the test that each record
            // exists.
            Console.WriteLine(round);
        }
    }

    [Fact]
    public void A_process_killed_at_random_moments_always_leaves_whole_records()
    {
        using var run = new HeadlessRun();
        var random = new Random(1);
        for (var kill = 0; kill < 12; kill++)
        {
            var start = new ProcessStartInfo("dotnet", [typeof(Tally).Assembly.Location, run.Home])
            {
                RedirectStandardOutput = true,
            };
            using var victim = Process.Start(start)!;
            Assert.NotNull(victim.StandardOutput.ReadLine());
            // Waits 0 to 39 ms, so that the kill lands at differing points of a round.
            Thread.Sleep(random.Next(40));
            victim.Kill();
            victim.WaitForExit();

            var encrypted = new Tally();
            new SaveManager("Tally").Load(encrypted);
            AssertWhole(encrypted);
            AssertWhole(LoadManager.LoadBinary(new Tally(), "Tally", App.DataFolder + "/"));
            AssertWhole(LoadManager.LoadBinary(new Tally(), "Quick", App.DataFolder + "/"));
        }
    }

    private static void AssertWhole(Tally tally)
    {
        // A load that finds nothing usable leaves the new Tally's list empty, which fails here.
        Assert.Equal(Tally.Length, tally.marks.Count);
        Assert.Single(tally.marks.Distinct());
    }

    private sealed class Tally
    {
        public const int Length = 100;

        public List<int> marks = [];
    }
}
