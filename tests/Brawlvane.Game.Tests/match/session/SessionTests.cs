/*
 * Starts bot sessions and follows them from the menu through the versus scene, Load, to the arena,
 * or checks what holds them back. Tests mostly press Fight and Play as a player would; one calls
 * LevelManager directly to go through the fader. Each test makes its own MatchGame and disposes of
 * it at the end, and a scene watch is set before the load so that its list holds the whole path.
 */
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

        game.Click("Fight").Click("Play");
        game.Until(() => Scenes.ActiveName == "Load");
        var versus = Scenes.Find<AvatarManager>()!;
        var bot = BotSkinManager.GetBotObject().currentBot;
        Assert.NotEqual(HeroType.None, bot);
        Assert.True(versus.avatarPlayer.Owner.Active);
        Assert.True(versus.avatarEnemy.Owner.Active);
        Assert.False(versus.TextSearch.Active);
        // The enemy picture must belong to the bot just drawn, so the drawing has to come before
        // the versus screen is filled.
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
    public void A_bot_fights_with_its_own_upgrades_after_a_human_opponent_lent_theirs()
    {
        using var match = new MatchGame();
        // At a bot level that has no template of its own, nothing would cover what the human lent.
        MatchGame.Profile.botLevel = 1;
        var human = new Flopnik.Upgrades.UpgradesList();
        // Level 3 is what the human leaves behind; the bot's pistol must read 0 once the arena has
        // loaded.
        human.weaponUpgrades.Add(new() { type = WeaponType.Pistol, level = 3 });
        Flopnik.Upgrades.UpgradesData.Instance.SetOtherMultiUpgrades(human);

        match.Game.Click("Fight").Click("Play");
        match.Game.Until(() => Scenes.ActiveName == Arenas.CityRooftops);

        var pistol = Flopnik.Upgrades.UpgradesData.Instance.otherPlayer.weaponUpgrades.Single(each => each.type == WeaponType.Pistol);
        Assert.Equal(0, pistol.level);
    }

    [Fact]
    public void Without_energy_no_session_starts()
    {
        using var match = new MatchGame();
        MatchGame.Profile.energy = 0;

        match.Game.Click("Fight").Click("Play");
        // Nothing is expected to happen, so the test allows five seconds for a wrong start to
        // show.
        match.Game.Seconds(5);

        Assert.Equal("Menu", Scenes.ActiveName);
    }

    [Fact]
    public void A_load_through_the_fader_reaches_the_versus_screen_by_the_empty_scene_and_ignores_the_back_key()
    {
        using var match = new MatchGame();
        var scenes = match.WatchScenes();
        // The Fight and Play buttons are not used here, so the test draws the bot itself.
        BotSkinManager.SetRandomBotObject();

        GameManagers.LevelManager.LoadGameWithFader(1, canBackspace: false);
        match.Game.Until(() => Scenes.ActiveName == "Load");
        match.Game.Press(Key.Escape);
        match.Game.Until(() => Scenes.ActiveName == Arenas.CityRooftops);

        // A working back key would have added Menu after Load.
        Assert.Equal([Brawlvane.Match.FaderToLevel.multiReset, "Load", Arenas.CityRooftops], scenes);
    }

    [Theory]
    [InlineData(4, "Menu")]
    [InlineData(3, "Load")]
    public void The_back_key_while_the_session_is_handed_over_returns_to_the_menu_once_the_guide_allows_it(
        int guideStep, string scene)
    {
        using var match = new MatchGame();
        var game = match.Game;
        game.Click("Fight").Click("Play");
        game.Until(() => Scenes.ActiveName == "Load");
        // Set only after Load is reached, so the guide step affects the back key and not the way
        // there. At step 4 the key leads to the menu, and at step 3 the versus screen stays.
        MatchGame.Profile.customMenu = guideStep;

        game.Seconds(1);
        game.Press(Key.Escape);
        game.Frames(2);

        Assert.Equal(scene, Scenes.ActiveName);
    }
}
