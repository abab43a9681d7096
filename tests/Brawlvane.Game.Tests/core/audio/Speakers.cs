using Brawlvane.Engine.Audio;

namespace Brawlvane.Game.Tests;

/// <summary>A sound device that tells what a player would hear.</summary>
internal sealed class Speakers : IAudioOutput
{
    private readonly List<Voice> voices = [];

    /// <summary>The ids of the clips that are audible now, oldest first.</summary>
    public string[] Heard => [.. Audible.Select(voice => voice.Clip.Id)];

    private IEnumerable<Voice> Audible => voices.Where(voice => voice.Volume > 0 && Time.RealNow < voice.End);

    public float VolumeOf(string id) => Audible.Single(voice => voice.Clip.Id == id).Volume;

    public int Starts(string id) => voices.Count(voice => voice.Clip.Id == id);

    /// <summary>The ids of the clips that the game asked to have ready, each once.</summary>
    public HashSet<string> Prepared { get; } = [];

    public void Prepare(AudioClip clip) => Prepared.Add(clip.Id);

    /// <summary>The ids of every clip started so far, in order.</summary>
    public IReadOnlyList<string> Started => [.. voices.Select(voice => voice.Clip.Id)];

    public IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        voices.Add(new Voice(clip) { Volume = volume, End = loop ? double.PositiveInfinity : Time.RealNow + clip.Length });
        return voices[^1];
    }

    private sealed class Voice(AudioClip clip) : IAudioVoice
    {
        public AudioClip Clip => clip;
        public float Volume { get; set; }
        public double End { get; set; }

        public void Adjust(float volume, float pitch) => Volume = volume;

        public void Stop() => End = 0;
    }
}
