namespace Brawlvane.Engine.Audio;

/// <summary>The sound device. The host binds one in <see cref="Runtime.Services"/>; without one the game is silent.</summary>
public interface IAudioOutput
{
    /// <summary>Starts a clip from its beginning. The output frees the voice when the clip ends or is stopped.</summary>
    /// <param name="clip">The sound; mono or stereo.</param>
    /// <param name="volume">Linear gain, 0 to 1.</param>
    /// <param name="pitch">Playing speed; 1 is as recorded.</param>
    /// <param name="loop">Whether the clip repeats, without a gap, until it is stopped.</param>
    /// <returns>The playing sound, or null when the device has no voice left.</returns>
    IAudioVoice? Play(AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>Gets a clip ready ahead of its first use, for an output that would otherwise start it late.</summary>
    void Prepare(AudioClip clip) { }
}
