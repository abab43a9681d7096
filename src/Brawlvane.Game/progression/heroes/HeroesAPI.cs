namespace Brawlvane.Progression;

/// <summary>Answers questions that need both the hero catalogue and what the player owns.</summary>
public sealed class HeroesAPI(ISettingsInstanceInspector inspector, Settings settings)
{
    /// <summary>Whether a hero of this rarity is still locked, going by the main save on disk.</summary>
    public bool HasClosedSkins(HeroRareType rareType)
    {
        if (!inspector.InstanceExist())
            return false;
        SaveFile.Instance.Load();
        return SaveFile.Instance.heroSaveSettings.GetClosedSkins().Exists(hero => GetHeroRarety(hero) == rareType);
    }

    public HeroRareType GetHeroRarety(HeroType type) => settings.heroStoreData.CardOf(type).rareType;
}
