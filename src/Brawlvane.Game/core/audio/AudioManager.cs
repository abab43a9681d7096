using Brawlvane.Engine.Audio;

namespace Brawlvane.Core;

/// <summary>
/// The one sound service. Effects are overlapping one-shots on a shared source, heard while the player's sound switch is on;
/// the music follows the scene. <see cref="AudioRig"/> builds it.
/// </summary>
public sealed partial class AudioManager : Component
{
    private static readonly RunLocal<AudioManager> live = new();

    public required AudioFiles audioFiles;

    /// <summary>The gain of each kind of sound, 0 to 1. The siren plays at the music's.</summary>
    public float effectVolume, shootVolume, UIVolume, BGVolume;

    public required AudioSource oneShotSource;

    /// <summary>Set for the physics step in which a trap's clip starts; the fighters then skip their own hurt sound.</summary>
    public bool isThornsPlaying;

    private Ref<AudioSource> drumSource;

    public static AudioManager? instance => live.Value;

    private static bool SoundOn => PlayerGlobalSettings.Instance.sound;

    public void PlayOneShotEffectsMixer(AudioClip? clip) => PlayOneShot(effectVolume, clip);

    /// <summary>Plays the effect that <paramref name="clip"/> picks, when there is a sound service.</summary>
    public static void PlayEffect(Func<AudioFiles, AudioClip?> clip)
    {
        if (instance is { IsDestroyed: false } audio)
            audio.PlayOneShotEffectsMixer(clip(audio.audioFiles));
    }

    public void PlayOneShotShootMixer(AudioClip? clip) => PlayOneShot(shootVolume, clip);

    public void PlayOneShotUiMixer(AudioClip? clip) => PlayOneShot(UIVolume, clip);

    public void PlayOneShotTrapEffectsMixer(AudioClip? clip) => PlayOneShot(effectVolume, clip);

    public void Click() => PlayOneShotUiMixer(audioFiles.click);

    public void BackButton() => PlayOneShotUiMixer(audioFiles.backButton);

    public void NoCoins() => PlayOneShotUiMixer(audioFiles.notEnoughtCoins);

    public void NoSouls() => PlayOneShotUiMixer(audioFiles.notEnoughSouls);

    public void SlidePlane() => PlayOneShotUiMixer(audioFiles.slidePlane);

    public void Select() => PlayOneShotUiMixer(audioFiles.selectSound);

    public void Scrolling() => PlayOneShotUiMixer(audioFiles.scrolling);

    public void MenuAndSettingsButtonAudio() => PlayOneShotUiMixer(audioFiles.buttonMenuAndSettingsClick);

    /// <summary>The answer of the sound switch itself, so it is heard whichever way the switch stands.</summary>
    public void TurnSoundOn()
    {
        if (audioFiles.turnSoundOn is { } clip)
            oneShotSource.PlayOneShot(clip, UIVolume);
    }

    public void RandomPunch()
    {
        if (audioFiles.punches is { Length: > 0 } punches)
            PlayOneShotShootMixer(Rng.Pick(punches));
    }

    public bool IsOneShotPlaying() => oneShotSource.IsPlaying;

    /// <summary>Starts the drum loop on an object of the scene. <see cref="StopDrums"/> reaches only the newest.</summary>
    public void PlayEffectWithNewSourceMixer(AudioClip? clip)
    {
        if (clip is null || !SoundOn)
            return;
        var drums = new SceneObject("Drums Effect Sound");
        var source = drums.Add(new AudioSource { Clip = clip, Volume = effectVolume, Loop = true });
        drums.Wake();
        source.Play();
        drumSource = source;
    }

    public void StopDrums() => drumSource.Value?.Stop();

    protected override void OnCreate()
    {
        if (instance is null)
            live.Value = this;
        else
            Owner.Destroy();
    }

    private void PlayOneShot(float volume, AudioClip? clip)
    {
        if (clip is not null && SoundOn)
            oneShotSource.PlayOneShot(clip, volume);
    }
}
