namespace Flopnik.Boosts;

/// <summary>
/// The boosts' own copy of their tuning, enciphered in the data folder as "BData". It is written once, on the first run,
/// and read from then on, so that a device keeps the jet time it first had even after the tuning changes.
/// </summary>
public static class BoostDataHolder
{
    /// <summary>The persisted copy, written from <paramref name="data"/> when there is none yet.</summary>
    public static BoostData InitializeData(BoostData? data)
    {
        if (File.Exists(BoostPath.GetPath() + BoostPath.GetFileName()) || data is null)
            return LoadData(new BoostData());
        // Only the times and the zone's gravity are taken from the tuning; the rest keeps the built-in values.
        var copy = new BoostData { antigravityWorkTime = data.antigravityWorkTime, gravity = data.gravity, jetWorkTime = data.jetWorkTime };
        SaveData(copy);
        return copy;
    }

    public static void SaveData(BoostData data) => LoadManager.SaveBinary(data, BoostPath.GetFileName(), BoostPath.GetPath());

    /// <summary>Fills <paramref name="data"/> from the record; a missing or unreadable one leaves it as it is.</summary>
    public static BoostData LoadData(BoostData data) => LoadManager.LoadBinary(data, BoostPath.GetFileName(), BoostPath.GetPath());

    public static class BoostPath
    {
        public static string GetPath() => App.DataFolder + "/Save/Data/";

        public static string GetFileName() => "BData";
    }
}
