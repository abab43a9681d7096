namespace Brawlvane.Engine.Audio;

/// <summary>
/// Plays one clip, once or in a loop, and any number of overlapping one-shots. Sound runs on real time, has no position and
/// stops when the source is disabled. What is playing is worked out from the clips' lengths, so it is the same without a device.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<OneShot> oneShots = [];
    private IAudioVoice? voice;

    /// <summary>Seconds of the clip still to play: 0 when stopped, infinite in a loop.</summary>
    private float secondsLeft;

    /// <summary>What the next <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether the next <see cref="Play"/> repeats until it is stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>Linear gain of the clip and the one-shots, kept within 0 to 1.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            AdjustVoices();
        }
    } = 1;

    /// <summary>Playing speed, kept within 0.5 to 2; 1 is as recorded.</summary>
    public float Pitch
    {
        get;
        set
        {
            field = Math.Clamp(value, 0.5f, 2);
            AdjustVoices();
        }
    } = 1;

    /// <summary>Whether the clip or a one-shot is playing, audibly or not.</summary>
    public bool IsPlaying => secondsLeft > 0 || oneShots.Count > 0;

    private static IAudioOutput? Output => Runtime.Current.Services.TryResolve<IAudioOutput>();

    /// <summary>Plays <see cref="Clip"/> from its beginning. A source that is not running stays silent.</summary>
    public void Play()
    {
        StopClip();
        if (Clip is not null && IsRunning)
        {
            secondsLeft = Loop ? float.PositiveInfinity : Clip.Length;
            voice = Output?.Play(Clip, Volume, Pitch, Loop);
        }
    }

    /// <summary>Plays a clip once, over whatever else is playing, at a share (0 to 1) of the source's volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1)
    {
        if (IsRunning)
        {
            var scale = Math.Clamp(volumeScale, 0, 1);
            oneShots.Add(new OneShot(Output?.Play(clip, Volume * scale, Pitch, loop: false), scale, clip.Length));
        }
    }

    /// <summary>Stops the clip and the one-shots.</summary>
    public void Stop()
    {
        StopClip();
        foreach (var shot in oneShots)
        {
            shot.Voice?.Stop();
        }

        oneShots.Clear();
    }

    protected override void OnFrame()
    {
        var played = Time.RealDelta * Pitch;
        secondsLeft = MathF.Max(0, secondsLeft - played);
        for (var i = oneShots.Count - 1; i >= 0; i--)
        {
            oneShots[i] = oneShots[i] with { SecondsLeft = oneShots[i].SecondsLeft - played };
            if (oneShots[i].SecondsLeft <= 0)
            {
                oneShots.RemoveAt(i);
            }
        }
    }

    protected override void OnDisable() => Stop();

    private void StopClip()
    {
        voice?.Stop();
        voice = null;
        secondsLeft = 0;
    }

    private void AdjustVoices()
    {
        voice?.Adjust(Volume, Pitch);
        foreach (var shot in oneShots)
        {
            shot.Voice?.Adjust(Volume * shot.VolumeScale, Pitch);
        }
    }

    private readonly record struct OneShot(IAudioVoice? Voice, float VolumeScale, float SecondsLeft);
}
