using Brawlvane.Engine.UI;

namespace Brawlvane.Progression;

/// <summary>The plate under the carousel with the shown hero's name, in the colour of its rarity.</summary>
public sealed class LogoView(LogoView.LogoSettings settings) : ILogoHandler
{
    public sealed class LogoSettings
    {
        public required SceneObject LogoParent;
        public required Image logo;
        public required Label logoTitle;

        /// <summary>The plate with no hero on it.</summary>
        public required Sprite logoSprite;

        /// <summary>The plates of normal and epic heroes.</summary>
        public required Sprite normal, epic;
    }

    public void SetName(HeroCard card)
    {
        settings.logo.Sprite = card.rareType == HeroRareType.epic ? settings.epic : settings.normal;
        settings.logoTitle.Text = card.Name.ToUpperInvariant();
    }

    public void SetLogo()
    {
        settings.logo.Sprite = settings.logoSprite;
        settings.logoTitle.Text = "";
    }
}
