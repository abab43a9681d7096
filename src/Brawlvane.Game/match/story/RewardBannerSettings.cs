using Brawlvane.Engine.UI;

namespace Brawlvane.Match;

/// <summary>The story map's reward banner and its four faces: souls, a new weapon, the final reward and the checkpoint.</summary>
public sealed class RewardBannerSettings
{
    public required BannerAnimator banner;

    /// <summary>Dims the map behind the banner.</summary>
    public required SceneObject BannerShadow;
    public required StoryRewardBannerState state;
    public required SoulsReward soulsReward;
    public required WeaponReward weaponReward;
    public required FinalBossReward finalBossReward;
    public required AdBanner adBannerForPoint;

    public sealed class SoulsReward
    {
        public required SceneObject holder;
        public required Label text;
        public required Label circleText;
        public required Button collectBtn;
    }

    /// <summary>Announces the weapon that comes with the fifth, tenth or fifteenth level.</summary>
    public sealed class WeaponReward
    {
        public required SceneObject holder;
        public required SceneObject LevelFive;
        public required SceneObject LevelTen;
        public required SceneObject LevelFifteen;
        public required Button collectBtn;
    }

    public sealed class FinalBossReward
    {
        public required SceneObject holder;
        public required Button collectBtn;
    }

    /// <summary>The checkpoint's offer: a video for keeping the level that keeps being lost.</summary>
    public sealed class AdBanner
    {
        public required SceneObject holder;
        public required Button collectBtn;
        public required Button closeAdBunnerBtn;
    }
}
