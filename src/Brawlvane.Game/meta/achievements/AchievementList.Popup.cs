namespace Brawlvane.Meta;

// The pop-up that announces the tiers newly reached.
public sealed partial class AchievementList
{
    // TODO: the pop-up with an icon for each tier newly reached and each quest finished, and the red dot after it.
    /// <summary>Announces the tiers reached since the last look; true when the pop-up now shows.</summary>
    public bool GetNewAchievements()
    {
        BackendStats.instance?.UpdateAchievementStatus();
        return false;
    }
}
