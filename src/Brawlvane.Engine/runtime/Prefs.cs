/*
 * Holds the preferences in memory for each runtime, read from a JSON file on first use and written
 * back whole at every set.
 */
using Newtonsoft.Json;

namespace Brawlvane.Engine;

/// <summary>Named integers that outlive the run and the data folder.</summary>
public static class Prefs
{
    private static readonly RunLocal<Dictionary<string, int>> values = new(Load);

    private static string FilePath => Path.Combine(App.Home, "preferences.json");

    public static int GetInt(string key, int fallback = 0) => values.Value!.GetValueOrDefault(key, fallback);

    public static void SetInt(string key, int value)
    {
        // Memory changes first, so the new value holds for this run even if saving fails.
        values.Value![key] = value;
        try
        {
            var text = JsonConvert.SerializeObject(values.Value, Formatting.Indented);
            // Without the wait for the disk, a set costs less time in the frame.
            AtomicFile.Replace(FilePath, System.Text.Encoding.UTF8.GetBytes(text), durable: false);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save the preferences: {failure.Message}");
        }
    }

    private static Dictionary<string, int> Load()
    {
        if (!File.Exists(FilePath))
            return [];
        try
        {
            // A file holding just the JSON word null deserializes to null, hence the empty
            // fallback.
            return JsonConvert.DeserializeObject<Dictionary<string, int>>(File.ReadAllText(FilePath)) ?? [];
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"Could not read the preferences: {failure.Message}");
            // Unreadable preferences count as none, so callers get their fallbacks, and the next
            // successful set replaces the file.
            return [];
        }
    }
}
