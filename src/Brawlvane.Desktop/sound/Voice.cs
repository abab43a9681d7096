using Brawlvane.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Brawlvane.Desktop;

/// <summary>
/// One sound on its way through the device. It is silent until its clip has been unpacked or opened. A clip of its own,
/// a stream, goes with it when it ends.
/// </summary>
internal sealed class Voice(Task<ISoundSource> clip, float volume, float pitch, bool loop, bool ownsClip = false) : IAudioVoice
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
        if (Ended)
        {
            return;
        }

        Ended = true;
        instance?.Dispose();
        instance = null;
        if (ownsClip)
        {
            // A stream still being opened is closed as soon as it is open.
            clip.ContinueWith(static opened => (opened.Result as IDisposable)?.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        }
    }

    /// <summary>Moves on by some real seconds and notices the end of the sound.</summary>
    public void Advance(double seconds)
    {
        if (Ended)
        {
            return;
        }

        if (clip.IsFaulted || instance?.State == SoundState.Stopped || (instance is not null && clip.Result.Ended))
        {
            Stop();
        }
        else if (instance is not null)
        {
            clip.Result.Feed();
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
        instance ??= clip.Result.CreateInstance(loop);
        instance.Volume = Math.Clamp(volume * masterGain, 0, 1);
        instance.Pitch = MathF.Log2(Math.Clamp(pitch, SlowestPitch, 1 / SlowestPitch));
        if (starting)
        {
            instance.Play();
        }
    }
}
