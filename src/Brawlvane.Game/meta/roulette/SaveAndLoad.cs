namespace Flopnik.Roulette;

/// <summary>Reads and writes the roulette's counters, a group's in the reward folder and a prize's in its group's.</summary>
public static class SaveAndLoad
{
    /// <summary>Writes a fresh copy of the record and returns it, for the caller to keep.</summary>
    public static RouletteReward SaveRewardAsset(RouletteReward data) => Save(data, PathsAndNames.RewardFolder());

    public static RouletteReward SaveRewardAsset(RouletteReward data, GroupType group) => Save(data, PathsAndNames.RewardFolderWithType(group));

    /// <summary>A fresh record of the same name, filled from its file.</summary>
    public static RouletteReward LoadRewardAsset(RouletteReward data) => LoadManager.LoadBinary(new RouletteReward(data.name), data.name, PathsAndNames.RewardFolder());

    public static RouletteReward LoadRewardAsset(RouletteReward data, GroupType group) =>
        LoadManager.LoadBinary(new RouletteReward(data.name), data.name, PathsAndNames.RewardFolderWithType(group));

    /// <summary>Loads the record in the folder, or writes it there as it is when it has no file yet.</summary>
    public static RouletteReward LoadOrCreate(RouletteReward data, GroupType? group)
    {
        var folder = group is { } type ? PathsAndNames.RewardFolderWithType(type) : PathsAndNames.RewardFolder();
        if (!File.Exists(folder + data.name))
            return Save(data, folder);
        return LoadManager.LoadBinary(new RouletteReward(data.name), data.name, folder);
    }

    private static RouletteReward Save(RouletteReward data, string folder)
    {
        var fresh = new RouletteReward(data.name) { tries = data.tries, goods = data.goods };
        LoadManager.SaveBinary(fresh, fresh.name, folder);
        return fresh;
    }
}
