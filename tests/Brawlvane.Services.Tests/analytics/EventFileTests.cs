using Brawlvane.Services.Analytics;
using Newtonsoft.Json.Linq;

namespace Brawlvane.Services.Tests.Analytics;

public sealed class EventFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brawlvane-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_full_file_becomes_the_previous_one_so_that_the_newest_lines_are_kept_whole_within_the_cap()
    {
        var file = new EventFile(Path.Combine(folder, "analytics.jsonl"), TimeProvider.System, largestSize: 1000);
        for (var i = 0; i < 200; i++)
            file.Write("event", new JObject { ["n"] = i });

        Assert.InRange(new FileInfo(file.Path).Length, 1, 1000);
        Assert.InRange(new FileInfo(file.PreviousPath).Length, 900, 1000);
        var numbers = File.ReadAllLines(file.PreviousPath).Concat(File.ReadAllLines(file.Path))
            .Select(line => (int)JObject.Parse(line)["n"]!).ToList();
        Assert.Equal(Enumerable.Range(200 - numbers.Count, numbers.Count), numbers);
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_told_once_and_throws_nothing()
    {
        var blocker = Path.Combine(folder, "analytics");
        File.WriteAllText(blocker, "a file where the folder should be");
        var file = new EventFile(Path.Combine(blocker, "analytics.jsonl"), TimeProvider.System);
        var told = 0;
        file.Failed += _ => told++;

        file.Write("event", []);
        file.Write("event", []);
        Assert.Equal(1, told);
    }
}
