using System.Security.Cryptography;

namespace Brawlvane.Core;

/// <summary>Keeps unreadable records out of reach of the next save and of the first-start wipe.</summary>
public static class DamagedRecords
{
    private static readonly RunLocal<List<string>> unannounced = new(() => []);
    private static readonly RunLocal<HashSet<string>> uncopied = new(() => []);

    public static string Folder => Path.Combine(App.Home, "damaged");

    /// <summary>The names of the records set aside since the player was last told, in the order they were found.</summary>
    public static List<string> Unannounced => unannounced.Value!;

    /// <summary>Whether a copy of the record of that name was kept when it was last set aside.</summary>
    public static bool Copied(string name) => !uncopied.Value!.Contains(name);

    public static void SetAside(string file, Exception reason)
    {
        var name = Path.GetFileName(file);
        if (!Unannounced.Contains(name))
            Unannounced.Add(name);
        uncopied.Value!.Add(name);
        try
        {
            // Named by content, so that meeting the same damage at every start does not pile up copies.
            var content = File.ReadAllBytes(file);
            var stamp = Convert.ToHexStringLower(SHA256.HashData(content), 0, 4);
            var copy = Path.Combine(Folder, $"{Path.GetFileName(file)}.{stamp}");
            RecordFile.Write(copy, content);
            uncopied.Value!.Remove(name);
            Log.Warning($"{file} is unreadable ({reason.Message}). A copy is kept as {copy}.");
        }
        catch (Exception failure) when (RecordFile.IsDiskFailure(failure))
        {
            Log.Warning($"{file} is unreadable ({reason.Message}) and could not be copied: {failure.Message}");
        }
    }
}
