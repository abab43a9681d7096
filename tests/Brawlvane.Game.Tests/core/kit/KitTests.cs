/*
 * Boots a test game, opens a screen of kit controls and clicks them by name, taking a playing
 * one-shot sound as the sign that a control reacted.
 */
namespace Brawlvane.Game.Tests;

public class KitTests
{
    [Fact]
    public void Buttons_toggles_and_cards_click_when_used_but_not_when_disabled()
    {
        using var game = TestGame.Boot();
        game.Open(() =>
        {
            var locked = Kit.Button("Locked", "LOCKED");
            locked.Interactable = false;
            Kit.Screen("Canvas", Kit.Row(locked, Kit.Button("Go", "GO"), Kit.Toggle("Switch"), Kit.Card("Card")));
        });
        game.Frames();
        var audio = AudioManager.instance!;

        game.Click("Locked");
        Assert.False(audio.IsOneShotPlaying());
        foreach (var name in (string[])["Go", "Switch", "Card"])
        {
            game.Click(name);
            Assert.True(audio.IsOneShotPlaying(), name);
            // Without this wait, the next name could pass on the sound of the click before it.
            game.Until(() => !audio.IsOneShotPlaying());
        }
    }
}
