using Brawlvane.Combat;
using Brawlvane.Engine.Audio;

namespace Brawlvane.Game.Tests;

public sealed class AudioManagerTests : IDisposable
{
    private readonly HeadlessRun run = new();
    private readonly Speakers speakers = new();

    private static AudioManager Audio => AudioManager.instance!;
    private static PlayerGlobalSettings Profile => PlayerGlobalSettings.Instance;

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_music_follows_the_scenes()
    {
        StartIn("Menu");
        Enter("MultiReset");
        Assert.Equal(["music/menu"], speakers.Heard);

        // Stops halfway through the crossfade, where both tunes should be at half volume; the
        // tolerance leaves room for the frame steps.
        Enter("Load", Audio.changeBgCrossfadeDur / 2);
        Assert.Equal(Audio.BGVolume / 2, speakers.VolumeOf("music/menu"), 0.03f);
        Assert.Equal(Audio.BGVolume / 2, speakers.VolumeOf("music/loading"), 0.03f);

        Enter("Menu");
        Assert.Equal(["music/menu"], speakers.Heard);

        Enter("Asia 1");
        Enter("Asia 2");
        Assert.Equal(["music/asia"], speakers.Heard);
        // Two scenes with the same theme share one start, so the tune runs on instead of beginning
        // again.
        Assert.Equal(1, speakers.Starts("music/asia"));

        Enter("Nowhere");
        Assert.Empty(speakers.Heard);
    }

    /// <summary>
    /// The rows cross sound on or off with a win or a scene change, after 5 seconds of sudden death
    /// and after 0.3, which breaks in soon after the siren was asked for.
    /// </summary>
    [Theory]
    [InlineData(true, 5f, true)]
    [InlineData(true, 5f, false)]
    [InlineData(false, 5f, true)]
    [InlineData(false, 5f, false)]
    [InlineData(true, 0.3f, true)]
    [InlineData(true, 0.3f, false)]
    public void The_theme_comes_back_after_sudden_death(bool sound, float secondsOfSuddenDeath, bool matchWon)
    {
        StartIn("City 1");
        Profile.sound = sound;
        Audio.MuteBgAndPlaySound(Audio.audioFiles.endSiren);
        run.Seconds(secondsOfSuddenDeath);
        // Counted before the ending, so that the last check can catch a siren started again
        // afterwards.
        var sirens = speakers.Starts("fight/siren");

        if (matchWon)
            Audio.WinBG();
        else
            Enter("City 2");
        // Long enough for anything left over from sudden death to make itself heard.
        run.Seconds(90);

        Assert.Equal(["music/city"], speakers.Heard);
        Assert.Equal(Audio.BGVolume, speakers.VolumeOf("music/city"));
        Assert.Equal(sirens, speakers.Starts("fight/siren"));
    }

    [Fact]
    public void Leaving_during_the_win_jingle_leaves_the_arena_theme_behind()
    {
        StartIn("Space 1");
        Audio.MuteBgAndPlaySound(Audio.audioFiles.endSiren);
        run.Seconds(2);
        Audio.WinBG();
        Assert.Equal(["jingles/win"], speakers.Heard);

        // Ten seconds give a pending return to the arena theme time to show up over the menu
        // music.
        Enter("Menu", 10);
        Assert.Equal(["music/menu"], speakers.Heard);
    }

    [Fact]
    public void With_music_off_only_the_siren_plays_and_switching_it_on_works_in_a_pause()
    {
        StartIn("Fantasy 1", music: false);
        Assert.Empty(speakers.Heard);
        Audio.MuteBgAndPlaySound(Audio.audioFiles.endSiren);
        run.Seconds(1.5f);
        Assert.Equal(["fight/siren"], speakers.Heard);
        Audio.WinBG();
        run.Seconds(10);
        Assert.Empty(speakers.Heard);

        // With the game's time stopped, the music must still reach its full volume.
        Time.Scale = 0;
        Profile.music = true;
        // Applies the profile's flag, which is true by now, so this call starts the music. The
        // flag has to be set first.
        Audio.TurnOffMusic();
        run.Seconds(2);
        Assert.Equal(Audio.BGVolume, speakers.VolumeOf("music/fantasy"));
    }

