namespace Brawlvane.Engine;

public interface IDestroyable
{
    bool IsDestroyed { get; }
}

/// <summary>
/// Holds an object or component that may be destroyed before its holder. It then reads as null, so that <c>?.</c>
/// and <c>??</c> do the right thing. Use it for every cache; statics use <see cref="RunLocal{T}"/>.
/// </summary>
public readonly struct Ref<T>(T? target) : IDestroyable where T : class, IDestroyable
{
    public T? Value => target is { IsDestroyed: false } ? target : null;

    /// <summary>Whether the object held has been destroyed, so that the reference holds it for nothing.</summary>
    public bool IsDestroyed => target is { IsDestroyed: true };

    public static implicit operator Ref<T>(T? target) => new(target);
}
