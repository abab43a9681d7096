using Brawlvane.Progression;

namespace HeroRecords;

/// <summary>One hero's file in the older save layout, which a first start converts to <see cref="HeroSaveSettings"/>.</summary>
public sealed class CharacterObject
{
    public HeroType characterType;
    public bool isUnlocked;
    public bool isSelected;
    public bool isGirl;

    /// <summary>The hero is epic.</summary>
    public bool isSpecial;

    /// <summary>Rewarded videos watched towards the hero.</summary>
    public int adsShowed;
}
