using Brawlvane.Engine.Audio;

namespace Brawlvane.Workbench;

/// <summary>A sound device that plays nothing and counts the voices that would sound now, each until its end or its stop.</summary>
internal sealed class CountingSpeakers(HeadlessRun run) : IAudioOutput
{
    private readonly List<CountedVoice> voices = [];

    /// <summary>The voices still sounding, looping ones included.</summary>
    public int Live
    {
        get
        {
            voices.RemoveAll(voice => voice.Stopped || run.Clock.Now >= voice.Ends);
            return voices.Count;
        }
    }

    public IAudioVoice? Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        var length = TimeSpan.FromSeconds(clip.Length / Math.Max(pitch, 0.01f));
        var voice = new CountedVoice { Ends = loop ? DateTimeOffset.MaxValue : run.Clock.Now + length };
        voices.Add(voice);
        return voice;
    }

    private sealed class CountedVoice : IAudioVoice
    {
        public DateTimeOffset Ends { get; init; }
        public bool Stopped { get; private set; }

        public void Adjust(float volume, float pitch) { }

        public void Stop() => Stopped = true;
    }
}
