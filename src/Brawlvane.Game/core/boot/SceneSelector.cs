using Brawlvane.Game;
using Brawlvane.Meta;
using Flopnik.Upgrades;

namespace Brawlvane.Core;

/// <summary>Sends a returning player to the menu and anybody else, with empty records, to the first tutorial.</summary>
public sealed class SceneSelector : Component
{
    public required SelectorEnabler se;
    public required SceneContext sc;
    public required GDPR gdpr;

    /// <summary>The services have been started; no scene loads before that.</summary>
    public bool analyticsLoaded;

    private static PlayerGlobalSettings Profile => PlayerGlobalSettings.Instance;

    protected override void OnStart() => StartRoutine(Boot());

    /// <summary>A desktop has no storage permissions to ask for.</summary>
    public void CheckPermissions()
    {
    }

    public void SelectScene()
    {
        var returning = Profile.IsReturningPlayer;
        if (!returning)
            StartAfresh();

        if (Profile.gdpr)
            se.Initialize();
        else
            gdpr.ShowPanel();
        StartRoutine(LoadScene(returning ? MenuScene.Name : TutorialScene.Name));
    }

    /// <summary>Loads the scene once consent is given and the services run.</summary>
    public IEnumerable<Wait> LoadScene(string sceneName)
    {
        while (!analyticsLoaded || !Profile.gdpr)
            yield return Wait.PhysicsStep;
        Scenes.Load(sceneName);
    }

    private IEnumerable<Wait> Boot()
    {
        CheckPermissions();
        yield return Wait.EndOfFrame;
        sc.Run();
        SelectScene();
    }

    /// <summary>
    /// Deletes every record's file. The profile keeps the values that it has in memory, but for the guide's step.
    /// </summary>
    private static void StartAfresh()
    {
        Profile.customMenu = 0;
        GlobalController.instance.ClearPersistentData();
        UpgradesData.Instance.ClearData();
        LocalStatsData.Instance.Clear();
        GlobalController.instance.LoadAllData();
        Profile.Load();
        UpgradesData.Instance.Load();
        DailyQuestData.Instance.Load();

        // Whoever has finished a tutorial has been past the consent panel.
        Profile.gdpr = Profile.tutorialsFinished > 0;
        Profile.SaveToDefaultPath();
    }
}
