using System.Buffers.Binary;
using Microsoft.Xna.Framework.Audio;
using NVorbis;

namespace Brawlvane.Desktop;

/// <summary>A short sound file unpacked to samples, with an outline of its loudness over time.</summary>
internal sealed class DecodedClip : ISoundSource, IDisposable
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
        samples = new byte[reader.TotalSamples * reader.Channels * sizeof(short)];
        var length = 0;
        while (reader.ReadSamples(block, 0, block.Length) is > 0 and var count)
        {
            if (length + count * sizeof(short) > samples.Length)
            {
                // The length in the file's header was short.
                Array.Resize(ref samples, 2 * (length + count * sizeof(short)));
            }

            blockPeaks.Add(ToPcm(block.AsSpan(0, count), samples.AsSpan(length)));
            length += count * sizeof(short);
        }

        Array.Resize(ref samples, length);
    }

    public bool Ended => false;

    /// <summary>Writes samples as the device's 16-bit ones and returns their highest level.</summary>
    public static float ToPcm(ReadOnlySpan<float> samples, Span<byte> pcm)
    {
        var peak = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            peak = MathF.Max(peak, MathF.Abs(samples[i]));
            BinaryPrimitives.WriteInt16LittleEndian(pcm[(i * sizeof(short))..], (short)(Math.Clamp(samples[i], -1, 1) * short.MaxValue));
        }

        return peak;
    }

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

    public SoundEffectInstance CreateInstance(bool loop)
    {
        if (effect is null)
        {
            effect = new SoundEffect(samples, sampleRate, channels);
            samples = []; // The device has its own copy now.
        }

        var instance = effect.CreateInstance();
        instance.IsLooped = loop;
        return instance;
    }

    public void Feed()
    {
    }

    public void Dispose() => effect?.Dispose();
}
