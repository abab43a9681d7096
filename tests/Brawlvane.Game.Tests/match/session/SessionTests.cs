using Brawlvane.Combat;
using Brawlvane.Match;
using Brawlvane.Progression;
using Flopnik.Settings;

namespace Brawlvane.Game.Tests.Session;

public sealed class SessionTests
{
    [Fact]
    public void Fight_shows_the_player_against_a_newly_drawn_bot_and_then_loads_the_bot_arena()
    {
        using var match = new MatchGame();
        var game = match.Game;
        var scenes = match.WatchScenes();

        game.Click("Fight");
        game.Until(() => Scenes.ActiveName == "Load");
        var versus = Scenes.Find<AvatarManager>()!;
        var bot = BotSkinManager.GetBotObject().currentBot;
        Assert.NotEqual(HeroType.None, bot);
        Assert.True(versus.avatarPlayer.Owner.Active);
        Assert.True(versus.avatarEnemy.Owner.Active);
        Assert.False(versus.TextSearch.Active);
        Assert.Same(versus.all.Find(avatar => avatar.type == bot)!.sprite, versus.avatarEnemy.Sprite);
        Assert.Equal(GameSessionType.PVEOneVSOne, Brawlvane.Core.SaveFile.Instance.sessionSettings.sessionType);

        game.Until(() => Scenes.ActiveName == Arenas.CityRooftops);
        Assert.Equal(["Load", Arenas.CityRooftops], scenes);
        Assert.True(StaticSettings.IsThisGameThisBot);
        Assert.Equal(1, StaticSettings.botCount);
        Assert.False(MatchGame.Profile.isFromPvp);
        Assert.Empty(Scenes.FindAll<GameManagers.LevelManager>());
    }

    [Fact]
    public void Without_energy_no_session_starts()
    {
        using var match = new MatchGame();
        MatchGame.Profile.energy = 0;

        match.Game.Click("Fight");
        match.Game.Seconds(5);

        Assert.Equal("Menu", Scenes.ActiveName);
    }

    [Theory]
    [InlineData(4, "Menu")]
    [InlineData(3, "Load")]
    public void The_back_key_while_the_session_is_handed_over_returns_to_the_menu_once_the_guide_allows_it(
        int guideStep, string scene)
    {
        using var match = new MatchGame();
        var game = match.Game;
        game.Click("Fight");
        game.Until(() => Scenes.ActiveName == "Load");
        MatchGame.Profile.customMenu = guideStep;

        game.Seconds(1);
        game.Press(Key.Escape);
        game.Frames(2);

        Assert.Equal(scene, Scenes.ActiveName);
    }
}
