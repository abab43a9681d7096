using Brawlvane.Engine.Audio;

namespace Brawlvane.Core;

/// <summary>Builds the sound service.</summary>
public static class AudioRig
{
    /// <summary>Adds the <see cref="AudioManager"/> and its sources to an object, which should outlive scene loads.</summary>
    public static AudioManager AddTo(SceneObject host)
    {
        var mix = Content.Read<Mix>("tuning/audio-mix.json");
        return host.Add(new AudioManager
        {
            audioFiles = ReadFiles(),
            effectVolume = mix.EffectVolume,
            shootVolume = mix.ShootVolume,
            UIVolume = mix.UIVolume,
            BGVolume = mix.BGVolume,
            changeBgCrossfadeDur = mix.ChangeBgCrossfadeDur,
            oneShotSource = Source("One Shots"),
            bgSource = [Source("Music A"), Source("Music B")],
        });

        AudioSource Source(string name) => new SceneObject(name, host).Add<AudioSource>();
    }

    /// <summary>The clips of every role, from the tuning file.</summary>
    public static AudioFiles ReadFiles() => Content.Read<AudioFiles>("tuning/audio-files.json");

    private sealed record Mix(float EffectVolume, float ShootVolume, float UIVolume, float BGVolume, float ChangeBgCrossfadeDur);
}
