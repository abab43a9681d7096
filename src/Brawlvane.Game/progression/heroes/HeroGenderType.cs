namespace Brawlvane.Progression;

/// <summary>Chooses a hero's poses on the win screen and in avatars.</summary>
public enum HeroGenderType
{
    male = 0,
    female = 1,
}
