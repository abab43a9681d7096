/*
 * Spoils one save file of a practised player before the game starts, then checks that the first
 * screen names the loss, says what starts afresh and where the copy is, and stays dismissed.
 */
using Brawlvane.Workbench;

namespace Brawlvane.Game.Tests;

public sealed class DamagedRecordTests
{
    [Theory]
    [InlineData("PlayerGlobalSettings", "Your profile could not be read", "the terms you accepted")]
    [InlineData("Settings.asset", "Your main save could not be read", "the heroes you own")]
    public void A_damaged_record_is_told_on_the_first_screen_with_the_copy_kept_and_what_starts_afresh(
        string file, string what, string reset)
    {
        var home = Directory.CreateTempSubdirectory("brawlvane-").FullName;
        PractisedPlayer.WriteTo(home);
        // The brace is never closed, so the text is no valid JSON, and it is not base64 either.
        File.WriteAllText(Path.Combine(home, "data", "Save", file), "{ this is no record");
        using (var game = new TestGame(home))
        {
            BrawlvaneGame.Start(game.Runtime);
            game.Until(() => game.Shows("SAVE DAMAGED"), seconds: 10);

            var told = game.VisibleTexts.Single(text => text.Contains(what));
            Assert.Contains(DamagedRecords.Folder, told);
            Assert.Contains(reset, told);
            // The copy keeps the file's name and gets a further ending, hence the pattern.
            Assert.Single(Directory.GetFiles(DamagedRecords.Folder, file + ".*"));
            game.Click("DismissDamaged");
            game.Seconds(2);
            Assert.False(game.Shows("SAVE DAMAGED"));
        }
        Directory.Delete(home, recursive: true);
    }
}
