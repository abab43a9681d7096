/*
 * Plays through the settings popup in a headless game: opening and closing it, choosing a control
 * scheme, flipping switches and leaving a match. A test starts a match or the menu, sends key
 * presses or clicks on named buttons, lets half a second of game time pass for the popup to
 * follow, and then reads the screen and the static state (Time.Scale, Scenes,
 * PlayerGlobalSettings.Instance). Because that state belongs to the running game, look-ups are
 * made after the start and before the using ends. The last theory builds the popup by itself and
 * listens to the audio output instead.
 */
using Brawlvane.Combat;
using Brawlvane.Engine.UI;
using Brawlvane.Meta;

namespace Brawlvane.Game.Tests.Meta;

public sealed class SettingsTests
{
    /// <summary>
    /// The two rows pair the ways in with the ways out: Escape opens and Escape closes, then loss
    /// of focus opens and the button closes.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void An_offline_match_waits_behind_the_settings_until_they_close(bool byFocus, bool byButton)
    {
        using var arena = new ArenaGame();
        var game = arena.Game;
        if (byFocus)
        {
            game.Runtime.Input.SetFocus(false);
            // Two frames run without focus so that the game notices the loss. Focus is back before
            // the checks, so its return must not close the popup again.
            game.Frames(2);
            game.Runtime.Input.SetFocus(true);
        }
        else
        {
            game.Press(Key.Escape);
        }
        game.Seconds(0.5f);
        Assert.True(game.Shows("SETTINGS"));
        Assert.Equal(0, Time.Scale);
        // The match clock is read while the popup is open and compared after another second of
        // driven time. The comparison has no tolerance, because a stopped clock adds nothing.
        var clock = Scenes.Find<Brawlvane.Match.ResultsHandler>()!.time;
        game.Seconds(1);
        Assert.Equal(clock, Scenes.Find<Brawlvane.Match.ResultsHandler>()!.time);

        if (byButton)
            game.Click("CloseSettings");
        else
            game.Press(Key.Escape);
        game.Seconds(0.5f);
        Assert.False(game.Shows("SETTINGS"));
        Assert.Equal(1, Time.Scale);
        // Closing must resume the same match, not leave for another scene.
        Assert.Equal(Arenas.CityRooftops, Scenes.ActiveName);
    }

    [Fact]
    public void Escape_closes_the_credits_before_the_settings()
    {
        using var arena = new ArenaGame();
        var game = arena.Game;
        game.Press(Key.Escape);
        game.Seconds(0.5f);
        game.Click("Info");
        game.Seconds(0.5f);
        Assert.True(game.Shows("Quellmark"));

        // One Escape takes away the top layer alone. The credits' text goes, the settings stay,
        // and the match stays stopped because the settings are still open.
        game.Press(Key.Escape);
        game.Seconds(0.5f);
        Assert.False(game.Shows("Quellmark"));
        Assert.True(game.Shows("SETTINGS"));
        Assert.Equal(0, Time.Scale);
    }

