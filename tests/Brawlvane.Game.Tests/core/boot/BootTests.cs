/*
 * Starts the game again and again on one temporary home and looks at what is left on disk. The
 * tests write or damage files between starts, and Start plays the opening through to the scene
 * that follows, closing the game before it returns so that the next start reads from disk. They
 * cover who keeps their records, what the wipe removes, links put in the way of files, and the
 * repair of damaged records.
 */
using Brawlvane.Workbench;

namespace Brawlvane.Game.Tests;

public sealed class BootTests : IDisposable
{
    private readonly string home = Directory.CreateTempSubdirectory("brawlvane-").FullName;

    private string Data => Path.Combine(home, "data");

    public void Dispose() => Directory.Delete(home, recursive: true);

    [Fact]
    public async Task What_the_window_prepares_while_it_opens_needs_no_running_game()
    {
        // Off any game's thread, as the window runs it: a reader that came to need the run would only log a warning there.
        await Task.Run(BrawlvaneGame.PrepareStart);
    }

    /// <summary>
    /// The records stay just for a player with both tutorials finished and guide step 5. Step 4 is
    /// still one short, and the first row, with nothing done, is the one that is asked for the
    /// terms.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, "Tutorial 1")]
    [InlineData(1, 2, false, "Tutorial 1")]
    [InlineData(2, 3, false, "Tutorial 1")]
    [InlineData(2, 4, false, "Tutorial 1")]
    [InlineData(2, 5, false, "Menu")]
    public void Only_a_returning_player_keeps_their_records(int tutorials, int guideStep, bool asked, string scene)
    {
        // This game exists just to write the profile, and is closed before the real start.
        using (new TestGame(home))
        {
            (PlayerGlobalSettings.Instance.tutorialsFinished, PlayerGlobalSettings.Instance.customMenu) = (tutorials, guideStep);
            PlayerGlobalSettings.Instance.SaveToDefaultPath();
        }
        // A file the game does not know, so whether it is still there tells whether the folder was
        // wiped.
        var record = Path.Combine(Data, "Save", "Other");
        File.WriteAllText(record, "kept?");

        Assert.Equal((asked, scene), Start());
        Assert.Equal(scene == "Menu", File.Exists(record));
    }

    [Fact]
    public void The_wipe_follows_no_link()
    {
        var outside = Directory.CreateDirectory(Path.Combine(home, "outside")).FullName;
        File.WriteAllText(Path.Combine(outside, "precious"), "");
        var link = Directory.CreateSymbolicLink(Path.Combine(Directory.CreateDirectory(Data).FullName, "link"), outside);

        Start();
        // The wipe removes the link itself and leaves the folder it points to, with its file,
        // untouched.
        Assert.False(Path.Exists(link.FullName));
        Assert.Single(Directory.GetFiles(outside));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Links_planted_at_the_records_drafts_or_at_the_data_folder_are_never_written_through(bool practised)
    {
        // A practised player has started once, so Data holds real records to build draft names
        // from. For a new player it does not exist yet, and the four fixed names have to do.
        if (practised)
        {
            PractisedPlayer.WriteTo(home);
            Start();
        }
        var outside = Directory.CreateDirectory(Path.Combine(home, "outside")).FullName;
        var precious = Path.Combine(outside, "precious");
        File.WriteAllText(precious, "mine");
        string[] records = ["Settings.asset", "PlayerGlobalSettings", "UpgradesData", "LocalStatsData"];
        // A draft is the record's path with .tmp added. With a link at each, a save that wrote
        // through one would overwrite the precious file.
        var drafts = records.Select(name => Path.Combine(Data, "Save", name))
            .Concat(Directory.Exists(Data) ? Directory.GetFiles(Data, "*", SearchOption.AllDirectories) : [])
            .Distinct().Select(file => file + ".tmp").ToList();
        foreach (var draft in drafts)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(draft)!);
            File.CreateSymbolicLink(draft, precious);
        }

        Assert.Equal(practised ? "Menu" : "Tutorial 1", Start().Scene);
        Assert.Equal("mine", File.ReadAllText(precious));

        // A data folder that is itself a link is put aside as the wipe would, before anything is written.
        Directory.Delete(Data, recursive: true);
        Directory.CreateSymbolicLink(Data, outside);
        Start();
        // Neither deleted from nor added to: the file is still the one entry there, and Data has
        // become a real folder.
        Assert.Equal([precious], Directory.GetFileSystemEntries(outside));
        Assert.Null(new DirectoryInfo(Data).LinkTarget);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Damage_to_any_one_record_loses_no_other_at_this_start_or_the_next(bool cut)
    {
        PractisedPlayer.WriteTo(home);
        Start();
        var records = Directory.GetFiles(Data, "*", SearchOption.AllDirectories).ToDictionary(file => file, Kept);
        Assert.True(records.Count >= 5);

        foreach (var (victim, whole) in records)
        {
            var bytes = File.ReadAllBytes(victim);
            // Two kinds of damage: the first half alone, so 100 bytes become 50, or the full
            // length in reverse order.
            byte[] damaged = cut ? bytes[..(bytes.Length / 2)] : [.. bytes.Reverse()];
            File.WriteAllBytes(victim, damaged);

            Assert.Equal("Menu", Start().Scene);
            // The second start shows that the repair made by the first was itself saved without
            // harm to the other records.
            Assert.Equal("Menu", Start().Scene);
            Assert.All(records.Where(other => other.Key != victim), other => Assert.Equal(other.Value, Kept(other.Key)));
            // The damaged bytes are kept as they were in a folder beside Data, not thrown away.
            Assert.Contains(Directory.GetFiles(Path.Combine(home, "damaged")),
                copy => File.ReadAllBytes(copy).SequenceEqual(damaged));
            // The record is made whole again, so that each round has a single damaged one.
            File.WriteAllBytes(victim, bytes);
        }
    }

    /// <summary>
    /// What a record keeps, as text. The menu counts every visit in the profile, so the profile is compared by its
    /// fields, without that count.
    /// </summary>
    private string Kept(string file)
    {
        // Other records are compared byte for byte, as Base64 text.
        if (!Path.GetFileName(file).StartsWith(nameof(PlayerGlobalSettings), StringComparison.Ordinal))
            return Convert.ToBase64String(File.ReadAllBytes(file));
        using var run = new TestGame(home);
        var profile = PlayerGlobalSettings.Instance;
        profile.EnteringInMenuCount = 0;
        return Newtonsoft.Json.JsonConvert.SerializeObject(profile);
    }

    /// <summary>Starts the game, accepts the terms if asked, and closes it in the scene that follows.</summary>
    private (bool AskedForConsent, string Scene) Start()
    {
        using var game = TestGame.Boot(home);
        game.Frames(3);
        // A record found damaged is told first, and read before anything else.
        if (game.Shows("SAVE DAMAGED"))
            game.Click("DismissDamaged");
        var asked = game.Shows("Terms of Use");
        if (asked)
            game.Click("Accept");
        // Waits until the first scene is left, so the name returned is that of the tutorial or the
        // menu.
        game.Until(() => Scenes.ActiveName != BrawlvaneGame.FirstScene, seconds: 2);
        return (asked, Scenes.ActiveName);
    }
}
