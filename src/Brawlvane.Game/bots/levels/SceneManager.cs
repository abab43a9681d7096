using Utility;

namespace Project.SceneManager;

/// <summary>
/// Chooses the next bot arena: the easy ones in their order while the player is new to bots, later any normal one not
/// yet played. Each list starts over once all of it has been played.
/// </summary>
public sealed class SceneManager
{
    public List<string> easeLevels = [];
    public List<string> normalLevels = [];

    private static PlayerGlobalSettings Profile => PlayerGlobalSettings.Instance;

    private static BotLevels Levels => LevelSettings.Current.botLevels;

    public SceneManager() => OnStart();

    public void OnStart()
    {
        easeLevels = Levels.easeLevelNames.FindAll(name => !Profile.easyLevelsPlays.Contains(name));
        normalLevels = Levels.levelNames.FindAll(name => !Profile.levelsPlays.Contains(name));
    }

    public string GetLevel()
    {
        if (easeLevels.Count == 0)
        {
            ClearList(true);
            easeLevels = [.. Levels.easeLevelNames];
        }
        if (normalLevels.Count == 0)
        {
            ClearList(false);
            normalLevels = [.. Levels.levelNames];
        }
        return Extensions.FirstFiveLevelsEnd() ? normalLevels[Rng.Range(0, normalLevels.Count)] : easeLevels[0];
    }

    public void AddScene(string sceneName, bool isEase)
    {
        (isEase ? Profile.easyLevelsPlays : Profile.levelsPlays).Add(sceneName);
        Profile.SaveToDefaultPath();
    }

    public void ClearList(bool isEase)
    {
        if (isEase)
            Profile.easyLevelsPlays = [];
        else
            Profile.levelsPlays = [];
        Profile.SaveToDefaultPath();
    }
}
