namespace Brawlvane.Progression;

/// <summary>A pack's window and purchase as the profile keeps them, so that a window runs on while the game is closed.</summary>
public static class PackSaveAsset
{
    private static PlayerGlobalSettings Profile => PlayerGlobalSettings.Instance;

    /// <summary>The pack's window has been opened.</summary>
    public static bool IsShowed(PackType type) => type == PackType.Starter ? Profile.isStarterShowed : Profile.isMasterShowed;

    public static bool Purchased(PackType type) => type == PackType.Starter ? Profile.isStarterPurchased : Profile.isMasterPurchased;

    /// <summary>When the pack's window opened, in universal time.</summary>
    public static DateTime GetPackStarterTime(PackType type) =>
        type == PackType.Starter ? Profile.StarterPackStart : Profile.MasterPackStart;

    /// <summary>The window of <paramref name="hours"/> from its start has not passed yet.</summary>
    public static bool IsHaveTime(PackType type, float hours) => GetPackStarterTime(type).AddHours(hours) >= Time.UtcNow;

    /// <summary>Opens the pack's window now, unless it was opened before.</summary>
    public static void SavePackTime(PackType type)
    {
        if (IsShowed(type))
            return;
        if (type == PackType.Starter)
            (Profile.StarterPackStart, Profile.isStarterShowed) = (Time.UtcNow, true);
        else
            (Profile.MasterPackStart, Profile.isMasterShowed) = (Time.UtcNow, true);
        Profile.SaveToDefaultPath();
    }

    public static void SetPurchased(PackType type)
    {
        if (type == PackType.Starter)
            Profile.isStarterPurchased = true;
        else
            Profile.isMasterPurchased = true;
        Profile.SaveToDefaultPath();
    }
}
