/*
 * Plays matches against bots in the rooftop arena and checks how they fight and how their saved
 * record shapes them. Creating a BotGame already opens the arena once and so counts a game. Tests
 * that need another starting state therefore write the record or settings afterwards and open the
 * arena again, since the bots take them up on opening. Results are read from the live bots and
 * from the record on disk.
 */
using ArtificialIntelligence;
using ArtificialIntelligence.Commands;
using ArtificialIntelligence.Data;
using Brawlvane.Combat;
using Brawlvane.Match;
using Brawlvane.Progression;
using Flopnik.Settings;
using Flopnik.Targets;

namespace Brawlvane.Game.Tests.Bots;

public sealed class BotMatchTests
{
    [Fact]
    public void A_first_run_bot_fetches_a_gun_and_beats_an_idle_player_before_the_round_clock()
    {
        using var match = new BotGame();
        var bot = BotGame.Bot;
        var armed = false;
        var clock = LevelSettings.Current.roundTime;
        // Steps of a quarter second run until the player falls or the round time is used up, so a
        // bot that is too slow leaves the player alive and fails the test.
        for (var t = 0f; t < clock && BotGame.Local.alive; t += 0.25f)
        {
            match.Game.Seconds(0.25f);
            // The result is accumulated because the bot may no longer hold a gun when the fight
            // ends.
            armed |= bot.IsBotHasGun();
        }
        Assert.False(BotGame.Local.alive);
        Assert.True(bot.alive);
        Assert.True(armed, "the bot never took a gun");
        Assert.DoesNotContain(match.Game.Logged, entry => entry.Level == LogLevel.Error);
    }

    [Fact]
    public void The_first_bot_writes_the_gentle_record_and_every_round_counts_one_more_game()
    {
        using var match = new BotGame();
        var first = BotAssetManager.Read();
        // A fresh set of first-run values serves as the yardstick, so the test does not repeat
        // their numbers.
        var gentle = AIEasy.FirstRun();
        Assert.Equal(1, first.gameWithBotPlayed);
        Assert.True(first.canAttackMelee);
        Assert.Equal(gentle.targetShootingOffset, first.targetShootingOffset);
        Assert.True(gentle.targetShootingOffset > 0 && gentle.aimRateInSeconds > 0, "the first-run bots aim slower and worse");
        // The live bot must carry the value too, not just the record.
        Assert.Equal(gentle.targetShootingOffset, BotGame.Bot.targetShootingOffset);

        match.Game.Open(Arenas.CityRooftops);
        match.Game.Frames(2);
        Assert.Equal(2, BotAssetManager.Read().gameWithBotPlayed);
    }

    [Fact]
    public void The_twentieth_game_brings_the_normal_settings_at_once()
    {
        using var match = new BotGame();
        var record = BotAssetManager.Read();
        // Opening the arena adds one, so a saved 19 becomes the twentieth game.
        record.gameWithBotPlayed = 19;
        LoadManager.SaveBinary(record, BotAssetManager.RecordName, BotAssetManager.Folder);
        match.Game.Open(Arenas.CityRooftops);
        match.Game.Frames(2);
        var normal = BotAssetManager.Read();
        Assert.Equal(20, normal.gameWithBotPlayed);
        // Zero offset and zero delays are the normal settings, in contrast to the positive
        // first-run values.
        Assert.Equal((0f, 0f, 0f), (normal.targetShootingOffset, normal.aimRateInSeconds, normal.meleePunchRate));
        Assert.True(normal.checkForShields && normal.checkForBoost && normal.checkForFirstAidKit && normal.canAttackMelee);
        Assert.True(Utility.Extensions.FirstFiveLevelsEnd());

        // The bot asks again before every shot; the record already holds the settings, so nothing is written.
        File.Delete(BotAssetManager.Folder + BotAssetManager.RecordName);
        Assert.True(BotGame.Bot.commander.MoreThenTenGames());
        // Had the question caused a save, the deleted file would be back.
        Assert.False(BotAssetManager.Exists);
    }

