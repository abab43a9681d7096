using Brawlvane.Engine.UI;

namespace Brawlvane.Progression;

public sealed partial class HeroStore
{
    /// <summary>The store panel's buttons, labels and badges, which its builder sets and every store object shares.</summary>
    public sealed class StoreSettings
    {
        public required Button coins, souls, ads, instagramm, facebook, play, Choose;
        public required Label buttonCoinsText, buttonSoulsText, buttonAdsText;

        /// <summary>Fills as videos are watched towards the hero.</summary>
        public required Image buttonAdsFieldBarImage;

        /// <summary>Badges for heroes that come from elsewhere: story mode, the roulette, the daily gift, premium.</summary>
        public required Image forStoryMode, roulette, dailyReward, premium;

        /// <summary>Names the pack that a hero of the premium badge comes in.</summary>
        public required Label premiumText;

        /// <summary>Where the hero stands on the stage.</summary>
        public required SceneObject heroParent;

        /// <summary>Every button and badge, each switched on only for the heroes that it serves.</summary>
        public IEnumerable<SceneObject> All =>
            [coins.Owner, souls.Owner, ads.Owner, instagramm.Owner, facebook.Owner, play.Owner, Choose.Owner,
                forStoryMode.Owner, roulette.Owner, dailyReward.Owner, premium.Owner];
    }
}
