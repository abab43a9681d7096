using System.Runtime.CompilerServices;

namespace Brawlvane.Engine;

/// <summary>
/// The storage behind a static property or event: one value for each <see cref="Runtime"/>, so that games in one
/// process don't meet. Like a <see cref="Ref{T}"/>, it reads as missing once the object in it is destroyed.
/// </summary>
public sealed class RunLocal<T>(Func<T>? initial = null)
{
    public T? Value
    {
        get
        {
            var value = Slot.Value;
            return !typeof(T).IsValueType && value is IDestroyable { IsDestroyed: true } ? default : value;
        }
        set => Slot.Value = value;
    }

    private StrongBox<T?> Slot
    {
        get
        {
            var locals = Runtime.Current.Locals;
            if (!locals.TryGetValue(this, out var slot))
                locals[this] = slot = new StrongBox<T?>(initial is null ? default : initial());
            return (StrongBox<T?>)slot;
        }
    }
}