    /// <summary>Three bots count three games in one write, and one of them may pass the twentieth.</summary>
    [Theory]
    [InlineData(0, 3, false)]
    [InlineData(18, 21, true)]
    public void Three_bots_count_three_games_and_the_normal_settings_reach_the_record(int before, int after, bool normal)
    {
        using var match = new BotGame(bots: 3);
        var record = BotAssetManager.Read();
        record.gameWithBotPlayed = before;
        // The count is saved before the arena opens again, and three bots add three: 0 becomes 3
        // and stays gentle, while 18 becomes 21 and passes 20 without ever being equal to it.
        LoadManager.SaveBinary(record, BotAssetManager.RecordName, BotAssetManager.Folder);
        var heroes = Enum.GetValues<HeroType>().Length;
        match.Game.Open(Arenas.CityRooftops);
        match.Game.Frames(2);

        // The file is loaded directly, so the check concerns what was saved and not what the
        // manager's own reading may supply.
        var saved = LoadManager.LoadBinary(new AIEasy(), BotAssetManager.RecordName, BotAssetManager.Folder);
        Assert.Equal(after, saved.gameWithBotPlayed);
        Assert.Equal(normal, saved.targetShootingOffset == 0);
        // The lower bound of 1 shuts out the hero with value 0.
        Assert.InRange((int)BotSkinManager.GetBotObject().currentBot, 1, heroes - 1);
    }

    /// <summary>Practised bots ask for their settings at every decision and shot; an older bot must not write its count back.</summary>
    [Fact]
    public void Practised_bots_leave_their_record_alone_in_the_fight_and_it_keeps_the_arena_s_count_of_games()
    {
        using var match = new BotGame(bots: 3);
        var record = BotAssetManager.Read();
        record.gameWithBotPlayed = 25;
        LoadManager.SaveBinary(record, BotAssetManager.RecordName, BotAssetManager.Folder);
        match.Game.Open(Arenas.CityRooftops);
        match.Game.Until(() => StaticSettings.IsGameStarted);
        var file = BotAssetManager.Folder + BotAssetManager.RecordName;
        // The time is taken once the match has started, when the write that counts the games is
        // done; any later write would change it.
        var written = File.GetLastWriteTimeUtc(file);

        match.Game.Seconds(8);
        // The saved 25 and the three bots make 28.
        Assert.Equal(28, BotAssetManager.Read().gameWithBotPlayed);
        Assert.Equal(written, File.GetLastWriteTimeUtc(file));
    }

    [Fact]
    public void A_story_level_sets_its_bots_health_pace_and_manners_and_they_stay_in_the_record()
    {
        using var match = new BotGame();
        Settings.Current.storyModeSettings.story.Add(new StoryLevel
        {
            LevelName = Arenas.CityRooftops,
            botDifficulties = new() { botHealth = 150, botSpeed = 40, canAttackMelee = false, aimRateInSeconds = 2 },
        });
        // The level and the session type must both be set before the arena opens, because the bots
        // take their settings from the level then.
        SaveFile.Instance.sessionSettings.sessionType = GameSessionType.StoryMode1;
        match.Game.Open(Arenas.CityRooftops);
        match.Game.Frames(2);
        var bot = BotGame.Bot;
        // Current and starting health both have to be 150, or the bot would begin the match
        // already hurt or overhealed.
        Assert.Equal((150f, 150f, 40f), (bot.health, bot.startHealth, bot.iMove.horSpeed));
        var record = BotAssetManager.Read();
        Assert.False(record.canAttackMelee);
        Assert.Equal(2, record.aimRateInSeconds);
    }