    [Fact]
    public void With_sound_off_only_the_sound_switch_answers()
    {
        // This scene has no theme, so whatever is heard comes from the effects.
        StartIn("Nowhere");
        Profile.sound = false;
        Audio.Click();
        Audio.RandomPunch();
        Audio.PlayEffectWithNewSourceMixer(Audio.audioFiles.endDrums);
        Audio.TurnSoundOn();
        Assert.Equal(["ui/sound-on"], speakers.Heard);

        Assert.True(Audio.IsOneShotPlaying());
        run.Seconds(1);
        Assert.False(Audio.IsOneShotPlaying());
    }

    [Fact]
    public void The_drums_loop_until_they_are_stopped_or_their_scene_ends()
    {
        StartIn("Nowhere");
        Audio.PlayEffectWithNewSourceMixer(Audio.audioFiles.endDrums);
        // The drum clip lasts 6 seconds, so hearing it after 20 means that it loops.
        run.Seconds(20);
        Assert.Equal(["music/sudden-death"], speakers.Heard);
        Audio.StopDrums();
        Assert.Empty(speakers.Heard);

        Audio.PlayEffectWithNewSourceMixer(Audio.audioFiles.endDrums);
        Enter("MultiReset");
        Assert.Empty(speakers.Heard);
    }

    [Fact]
    public void Every_role_weapon_and_trap_has_its_clips_and_every_theme_is_a_whole_tune()
    {
        StartIn("Menu");
        var files = Audio.audioFiles;
        // The empty member of each enum has no clips to look up.
        var weapons = Enum.GetValues<WeaponType>().Except([WeaponType.None]).ToList();
        var traps = Enum.GetValues<TrapsType>().Except([TrapsType.None]);
        object?[] records =
        [
            files,
            .. weapons.Select(files.GetAudioByEnum),
            .. weapons.Select(files.GetTurretAudioByEnum),
            .. traps.Select(files.GetTrapAudioByEnum),
        ];

        // Must come before the next check, which reads the fields of each record and would fail on
        // a null one.
        Assert.DoesNotContain(null, records);
        // Reflection covers the public fields of every record, so a clip field added later is
        // checked without a change here.
        Assert.Empty(records.SelectMany(record => record!.GetType().GetFields().Where(field => field.GetValue(record) is null)));
        Assert.All(files.bgAudio, row => Assert.InRange(row.bgTheme!.Length, 30, 90));
        // Four bars at 160 beats a minute.
        Assert.Equal(6, files.endDrums!.Length, 0.0001f);
    }

    [Fact]
    public void A_misnamed_clip_is_reported_with_its_file_and_key()
    {
        var file = Path.Combine(run.Home, "sounds.json");
        File.WriteAllText(file, """{ "jumpAudio": "fight/hop" }""");
        var failure = Assert.Throws<ContentException>(() => Content.Read<AudioFiles>(file));
        // The pattern wants the settings file, the missing clip's file and the key in this order
        // within the message.
        Assert.Matches("sounds.json.*hop.ogg.*jumpAudio", failure.Message);
    }

    private void StartIn(string scene, bool music = true)
    {
        // Bound before the scene opens, because the audio rig is built during the opening.
        run.Runtime.Services.Bind<IAudioOutput>(speakers);
        run.Open(Build, scene);

        void Build()
        {
            // The music flag is set before the rig exists, so the first scene already starts with
            // it. The rig is kept across scenes, which is why Enter can open empty ones.
            Profile.music = music;
            AudioRig.AddTo(new SceneObject("Services")).Owner.KeepAcrossScenes();
        }
    }

    private void Enter(string scene, float seconds = 2)
    {
        run.Open(() => { }, scene);
        run.Seconds(seconds);
    }
}
