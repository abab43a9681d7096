using Brawlvane.Engine.UI;

namespace Brawlvane.Match;

public sealed partial class StoryBanner
{
    /// <summary>The map's parts, which its builder sets, and how the hero card moves among them.</summary>
    public sealed class StoryBannerSettings
    {
        /// <summary>The last level's card once that level is reached.</summary>
        public Sprite? LastLevelCompetedSprite;
        public required Image LeagueLogo;

        /// <summary>The strip that scrolls, which holds the cards and the hero card.</summary>
        public required UiRect contentRect;
        public required ScrollView view;
        public required BannerAnimator currentBannerAnimator;

        /// <summary>Canvas units a second, at a time scale of 1, that the hero card travels between two cards.</summary>
        public float animationSpeed = 25;

        /// <summary>Canvas units between a level's card and the hero card under it.</summary>
        public float offsetYCharCard = 25;
        public float offsetYUpper = 25;

        /// <summary>One a level, in the story's order.</summary>
        public List<LevelCard> cards = [];
        /// <summary>The hero card, which moves along the strip.</summary>
        public required Image CurrentCharacter;

        /// <summary>The hero's picture on the card; the card itself when not set.</summary>
        public Image? CharacterPicture;

        /// <summary>Sparkles as the hero card arrives.</summary>
        public ParticleEmitter? characterSystem;
        public required RewardBannerSettings rewardBannerSettings;
        public required Button startButton;

        /// <summary>Shown once the last level is won.</summary>
        public required SceneObject DoneAnimation;
    }
}
