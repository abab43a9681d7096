using Newtonsoft.Json.Linq;

namespace Brawlvane.Game.Tests;

/// <summary>What one service's file in the home folder holds, line by line.</summary>
public static class AnalyticsLines
{
    public static List<JObject> Of(string home, string service)
    {
        var file = Path.Combine(home, "analytics", service + ".jsonl");
        return File.Exists(file) ? [.. File.ReadAllLines(file).Select(JObject.Parse)] : [];
    }

    /// <summary>The lines as short texts, such as "event Drop {"Mode":"PvP"}", for comparing in order.</summary>
    public static List<string> Texts(string home, string service) =>
        [.. Of(home, service).Select(line =>
        {
            line.Remove("time");
            var kind = (string)line["kind"]!;
            line.Remove("kind");
            return line.Count == 0 ? kind : $"{kind} {line.ToString(Newtonsoft.Json.Formatting.None)}";
        })];
}
