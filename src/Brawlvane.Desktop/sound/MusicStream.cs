using System.Collections.Concurrent;
using Microsoft.Xna.Framework.Audio;
using NVorbis;

namespace Brawlvane.Desktop;

/// <summary>
/// A long sound, such as a tune, unpacked a little ahead of where it plays: unpacked whole, a tune takes megabytes. A
/// thread of its own unpacks; the game's thread hands what is ready to the device, which holds a few seconds.
/// </summary>
internal sealed class MusicStream : ISoundSource, IDisposable
{
    private const int BlocksPerSecond = 10;

    /// <summary>
    /// Blocks queued in the device: the game's thread may stall for that long, four seconds, before the music breaks up,
    /// as it may while a busy machine loads the first scenes.
    /// </summary>
    private const int QueuedBlocks = 40;

    /// <summary>Blocks unpacked and waiting for the game's thread; as many are unpacked before the tune starts.</summary>
    private const int ReadyBlocks = 10;

    /// <summary>How many of the latest blocks keep their loudness, for <see cref="PeakAround"/>.</summary>
    private const int KnownPeaks = 64;

    private readonly VorbisReader reader;
    private readonly bool loop;
    private readonly Action<string> fail;
    private readonly int sampleRate, blockSamples;
    private readonly AudioChannels channels;
    private readonly ConcurrentQueue<Block> ready = new();
    private readonly ConcurrentQueue<byte[]> free = new();
    private readonly SemaphoreSlim room = new(ReadyBlocks);
    private readonly CancellationTokenSource stopping = new();
    private readonly float[] peaks = new float[KnownPeaks];
    private readonly float[] samples;
    private DynamicSoundEffectInstance? instance;
    private long submitted;
    private volatile bool unpacked;

    /// <summary>Opens the file and starts unpacking. Touches no device, so it may run on any thread.</summary>
    public MusicStream(string path, bool loop, Action<string> fail)
    {
        reader = new VorbisReader(path);
        (this.loop, this.fail) = (loop, fail);
        (sampleRate, channels) = (reader.SampleRate, (AudioChannels)reader.Channels);
        blockSamples = sampleRate / BlocksPerSecond * reader.Channels;
        samples = new float[blockSamples];

        // A slow first frame must not leave the start of the tune with gaps.
        while (ready.Count < ReadyBlocks && room.Wait(0) && UnpackBlock())
        {
        }

        Task.Factory.StartNew(Unpack, TaskCreationOptions.LongRunning);
    }

    public bool Ended => unpacked && ready.IsEmpty && instance is { PendingBufferCount: 0 };

    public SoundEffectInstance CreateInstance(bool _)
    {
        instance = new DynamicSoundEffectInstance(sampleRate, channels);
        Feed();
        return instance;
    }

    /// <summary>Hands the device the blocks that are ready, up to what it should hold.</summary>
    public void Feed()
    {
        while (instance is { PendingBufferCount: < QueuedBlocks } && ready.TryDequeue(out var block))
        {
            instance.SubmitBuffer(block.Bytes, 0, block.Length);
            peaks[submitted++ % KnownPeaks] = block.Peak;
            free.Enqueue(block.Bytes);
            room.Release();
        }
    }

    public float PeakAround(double seconds, bool _)
    {
        var centre = (long)(seconds * BlocksPerSecond);
        var peak = 0f;
        for (var block = Math.Max(0, centre - 1); block <= centre + 1; block++)
        {
            if (block < submitted && block >= submitted - KnownPeaks)
            {
                peak = MathF.Max(peak, peaks[block % KnownPeaks]);
            }
        }

        return peak;
    }

    /// <summary>Stops the unpacking, which closes the file; the voice lets go of the device's instance.</summary>
    public void Dispose() => stopping.Cancel();

    private void Unpack()
    {
        try
        {
            while (!unpacked)
            {
                room.Wait(stopping.Token);
                unpacked = !UnpackBlock();
            }
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception error)
        {
            fail(error.Message);
        }
        finally
        {
            unpacked = true;
            reader.Dispose();
        }
    }

    /// <summary>Unpacks the next block, from the start again at the end of a loop; false at the end of the sound.</summary>
    private bool UnpackBlock()
    {
        var count = reader.ReadSamples(samples, 0, samples.Length);
        if (count == 0 && loop && reader.SamplePosition > 0)
        {
            reader.SamplePosition = 0;
            count = reader.ReadSamples(samples, 0, samples.Length);
        }

        if (count == 0)
        {
            return false;
        }

        var bytes = free.TryDequeue(out var old) ? old : new byte[blockSamples * sizeof(short)];
        ready.Enqueue(new Block(bytes, count * sizeof(short), DecodedClip.ToPcm(samples.AsSpan(0, count), bytes)));
        return true;
    }

    private readonly record struct Block(byte[] Bytes, int Length, float Peak);
}
