using Brawlvane.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Brawlvane.Desktop;

/// <summary>One sound on its way through the device. It is silent until its clip has been unpacked.</summary>
internal sealed class Voice(Task<DecodedClip> clip, float volume, float pitch, bool loop) : IAudioVoice
{
    private const float SlowestPitch = 1 / 16f;

    private SoundEffectInstance? instance;
    private double position;

    public bool Ended { get; private set; }

    /// <summary>The most that this voice adds to the output at present, 0 to 1.</summary>
    public float Level => !Ended && clip.IsCompletedSuccessfully ? volume * clip.Result.PeakAround(position, loop) : 0;

    public void Adjust(float newVolume, float newPitch) => (volume, pitch) = (newVolume, newPitch);

    public void Stop()
    {
        Ended = true;
        instance?.Dispose();
        instance = null;
    }

    /// <summary>Moves on by some real seconds and notices the end of the sound.</summary>
    public void Advance(double seconds)
    {
        if (clip.IsFaulted || instance?.State == SoundState.Stopped)
        {
            Stop();
        }
        else if (instance is not null)
        {
            position += seconds * MathF.Max(pitch, SlowestPitch);
        }
    }

    /// <summary>Hands volume and pitch to the device, and starts the sound if it has not begun.</summary>
    public void Apply(float masterGain)
    {
        if (Ended || !clip.IsCompletedSuccessfully)
        {
            return;
        }

        var starting = instance is null;
        instance ??= clip.Result.CreateInstance();
        instance.Volume = Math.Clamp(volume * masterGain, 0, 1);
        instance.Pitch = MathF.Log2(Math.Clamp(pitch, SlowestPitch, 1 / SlowestPitch));
        if (starting)
        {
            instance.IsLooped = loop;
            instance.Play();
        }
    }
}