    [Fact]
    public void A_damaged_record_plays_as_a_new_device_rather_than_as_all_zeros()
    {
        using var match = new BotGame();
        // The constructor has already written a valid record, so it is spoilt here and read again
        // on the next opening.
        File.WriteAllText(BotAssetManager.Folder + BotAssetManager.RecordName, "not a record");
        match.Game.Open(Arenas.CityRooftops);
        match.Game.Frames(2);
        var record = BotAssetManager.Read();
        Assert.True(record.canAttackMelee, "punching stays on");
        Assert.Equal(AIEasy.FirstRun().aimRateInSeconds, record.aimRateInSeconds);
        // The count starts afresh, and the arena just opened is its first game.
        Assert.Equal(1, record.gameWithBotPlayed);
    }

    [Fact]
    public void Five_bots_asked_for_are_cut_to_three_on_their_own_layers_and_no_saved_skin_brings_the_man()
    {
        using var match = new BotGame(bots: 5);
        var bots = Scenes.FindAll<Bot>();
        // The setting itself is lowered, so other code that reads the count also sees three.
        Assert.Equal(3, StaticSettings.botCount);
        // The layers are compared in sequence, so the order in which the bots are found matters
        // too.
        Assert.Equal([Layers.EnemyBody, Layers.SecondEnemyBody, Layers.SecondBody], bots.Select(bot => bot.Owner.Layer));
        Assert.Equal(HeroType.Man + "Bot", bots[0].Owner.Name);
        Assert.All(bots, bot => Assert.Equal(TargetType.Bot, bot.Owner.Require<Target>().type));
        Assert.Equal(3, Scenes.Find<Managers.HealthDamageManager>()!.bots.Count);
    }

    [Fact]
    public void A_gun_that_faded_where_it_lay_is_dropped_from_the_list_and_from_the_bot_s_plan()
    {
        using var match = new BotGame();
        var commander = BotGame.Bot.commander;
        // The test needs a gun that is both listed and chosen; without this wait there would be
        // nothing to drop.
        match.Game.Until(() => commander.db is { weapons.Count: > 0 } && commander.hashedGun.Value is not null, seconds: 20);
        var gun = commander.hashedGun.Value!;
        gun.Owner.Active = false;
        // Calling the handler directly makes the bot decide at once, with no frame in between that
        // could change the scene.
        commander.CommandHandler();
        Assert.DoesNotContain(gun, commander.db!.weapons);
        Assert.NotSame(gun, commander.hashedGun.Value);
    }

    [Fact]
    public void The_sudden_death_spikes_bite_the_bot_as_well_as_the_player()
    {
        using var match = new BotGame();
        // With its commander off, the bot does not act on its own decisions while the spikes do
        // their work.
        var bot = BotGame.SteeredBot();
        // Setting the clock to the full round time brings on sudden death without playing the
        // round.
        Scenes.Find<ResultsHandler>()!.time = LevelSettings.Current.roundTime;
        // This wait is the test's check: both fighters must lose health within 20 seconds.
        match.Game.Until(() => bot.health < bot.startHealth && BotGame.Local.health < BotGame.Local.startHealth, seconds: 20);
    }

    [Fact]
    public void A_bot_that_falls_is_pictured_once_for_the_results()
    {
        using var match = new BotGame();
        var camera = new CountingCapture();
        // The counter has to be bound before the bot falls, or the picture would go to another
        // capture.
        match.Game.Runtime.Services.Bind<IFrameCapture>(camera);
        BotGame.Bot.TakeDamage(1000, null, 0);
        // A full second leaves time for a second, unwanted picture to show up in the count.
        match.Game.Seconds(1);
        Assert.Equal(1, camera.Shots);
    }

    private sealed class CountingCapture : IFrameCapture
    {
        public int Shots { get; private set; }

        /// <summary>
        /// Counting happens while the picture is made: the first call returns a single byte of 1,
        /// so no real frame is needed.
        /// </summary>
        public FramePicture Capture(bool includeHud, PictureFormat format) => FramePicture.Of([(byte)++Shots]);
    }
}