    /// <summary>
    /// The second row expects null, which is what SingleOrDefault gives when no line of the credits
    /// starts with Support.
    /// </summary>
    [Theory]
    [InlineData("help@brawl.test", "Support: help@brawl.test")]
    [InlineData("", null)]
    public void The_credits_end_with_the_support_address_that_the_config_gives(string address, string? line)
    {
        using var menu = new MenuBackend();
        // The config is written before menu.Open, so it is in place when the game starts. The
        // doubled braces are literal ones inside the interpolated string.
        File.WriteAllText(Path.Combine(menu.Home, "config.json"), $"{{\"supportAddress\": \"{address}\"}}");
        using var game = menu.Open(null);
        game.Click("Settings");
        game.Seconds(0.5f);
        game.Click("Info");
        game.Seconds(0.5f);

        var credits = game.VisibleTexts.Single(text => text.Contains("Quellmark", StringComparison.Ordinal));
        // SingleOrDefault also throws when two lines match, so a support line printed twice fails
        // the test.
        Assert.Equal(line, credits.Split('\n').SingleOrDefault(each => each.StartsWith("Support", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_scheme_chosen_in_a_match_lays_the_pads_out_at_once()
    {
        using var arena = new ArenaGame(scheme: 0);
        var game = arena.Game;
        var pads = Scenes.Find<InputSelector>()!;
        Assert.True(pads.jumpButton.Active);
        game.Press(Key.Escape);
        game.Seconds(0.5f);

        // No time is run after this click, so the stored value, the pads and the card frames must
        // all have followed by the time Click returns.
        game.Click("SchemeFLOATING");
        Assert.Equal(1, PlayerGlobalSettings.Instance.controlsType);
        Assert.Equal(InputType.floatJoysticks, pads.inputType);
        Assert.False(pads.jumpButton.Active);
        Assert.True(Framed("SchemeFLOATING"));
        Assert.False(Framed("SchemeCLASSIC"));
    }

    [Fact]
    public void A_stored_scheme_beyond_those_offered_shows_as_the_fixed_pads()
    {
        using var arena = new ArenaGame(scheme: 3);
        arena.Game.Press(Key.Escape);
        arena.Game.Seconds(0.5f);

        // The stored 3 is left as it is. Showing the fixed card must not write a scheme back to
        // the player's settings.
        Assert.Equal(3, PlayerGlobalSettings.Instance.controlsType);
        Assert.True(Framed("SchemeFIXED"));
    }

    [Fact]
    public void The_switches_are_stored_at_once_and_shown_as_stored_when_the_popup_opens_again()
    {
        using var arena = new ArenaGame();
        var game = arena.Game;
        game.Press(Key.Escape);
        game.Seconds(0.5f);
        game.Click("Music");
        game.Click("Vibration");
        Assert.False(PlayerGlobalSettings.Instance.music);
        Assert.False(PlayerGlobalSettings.Instance.vibro);
        // Sound was not clicked, so it shows that a click changes its own setting and no
        // neighbour.
        Assert.True(PlayerGlobalSettings.Instance.sound);
        game.Press(Key.Escape);
        game.Seconds(0.5f);

        // The second opening is the point of the test: the switches must now be set from the
        // stored values, two of which differ from those at the first opening.
        game.Press(Key.Escape);
        game.Seconds(0.5f);
        // ToDictionary throws on a repeated type, and the comparison needs the same three keys, so
        // a missing, extra or doubled switch fails as well as a wrong state.
        var toggles = Scenes.Find<GameSettings>()!.buttons.ToDictionary(each => each.type, each => each.button.IsOn);
        Assert.Equal(new Dictionary<SettingType, bool>
        {
            [SettingType.sound] = true,
            [SettingType.music] = false,
            [SettingType.vibro] = false,
        }, toggles);
    }

    /// <summary>
    /// The player starts with 5 points: leaving takes one and gives 4, while premium keeps all 5.
    /// </summary>
    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 5)]
    public void Leaving_from_the_settings_costs_a_point_of_energy_unless_premium(bool premium, int left)
    {
        using var arena = new ArenaGame(premium: premium);
        var game = arena.Game;
        Assert.Equal(5, PlayerGlobalSettings.Instance.energy);
        game.Press(Key.Escape);
        game.Seconds(0.5f);

        game.Click("Flee");
        // An interstitial may run before the menu appears, so the limit is its length plus five
        // seconds.
        game.Until(() => Scenes.ActiveName == "Menu", seconds: Brawlvane.Core.AdCard.InterstitialSeconds + 5);
        Assert.Equal(left, PlayerGlobalSettings.Instance.energy);
        // The match was stopped at scale 0 when Flee was clicked, so the scale must be back at 1
        // or the menu would stand still.
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void The_menu_has_no_way_out_of_a_match_and_its_settings_stop_nothing()
    {
        using var match = new MatchGame();
        var game = match.Game;
        game.Click("Settings");
        game.Seconds(0.5f);

        Assert.True(game.Shows("SETTINGS"));
        Assert.False(game.Shows("Flee"));
        Assert.Equal(1, Time.Scale);
        // Closing the menu's settings is a moment for an interstitial, which comes first.
        game.Click("CloseSettings");
        game.Until(() => !game.Shows("SETTINGS"), seconds: Brawlvane.Core.AdCard.InterstitialSeconds + 1);
        game.Seconds(0.5f);
        Assert.Contains("Fight", game.VisibleButtons);
    }

    /// <summary>
    /// In these rows the answering sound plays once when a switch is turned off while sound was on,
    /// and not at all when one is turned on or sound was off already. The menu music is silent at
    /// the end just in the two rows that turn music off.
    /// </summary>
    [Theory]
    [InlineData(SettingType.music, true, false, 1, false)]
    [InlineData(SettingType.music, true, true, 0, true)]
    [InlineData(SettingType.music, false, false, 0, false)]
    [InlineData(SettingType.sound, true, false, 1, true)]
    [InlineData(SettingType.sound, false, true, 0, true)]
    [InlineData(SettingType.vibro, true, false, 1, true)]
    [InlineData(SettingType.vibro, false, true, 0, true)]
    public void Each_switch_answers_as_a_player_expects(SettingType type, bool sound, bool switchedOn, int answers, bool musicAfter)
    {
        using var run = new HeadlessRun();
        var speakers = new Speakers();
        // The speakers are bound before the scene opens, so they also receive what the audio rig
        // starts there.
        run.Runtime.Services.Bind<Brawlvane.Engine.Audio.IAudioOutput>(speakers);
        GameSettings settings = null!;
        // The starting settings are stored before the rig and popup are built. Music begins as the
        // opposite of switchedOn when it is the switch under test, so the call makes a real
        // change: with switchedOn false it starts true. In the other rows it starts on.
        run.Open(() =>
        {
            (PlayerGlobalSettings.Instance.sound, PlayerGlobalSettings.Instance.music) = (sound, type != SettingType.music || !switchedOn);
            AudioRig.AddTo(new SceneObject("Services"));
            var popup = SettingsPopup.Build(new SceneObject("Popup"), out settings, out _, out var credits);
            Canvas.Create("Canvas").With(popup, credits);
        }, "Menu");
        // This wait lets the menu's music begin before the switch is flipped, and the later one
        // lets the change be heard.
        run.Seconds(2);

        settings.SetSetting(settings.buttons.Single(each => each.type == type), switchedOn);
        run.Seconds(2);

        Assert.Equal(answers, speakers.Starts("ui/sound-on"));
        Assert.Equal(musicAfter, speakers.Heard.Contains("music/menu"));
    }

    /// <summary>
    /// Tells the chosen card by the sprite on its button's face. The popup must exist in the scene,
    /// since the card is looked up there by its object name.
    /// </summary>
    private static bool Framed(string card) =>
        Scenes.FindByName(card)!.Require<Button>().Face!.Sprite == Art.Get("ui/frames#card-selected");
}
