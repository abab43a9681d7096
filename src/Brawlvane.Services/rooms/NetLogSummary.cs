using LiteNetLib;

namespace Brawlvane.Services.Rooms;

/// <summary>
/// Takes the networking library's own lines, which it writes for every datagram it refuses, and writes a summary of
/// them at most once every <see cref="Every"/>: anyone can send malformed datagrams at line rate, and the log must not
/// grow with them. The summary is one line, which counts each kind of line by its start, with its numbers left out.
/// </summary>
public sealed class NetLogSummary : INetLogger, IDisposable
{
    /// <summary>The least time between two summaries.</summary>
    public static readonly TimeSpan Every = TimeSpan.FromSeconds(5);

    private const int MaxKinds = 16;
    private const int KindLength = 80;

    private readonly Action<string> write;
    private readonly Lock gate = new();
    private readonly Dictionary<string, int> counts = [];
    private readonly ITimer timer;
    private int others;

    /// <param name="write">Writes one line of the log.</param>
    public NetLogSummary(Action<string> write, TimeProvider clock)
    {
        this.write = write;
        timer = clock.CreateTimer(_ => Flush(), null, Every, Every);
    }

    public void WriteNet(NetLogLevel level, string str, params object[] args)
    {
        var kind = Kind(level, str);
        lock (gate)
        {
            if (counts.TryGetValue(kind, out var count))
                counts[kind] = count + 1;
            else if (counts.Count < MaxKinds)
                counts[kind] = 1;
            else
                others++;
        }
    }

    /// <summary>Writes the summary of what came since the last one, if anything came.</summary>
    public void Flush()
    {
        string line;
        lock (gate)
        {
            if (counts.Count == 0)
                return;
            var total = counts.Values.Sum() + others;
            var kinds = counts.OrderByDescending(pair => pair.Value).Select(pair => $"{pair.Value} × {pair.Key}");
            line = $"The rooms' network library reported {total} times since its last summary: {string.Join("; ", kinds)}"
                   + (others > 0 ? $"; {others} × others" : "");
            counts.Clear();
            others = 0;
        }
        write(line);
    }

    private static string Kind(NetLogLevel level, string text)
    {
        var line = text.AsSpan();
        if (line.IndexOfAny('\r', '\n') is >= 0 and var end)
            line = line[..end];
        var kind = System.Text.RegularExpressions.Regex.Replace(line.ToString(), @"-?\d+", "#");
        return $"{level}: {(kind.Length > KindLength ? kind[..KindLength] + "…" : kind)}";
    }

    public void Dispose()
    {
        timer.Dispose();
        Flush();
    }
}
