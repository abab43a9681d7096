using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brawlvane.Services.Analytics;

/// <summary>
/// A JSON-lines file of what a service was told, one object a line, stamped with the game's clock. It never grows past
/// <see cref="LargestSize"/>: a full file becomes the previous one, replacing the one before.
/// </summary>
public sealed class EventFile(string path, TimeProvider clock, long largestSize = EventFile.DefaultLargestSize)
{
    /// <summary>In bytes; with the previous file, a service keeps at most twice this on disk.</summary>
    public const long DefaultLargestSize = 1_000_000;

    private readonly Lock writing = new();
    private bool failed;

    public string Path { get; } = path;

    public string PreviousPath => System.IO.Path.ChangeExtension(Path, ".previous" + System.IO.Path.GetExtension(Path));

    public long LargestSize { get; } = largestSize;

    /// <summary>Told once, of the first write that fails; the lines after it are lost quietly, as a service's would be.</summary>
    public event Action<Exception>? Failed;

    /// <summary>Adds a line; <paramref name="fields"/> follows the time and the kind of entry.</summary>
    public void Write(string kind, JObject fields)
    {
        var entry = new JObject { ["time"] = clock.GetUtcNow().UtcDateTime.ToString("O"), ["kind"] = kind };
        entry.Merge(fields);
        var line = Encoding.UTF8.GetBytes(entry.ToString(Formatting.None) + "\n");
        lock (writing)
        {
            try
            {
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
                if (File.Exists(Path) && new FileInfo(Path).Length + line.Length > LargestSize)
                    File.Move(Path, PreviousPath, overwrite: true);
                using var file = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
                file.Write(line);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                if (!failed)
                    Failed?.Invoke(error);
                failed = true;
            }
        }
    }

    /// <summary>The parameters of an event as JSON: integers stay numbers, everything else is text.</summary>
    public static JObject Values<T>(IReadOnlyDictionary<string, T>? values)
    {
        var json = new JObject();
        foreach (var (key, value) in values ?? new Dictionary<string, T>())
            json[key] = value is int number ? new JValue(number) : new JValue(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture));
        return json;
    }
}
