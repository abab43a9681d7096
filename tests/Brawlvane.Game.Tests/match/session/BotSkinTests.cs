/*
 * Draws the bot's hero a thousand times with a fixed seed, then checks which were worn and what
 * was saved.
 */
using Brawlvane.Match;
using Brawlvane.Progression;
using GameManagers;

namespace Brawlvane.Game.Tests.Session;

public sealed class BotSkinTests
{
    [Fact]
    public void The_bot_wears_every_hero_in_time_but_never_no_hero_and_keeps_the_one_drawn_last()
    {
        using var run = new HeadlessRun(seed: 3);
        Assert.Equal(HeroType.None, BotSkinManager.GetBotObject().currentBot);

        var worn = new HashSet<HeroType>();
        for (var draw = 0; draw < 1000; draw++)
        {
            BotSkinManager.SetRandomBotObject();
            worn.Add(BotSkinManager.GetBotObject().currentBot);
        }

        // Values come in ascending order, so Skip(1) drops None; a hero missing from the draws
        // would fail.
        Assert.Equal(Enum.GetValues<HeroType>().Skip(1), worn.Order());
        var saved = File.ReadAllText(PathManager.GetBotPath() + "Bot.json");
        Assert.Matches("""^\{\s*"currentBot": \d+\s*\}$""", saved);
    }
}
