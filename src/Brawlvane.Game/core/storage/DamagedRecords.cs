using System.Security.Cryptography;

namespace Brawlvane.Core;

/// <summary>Keeps unreadable records out of reach of the next save and of the first-start wipe.</summary>
public static class DamagedRecords
{
    public static string Folder => Path.Combine(App.Home, "damaged");

    public static void SetAside(string file, Exception reason)
    {
        try
        {
            // Named by content, so that meeting the same damage at every start does not pile up copies.
            var content = File.ReadAllBytes(file);
            var stamp = Convert.ToHexStringLower(SHA256.HashData(content), 0, 4);
            var copy = Path.Combine(Folder, $"{Path.GetFileName(file)}.{stamp}");
            RecordFile.Write(copy, content);
            Log.Warning($"{file} is unreadable ({reason.Message}). A copy is kept as {copy}.");
        }
        catch (Exception failure) when (RecordFile.IsDiskFailure(failure))
        {
            Log.Warning($"{file} is unreadable ({reason.Message}) and could not be copied: {failure.Message}");
        }
    }
}
