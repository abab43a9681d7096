using Brawlvane.Workbench;
using Newtonsoft.Json.Linq;

namespace Brawlvane.Game.Tests.Profile;

/// <summary>A profile writes only over the record it read: one left with its defaults must never replace the player's.</summary>
public sealed class ProfileRecordTests : IDisposable
{
    private readonly string home = Directory.CreateTempSubdirectory("brawlvane-").FullName;

    private string Record => Path.Combine(home, "data", "Save", "PlayerGlobalSettings");

    public void Dispose() => Directory.Delete(home, recursive: true);

    public enum Road
    {
        /// <summary>A profile made in the running game that never read the record: it holds the defaults.</summary>
        NeverRead,
        /// <summary>The game's own profile, after another run on the same home wrote the record.</summary>
        AnotherRunWrote,
        /// <summary>Another program held the record while the game started, so the profile kept its defaults.</summary>
        HeldAtStart,
    }

    [Theory]
    [InlineData(Road.NeverRead, 1110, 4)]
    [InlineData(Road.AnotherRunWrote, 2000, 3)]
    [InlineData(Road.HeldAtStart, 1110, 4)]
    public void A_save_keeps_a_readable_record_that_the_profile_did_not_read(Road road, int coins, int energy)
    {
        PractisedPlayer.WriteTo(home);
        Keep(coins: 1110, energy: 4);
        var held = road == Road.HeldAtStart ? new FileStream(Record, FileMode.Open, FileAccess.Read, FileShare.None) : null;
        using var game = TestGame.Boot(home);
        if (held is not null)
        {
            // Held, it can't be copied either, and the notice says so rather than point at a copy that isn't there.
            game.Until(() => game.Shows("SAVE DAMAGED"), seconds: 10);
            Assert.Contains(game.VisibleTexts, text => text.Contains("nor could a copy of it be kept"));
        }
        // Held, the record reads as damaged: the player is told, and asked for consent again.
        Answer(game, () => Scenes.ActiveName == MenuScene.Name && game.VisibleButtons.Contains("Settings"));
        Assert.True(game.Shows(road == Road.HeldAtStart ? "500" : "1110"));
        held?.Dispose();

        if (road == Road.NeverRead)
            new PlayerGlobalSettings().SaveToDefaultPath();
        if (road == Road.AnotherRunWrote)
        {
            Keep(coins: 2000, energy: 3);
            game.Runtime.MakeCurrent();
        }
        // A switch in the settings is saved at once.
        Answer(game, () =>
        {
            var buttons = game.VisibleButtons;
            if (buttons.Contains("Music"))
                game.Click("Music");
            else if (buttons.Contains("Settings"))
                game.Click("Settings");
            game.Seconds(0.5f);
            return !PlayerGlobalSettings.Instance.music;
        });

        Assert.Equal((coins, energy), OnDisk());
        Assert.Contains(game.Logged, entry => entry.Message.Contains("The profile was not saved"));
        // The game's own profile still saves over the record that it read.
        Assert.Equal(road == Road.NeverRead, !(bool)Stored()["music"]!);
    }

    [Fact]
    public void A_record_held_for_a_moment_at_the_start_is_read_once_it_is_let_go()
    {
        PractisedPlayer.WriteTo(home);
        Keep(coins: 1110, energy: 4);
        var held = new FileStream(Record, FileMode.Open, FileAccess.Read, FileShare.None);
        new Thread(() =>
        {
            Thread.Sleep(100);
            held.Dispose();
        }).Start();

        using var game = TestGame.Boot(home);
        game.Until(() => Scenes.ActiveName == MenuScene.Name && game.Shows("1110"));
        Assert.False(game.Shows("SAVE DAMAGED"));
        Assert.False(Directory.Exists(DamagedRecords.Folder));
    }

    [Fact]
    public void The_games_own_profile_saves_over_its_record_over_a_damaged_one_and_where_there_is_none()
    {
        PractisedPlayer.WriteTo(home);
        Keep(coins: 1110, energy: 4);
        using var game = TestGame.Boot(home);
        game.Until(() => Scenes.ActiveName == MenuScene.Name);
        var profile = PlayerGlobalSettings.Instance;

        foreach (var before in (Action[])[() => { }, () => File.WriteAllText(Record, "cut"), () => File.Delete(Record)])
        {
            before();
            profile.points++;
            profile.SaveToDefaultPath();
            Assert.Equal((profile.points, 4), OnDisk());
        }
        Assert.Equal(1113, profile.points);
    }

    /// <summary>Runs until the condition holds, answering the notices and the consent that come on the way.</summary>
    private static void Answer(TestGame game, Func<bool> condition) => game.Until(() =>
    {
        if (game.VisibleButtons.Find(name => name is "DismissDamaged" or "Accept" or "DismissSaveError") is { } notice)
        {
            game.Click(notice).Seconds(1);
            return false;
        }
        return condition();
    }, seconds: 20);

    /// <summary>Writes the wallet into the home's profile, as another run on the same home would.</summary>
    private void Keep(int coins, int energy)
    {
        using var other = new TestGame(home);
        var profile = PlayerGlobalSettings.Instance;
        (profile.points, profile.energy) = (coins, energy);
        profile.SaveToDefaultPath();
    }

    private JObject Stored() => JObject.Parse(new MD5Cryptography().Decrypting(File.ReadAllText(Record)));

    private (int Coins, int Energy) OnDisk() => ((int)Stored()["points"]!, (int)Stored()["energy"]!);
}
