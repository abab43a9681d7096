using Newtonsoft.Json;

namespace Brawlvane.Progression;

/// <summary>
/// The main save's section on hero ownership. Readers reload the main save first, so whoever changes it saves at once.
/// </summary>
public sealed class HeroSaveSettings
{
    /// <summary>Owned heroes in the order they were obtained. A pack may add one a second time.</summary>
    public List<HeroType> unlockedHeroes = [];

    /// <summary>The hero to play with. A rented hero is selected without being owned.</summary>
    public HeroType selectedHero = HeroType.Man;

    /// <summary>Videos watched so far towards each hero that videos unlock. Existing saves rely on the spelling.</summary>
    public Dictionary<HeroType, int> keysAdsWathced = [];

    [JsonIgnore]
    public List<HeroType> UnlockedHeroes { get => unlockedHeroes; set => unlockedHeroes = value; }

    [JsonIgnore]
    public Dictionary<HeroType, int> KeysAdsWathced { get => keysAdsWathced; set => keysAdsWathced = value; }

    public void ClearHeroesListBeforeLoad() => unlockedHeroes.Clear();

    /// <summary>
    /// Rookie, the hero of the lessons, is every player's from the start: he is not for sale at nothing, nor a prize to win.
    /// </summary>
    public void OwnTheFirstHero()
    {
        if (!unlockedHeroes.Contains(HeroType.Man))
            unlockedHeroes.Insert(0, HeroType.Man);
    }

    /// <summary>The heroes still locked, in roster order.</summary>
    public List<HeroType> GetClosedSkins() =>
        [.. Enum.GetValues<HeroType>().Where(hero => hero != HeroType.None && !unlockedHeroes.Contains(hero))];
}
