using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;
using NVorbis;

namespace Brawlvane.Desktop;

/// <summary>A sound file unpacked to samples, with an outline of its loudness over time.</summary>
internal sealed class DecodedClip : IDisposable
{
    private const int BlocksPerSecond = 20;

    private readonly List<float> blockPeaks = [];
    private readonly int sampleRate;
    private readonly AudioChannels channels;
    private byte[] samples;
    private SoundEffect? effect;

    /// <summary>Unpacks an Ogg Vorbis file. Touches no device, so it may run on any thread.</summary>
    public DecodedClip(string path)
    {
        using var reader = new VorbisReader(path);
        sampleRate = reader.SampleRate;
        channels = (AudioChannels)reader.Channels;
        var block = new float[sampleRate / BlocksPerSecond * reader.Channels];
        var all = new List<short>((int)reader.TotalSamples * reader.Channels);
        while (reader.ReadSamples(block, 0, block.Length) is > 0 and var count)
        {
            var peak = 0f;
            foreach (var sample in block.AsSpan(0, count))
            {
                peak = MathF.Max(peak, MathF.Abs(sample));
                all.Add((short)(Math.Clamp(sample, -1, 1) * short.MaxValue));
            }

            blockPeaks.Add(peak);
        }

        samples = MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(all)).ToArray();
    }

    /// <summary>The highest level, 0 to 1, from just before to just after a time in seconds; a loop's time wraps.</summary>
    public float PeakAround(double seconds, bool loop)
    {
        var centre = (int)(seconds * BlocksPerSecond);
        var peak = 0f;
        for (var block = Math.Max(0, centre - 1); block <= centre + 1; block++)
        {
            peak = MathF.Max(peak, blockPeaks[loop ? block % blockPeaks.Count : Math.Min(block, blockPeaks.Count - 1)]);
        }

        return peak;
    }

    public SoundEffectInstance CreateInstance()
    {
        if (effect is null)
        {
            effect = new SoundEffect(samples, sampleRate, channels);
            samples = []; // The device has its own copy now.
        }

        return effect.CreateInstance();
    }

    public void Dispose() => effect?.Dispose();
}
