using System.Collections.Concurrent;
using Brawlvane.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Brawlvane.Desktop;

/// <summary>Plays the game's sound, and turns everything down for a moment when the sum of the voices would clip.</summary>
internal sealed class Speakers : IAudioOutput, IDisposable
{
    private const int MostVoices = 48;
    private const float HighestLevel = 0.95f;

    /// <summary>How fast the gain comes back after a loud moment, per second.</summary>
    private const float Recovery = 0.8f;

    /// <summary>A clip longer than this many seconds, a tune, is unpacked as it plays rather than held whole.</summary>
    private const float LongestUnpacked = 10;

    private readonly Dictionary<AudioClip, Task<ISoundSource>> clips = [];
    private readonly List<Voice> voices = [];
    private readonly ConcurrentQueue<string> failures = [];
    private float gain = 1;

    private Speakers()
    {
    }

    /// <summary>Opens the default sound device; null when there is none.</summary>
    public static Speakers? TryOpen()
    {
        Alsa.Hush();
        try
        {
            SoundEffect.Initialize();
            return new Speakers();
        }
        catch (NoAudioHardwareException)
        {
            return null;
        }
    }

    public IAudioVoice? Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        if (voices.Count >= MostVoices)
        {
            return null;
        }

        var voice = clip.Length > LongestUnpacked
            ? new Voice(Open(clip, loop), volume, pitch, loop, ownsClip: true)
            : new Voice(Unpacked(clip), volume, pitch, loop);
        voices.Add(voice);
        return voice;
    }

    /// <summary>A short clip is unpacked beside the game ahead of its first use; a tune needs only opening as it starts.</summary>
    public void Prepare(AudioClip clip)
    {
        if (clip.Length <= LongestUnpacked)
        {
            Unpacked(clip);
        }
    }

    /// <summary>Call once a frame, after the game's own work, with the real seconds since the last call.</summary>
    public void Update(double seconds)
    {
        var level = 0f;
        foreach (var voice in voices)
        {
            voice.Advance(seconds);
            level += voice.Level;
        }

        voices.RemoveAll(static voice => voice.Ended);
        gain = MathF.Min(gain + Recovery * (float)seconds, HighestLevel / MathF.Max(level, HighestLevel));
        foreach (var voice in voices)
        {
            voice.Apply(gain);
        }

        while (failures.TryDequeue(out var failure))
        {
            Log.Error(failure);
        }
    }

    public void Dispose()
    {
        voices.ForEach(static voice => voice.Stop());
        foreach (var clip in clips.Values.Where(static clip => clip.IsCompletedSuccessfully))
        {
            ((DecodedClip)clip.Result).Dispose();
        }
    }

    private Task<ISoundSource> Unpacked(AudioClip clip)
    {
        if (!clips.TryGetValue(clip, out var unpacked))
        {
            clips[clip] = unpacked = Beside(clip, () => new DecodedClip(clip.Path));
        }

        return unpacked;
    }

    private Task<ISoundSource> Open(AudioClip clip, bool loop) =>
        Beside(clip, () => new MusicStream(clip.Path, loop, error => Fail(clip, error)));

    /// <summary>Unpacking and opening take many frames, so they happen beside the game.</summary>
    private Task<ISoundSource> Beside(AudioClip clip, Func<ISoundSource> make) => Task.Run(() =>
    {
        try
        {
            return make();
        }
        catch (Exception error)
        {
            Fail(clip, error.Message);
            throw;
        }
    });

    // The log belongs to the game's thread.
    private void Fail(AudioClip clip, string error) => failures.Enqueue($"audio/{clip.Id}.ogg cannot be played: {error}");
}
