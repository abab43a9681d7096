namespace Brawlvane.Engine.Network;

/// <summary>One snapshot of a view's observed components, being written on its controller or read on another client.</summary>
public sealed class NetStream
{
    private NetWriter? writer;
    private NetReader reader;

    public bool IsWriting => writer is not null;

    /// <summary>
    /// When reading: how long ago the controller took this snapshot, in seconds, as well as this client can tell. The
    /// quickest way across counts as no time at all, so the age is what the snapshot spent beyond that.
    /// </summary>
    public float Age { get; internal set; }

    /// <summary>Sends the value, or replaces it by the one received. A snapshot that ends early leaves it as it is.</summary>
    public void Sync(ref float value)
    {
        if (writer is not null)
            writer.Float(value);
        else if (reader.Float() is var received && !reader.Failed)
            value = received;
    }

    /// <inheritdoc cref="Sync(ref float)"/>
    public void Sync(ref Vector2 value)
    {
        Sync(ref value.X);
        Sync(ref value.Y);
    }

    internal void WriteTo(NetWriter target) => writer = target;

    internal void ReadFrom(NetReader source) => (writer, reader) = (null, source);
}
