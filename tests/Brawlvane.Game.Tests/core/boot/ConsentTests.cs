/*
 * Boots the game to its consent question and checks what each answer leads to: which scene loads,
 * what is stored, what the browser is asked to open and how a failing save is reported. Each test
 * gets its game from AtConsent, which boots in the given language and runs three frames so that
 * the panel can be clicked. The tests then drive it with clicks and simulated time, and read the
 * outcome from the visible texts, the active scene and the profile in
 * PlayerGlobalSettings.Instance.
 */
using Brawlvane.Engine.UI;

namespace Brawlvane.Game.Tests;

public class ConsentTests
{
    [Fact]
    public void Nothing_loads_before_accept_and_the_tutorial_loads_a_second_after_it()
    {
        using var game = AtConsent();
        // A long wait without an answer proves that no timer accepts on the player's behalf.
        game.Seconds(30);
        Assert.Equal("Boot", Scenes.ActiveName);
        Assert.False(Scenes.Find<SceneSelector>()!.analyticsLoaded);

        // The two waits bracket the load: still in Boot 0.9 seconds after the click, in the
        // tutorial by 1.4.
        game.Click("Accept").Seconds(0.9f);
        Assert.False(game.Shows("Terms of Use"));
        Assert.Equal("Boot", Scenes.ActiveName);

        game.Seconds(0.5f);
        Assert.Equal("Tutorial 1", Scenes.ActiveName);
        Assert.True(PlayerGlobalSettings.Instance.gdpr);
        Assert.True(GlobalController.Exists);
        Assert.NotNull(AudioManager.instance);
    }

    [Fact]
    public void Decline_quits_without_consent()
    {
        using var game = AtConsent();
        game.Click("Decline");
        Assert.True(game.Runtime.QuitRequested);
        Assert.False(PlayerGlobalSettings.Instance.gdpr);
    }

    [Fact]
    public void Read_opens_the_policy_and_leaves_the_question_standing()
    {
        using var game = AtConsent();
        // Bound only after the boot, so the click reaches it only if the service is looked up when
        // it is needed.
        var browser = new Browser();
        game.Runtime.Services.Bind<IBrowser>(browser);
        game.Click("Read").Seconds(2);
        // The fake browser is itself the list of opened addresses, so this also proves that one
        // click opens one page.
        Assert.Equal([Content.Config<string>("privacyPolicyAddress")], browser);
        Assert.Contains("Accept", game.VisibleButtons);
    }

    [Fact]
    public void Read_without_a_browser_says_where_the_terms_are()
    {
        using var game = AtConsent();
        var address = Content.Config<string>("privacyPolicyAddress");
        // Checked before the click, or an address that stood on the panel from the start would
        // pass the check below.
        Assert.False(game.Shows(address));
        game.Click("Read").Seconds(1);
        Assert.True(game.Shows(address));
        Assert.Equal(0, game.HiddenPart(address));
        Assert.Contains("Accept", game.VisibleButtons);
    }

    /// <summary>
    /// The "ja" row expects the English texts: a language without its own falls back to them.
    /// </summary>
    [Theory]
    [InlineData("en", "Terms of Use", "ACCEPT")]
    [InlineData("ja", "Terms of Use", "ACCEPT")]
    [InlineData("fr", "Conditions d'utilisation", "ACCEPTER")]
    [InlineData("de", "Nutzungsbedingungen", "ANNEHMEN")]
    [InlineData("pt", "Termos de uso", "ACEITAR")]
    [InlineData("ru", "Условия использования", "ПРИНЯТЬ")]
    [InlineData("es", "Condiciones de uso", "ACEPTAR")]
    [InlineData("zh", "使用条款", "接受")]
    public void The_panel_is_legible_in_the_players_language(string language, string title, string accept)
    {
        using var game = AtConsent(language);
        Assert.Contains(title, game.VisibleTexts);
        Assert.Equal(accept, Scenes.FindByName("Accept")!.GetInChildren<Label>()!.Text);
        Assert.All(Scenes.FindAll<Label>(), label =>
        {
            Assert.All(label.Text, letter => Assert.True(label.Font.Has(letter), $"No glyph for {letter}"));
            // A translation too long for its place is shrunk to fit, so the size really shown is
            // checked, not the one asked for.
            Assert.True(label.ShownFontSize >= 32, $"\"{label.Text}\" shrank to {label.ShownFontSize}");
        });
    }

    [Fact]
    public void A_failed_save_waits_for_the_end_of_the_lesson_and_is_told_once_until_a_save_goes_through()
    {
        using var game = AtConsent();
        Assert.False(game.Shows("SaveError"));
        // With a plain file where the data folder belongs, nothing can be written below that path
        // and saves fail.
        Directory.Delete(App.DataFolder, recursive: true);
        File.WriteAllText(App.DataFolder, "a file where the folder should be");

        // The lesson is a fight, which the notice must not hide.
        game.Click("Accept").Seconds(2);
        Assert.Equal("Tutorial 1", Scenes.ActiveName);
        Assert.False(game.Shows("SaveError"));
        Scenes.Load(MenuScene.Name);
        game.Until(() => game.Shows("SaveError"), seconds: 5);
        game.Click("DismissSaveError");
        Assert.False(game.Shows("SaveError"));

        // Failing on, the saves are not told again.
        PlayerGlobalSettings.Instance.points++;
        PlayerGlobalSettings.Instance.SaveToDefaultPath();
        game.Frames();
        Assert.False(game.Shows("SaveError"));

        // Once one has gone through, the next failure is told.
        File.Delete(App.DataFolder);
        PlayerGlobalSettings.Instance.SaveToDefaultPath();
        // Delete throws if the folder is missing, so this line also proves that the save above
        // made it again.
        Directory.Delete(App.DataFolder, recursive: true);
        File.WriteAllText(App.DataFolder, "a file where the folder should be");
        PlayerGlobalSettings.Instance.points++;
        PlayerGlobalSettings.Instance.SaveToDefaultPath();
        game.Frames();
        Assert.True(game.Shows("SaveError"));
        game.Press(Key.Escape);
        Assert.False(game.Shows("SaveError"));
    }

    private static TestGame AtConsent(string language = "en")
    {
        var game = TestGame.Boot(language: language);
        game.Frames(3);
        return game;
    }

    private sealed class Browser : List<string>, IBrowser
    {
        public void Open(string address) => Add(address);
    }
}
