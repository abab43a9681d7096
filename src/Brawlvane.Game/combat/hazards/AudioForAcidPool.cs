using Brawlvane.Engine.Audio;

namespace Brawlvane.Combat;

/// <summary>The bubbling loop of an acid pool, while the player's sound is on.</summary>
public sealed class AudioForAcidPool : Component
{
    public AudioSource? source;

    protected override void OnStart()
    {
        source ??= Owner.Get<AudioSource>();
        if (source is null || AudioManager.instance?.audioFiles.acidPoolAudio is not { } clip || !PlayerGlobalSettings.Instance.sound)
            return;
        source.Clip = clip;
        source.Loop = true;
        source.Play();
    }
}
