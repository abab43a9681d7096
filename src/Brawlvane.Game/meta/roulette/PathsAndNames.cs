namespace Flopnik.Roulette;

/// <summary>Where the roulette keeps its counters and its modifiers, under the app's data folder.</summary>
public static class PathsAndNames
{
    public const string folder = "/Save/RMod/";
    public const string rewardAssetsFolder = "/Save/rew/";

    public const string CoinFileName = "CMod", SoulFileName = "SLMod", SkinFileName = "SNMod", EnergyFileName = "EMod",
        EliteGiftFileName = "EGMod", PremiumAccountFileName = "PMod", DonationFileName = "DMod";

    public static string ModFolder() => App.DataFolder + folder;

    public static string RewardFolder() => App.DataFolder + rewardAssetsFolder;

    /// <summary>A group's prizes keep their counters in a folder of the group's own; its name begins with a blank.</summary>
    public static string RewardFolderWithType(GroupType group) => RewardFolder() + " folder " + group + "/";
}
