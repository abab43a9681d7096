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

        /// <summary>The tag on the plate that names an epic hero's rarity.</summary>
        public required SceneObject epicTag;
    }

    public void SetName(HeroCard card)
    {
        var epic = card.rareType == HeroRareType.epic;
        settings.logo.Sprite = epic ? settings.epic : settings.normal;
        settings.logoTitle.Text = card.Name.ToUpperInvariant();
        settings.epicTag.Active = epic;
    }

    public void SetLogo()
    {
        settings.logo.Sprite = settings.logoSprite;
        settings.logoTitle.Text = "";
        settings.epicTag.Active = false;
    }
}
