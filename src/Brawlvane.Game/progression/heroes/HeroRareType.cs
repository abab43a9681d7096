namespace Brawlvane.Progression;

/// <summary>How rare a hero is. Epic heroes get their own logo and card effects.</summary>
public enum HeroRareType
{
    normal = 0,
    epic = 1,
}
