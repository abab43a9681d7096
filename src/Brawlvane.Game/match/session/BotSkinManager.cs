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
    public static void SetRandomBotObject()
    {
        var heroes = Enum.GetValues<HeroType>();
        LoadManager.Save(new BotOjbect { currentBot = heroes[Rng.Range(1, heroes.Length)] }, Record, PathManager.GetBotPath());
    }
}

/// <summary>The record of the next bot's hero.</summary>
public sealed class BotOjbect
{
    public HeroType currentBot;
}
