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

    private readonly Dictionary<AudioClip, Task<DecodedClip>> clips = [];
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

        Prepare(clip);
        var voice = new Voice(clips[clip], volume, pitch, loop);
        voices.Add(voice);
        return voice;
    }

    /// <summary>Music takes many frames to unpack, so that happens beside the game.</summary>
    public void Prepare(AudioClip clip)
    {
        if (!clips.ContainsKey(clip))
        {
            clips[clip] = Unpack(clip);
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
            clip.Result.Dispose();
        }
    }

    private Task<DecodedClip> Unpack(AudioClip clip) => Task.Run(() =>
    {
        try
        {
            return new DecodedClip(clip.Path);
        }
        catch (Exception error)
        {
            // The log belongs to the game's thread.
            failures.Enqueue($"audio/{clip.Id}.ogg cannot be played: {error.Message}");
            throw;
        }
    });
}
