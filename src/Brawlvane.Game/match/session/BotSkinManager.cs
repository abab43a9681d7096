using Brawlvane.Progression;
using GameManagers;

namespace Brawlvane.Match;

/// <summary>Chooses and keeps the hero that the next bot wears.</summary>
public static class BotSkinManager
{
    private const string Record = "Bot";

    /// <summary>The saved bot hero; <see cref="HeroType.None"/> when there is none or it can't be read.</summary>
    public static BotOjbect GetBotObject() => LoadManager.Load(new BotOjbect(), Record, PathManager.GetBotPath());

    /// <summary>Draws any hero but <see cref="HeroType.None"/> and keeps it for the next bot.</summary>
    public static void SetRandomBotObject() => Keep(RandomHero());

    /// <summary>Draws any hero but <see cref="HeroType.None"/>, as <see cref="SetRandomBotObject"/> does, and keeps nothing.</summary>
    public static HeroType RandomHero()
    {
        var heroes = Enum.GetValues<HeroType>();
        return heroes[Rng.Range(1, heroes.Length)];
    }

    /// <summary>Saves the hero that the next bot wears.</summary>
    public static void Keep(HeroType hero) => LoadManager.Save(new BotOjbect { currentBot = hero }, Record, PathManager.GetBotPath());
}

/// <summary>The record of the next bot's hero.</summary>
public sealed class BotOjbect
{
    public HeroType currentBot;
}
