namespace Brawlvane.Meta;

/// <summary>The fanfare of the new-tier pop-up, played by the pop-up as its panel starts to show.</summary>
public sealed class PlayAchievementSound : Component
{
    public void PlaySound() => AudioManager.instance?.PlayOneShotUiMixer(AudioManager.instance.audioFiles.achievementAudio);
}
