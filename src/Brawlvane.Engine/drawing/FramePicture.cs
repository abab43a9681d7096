namespace Brawlvane.Engine;

/// <summary>A frame that was drawn, and the file that it makes, once asked for.</summary>
public abstract class FramePicture : IDisposable
{
    private byte[]? file;

    /// <summary>The encoded file, the same array each time; the first call waits for the encoding if need be.</summary>
    public byte[] File => file ??= Encoded();

    /// <summary>A picture whose file is known already.</summary>
    public static FramePicture Of(byte[] file) => new Known(file);

    /// <summary>Lets go of what the picture holds outside the file, once that is no longer wanted.</summary>
    public virtual void Dispose() { }

    protected abstract byte[] Encoded();

    private sealed class Known(byte[] known) : FramePicture
    {
        protected override byte[] Encoded() => known;
    }
}
