using Brawlvane.Engine.Audio;

namespace Brawlvane.Core;

// The music: a theme for each scene, on two sources that take turns so that one can fade into the other.
public sealed partial class AudioManager
{
    private const string LoadScene = "Load";
    private const string PassingScene = "MultiReset";

    public required AudioSource[] bgSource;

    /// <summary>The length of every music fade, in seconds.</summary>
    public float changeBgCrossfadeDur;

    private int activeBgSourceIndex;
    private bool startGame;
    private Routine? crossfade, turnMusic, muteAndPlay;

    /// <summary>The theme that is playing or fading in. The active source may hold the siren instead.</summary>
    private AudioClip? theme;

    /// <summary>The theme has been muted, and the next scene or win has to bring it back.</summary>
    private bool themeMuted;

    private static bool MusicOn => PlayerGlobalSettings.Instance.music;
    private float MusicVolume => MusicOn ? BGVolume : 0;
    private AudioSource ActiveBgSource => bgSource[activeBgSourceIndex];

    /// <summary>Fades the music IN, despite its name: the settings popup calls it when music is switched on.</summary>
    public void TurnOffMusic() => Restart(ref turnMusic, TurnMusic(0, BGVolume));

    /// <summary>Fades the music OUT, despite its name: the settings popup calls it when music is switched off.</summary>
    public void TurnOnMusic() => Restart(ref turnMusic, TurnMusic(BGVolume, 0));

    /// <summary>Fades from the music playing to a new theme, or to silence when there is none.</summary>
    public void CrossfadeBgAudio(AudioClip? clip)
    {
        CancelMute();
        theme = clip;
        Restart(ref crossfade, Crossfade(clip));
    }

    /// <summary>Fades the music out, then plays the clip once in its place. That needs sound on, but not music.</summary>
    public void MuteBgAndPlaySound(AudioClip? clip)
    {
        themeMuted = true;
        Restart(ref muteAndPlay, MuteAndPlay(clip));
    }

    /// <summary>Stops the music for the win jingle, after which the theme starts again from its beginning.</summary>
    public void WinBG()
    {
        var source = ActiveBgSource;
        source.Stop();
        if (themeMuted)
        {
            CancelMute();
            Cue(source, theme, MusicVolume);
        }
        PlayOneShotEffectsMixer(audioFiles.winAudio);
        CallAfter(audioFiles.winAudio?.Length ?? 0, source.Play);
    }

    protected override void OnEnable() => Scenes.Loaded += OnSceneLoaded;

    protected override void OnDisable() => Scenes.Loaded -= OnSceneLoaded;

    protected override void OnStart()
    {
        foreach (var source in bgSource)
            source.Volume = MusicVolume;

        // A theme that had to be unpacked first would miss most of its crossfade.
        foreach (var row in audioFiles.bgAudio)
            row.bgTheme?.Prepare();
    }

    private static void Cue(AudioSource source, AudioClip? music, float volume)
    {
        source.Stop();
        source.Clip = music;
        source.Loop = true;
        source.Volume = volume;
    }

    private void OnSceneLoaded(string scene)
    {
        var sceneTheme = audioFiles.GetBgTheme(scene);
        if (!startGame)
        {
            startGame = true;
            theme = sceneTheme;
            Cue(bgSource[0], theme, MusicVolume);
            bgSource[0].Play();
        }
        else if (scene == LoadScene)
        {
            CrossfadeBgAudio(audioFiles.loadSceneBG);
        }
        else if (scene != PassingScene)
        {
            if (sceneTheme is null)
                MuteBgAndPlaySound(null);
            else if (sceneTheme != theme || themeMuted)
                CrossfadeBgAudio(sceneTheme);
        }
    }

    /// <summary>Also keeps a siren that has not begun yet from sounding over what comes next.</summary>
    private void CancelMute()
    {
        StopRoutine(muteAndPlay);
        themeMuted = false;
    }

    private void Restart(ref Routine? handle, IEnumerable<Wait> steps)
    {
        StopRoutine(handle);
        handle = StartRoutine(steps);
    }

    /// <summary>Reports a fade's progress, from 0 to 1 or a little beyond, once a frame.</summary>
    private IEnumerable<Wait> Fade(Action<float> apply, bool realTime = false)
    {
        for (var progress = 0f; progress < 1;)
        {
            progress += changeBgCrossfadeDur > 0 ? (realTime ? Time.RealDelta : Time.Delta) / changeBgCrossfadeDur : 1;
            apply(progress);
            yield return Wait.Frame;
        }
    }

    private IEnumerable<Wait> TurnMusic(float from, float to) =>
        Fade(progress => ActiveBgSource.Volume = Maths.Lerp(from, to, progress), realTime: true);

    private IEnumerable<Wait> Crossfade(AudioClip? clip)
    {
        var (leaving, coming) = (ActiveBgSource, bgSource[1 - activeBgSourceIndex]);
        var startVolume = clip is null ? BGVolume : leaving.Volume;
        Cue(coming, clip, 0);
        coming.Play();
        foreach (var wait in Fade(Blend))
            yield return wait;
        leaving.Stop();
        activeBgSourceIndex = 1 - activeBgSourceIndex;

        void Blend(float progress)
        {
            leaving.Volume = MusicOn ? Maths.Lerp(startVolume, 0, progress) : 0;
            coming.Volume = clip is null ? 0 : Maths.Lerp(0, MusicVolume, progress);
        }
    }

    private IEnumerable<Wait> MuteAndPlay(AudioClip? clip)
    {
        var startVolume = ActiveBgSource.Volume;
        foreach (var wait in Fade(progress => ActiveBgSource.Volume = Maths.Lerp(startVolume, 0, progress)))
            yield return wait;
        if (clip is null || !SoundOn)
            yield break;
        Cue(ActiveBgSource, clip, BGVolume);
        ActiveBgSource.Loop = false;
        ActiveBgSource.Play();
    }
}
