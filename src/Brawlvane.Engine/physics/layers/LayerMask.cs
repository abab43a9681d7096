/*
 * Packs a set of layers into one int, bit n for layer n; With and Without return a changed copy,
 * so callers must keep the result.
 */
namespace Brawlvane.Engine.Physics;

/// <summary>A set of the 32 physics layers.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask All => new(-1);

    public static LayerMask None => default;

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        var mask = None;
        foreach (var layer in layers)
            mask = mask.With(layer);
        return mask;
    }

    public static LayerMask Named(params ReadOnlySpan<string> names)
    {
        // Names are looked up in the current world's table, and an unknown one throws.
        var mask = None;
        foreach (var name in names)
            mask = mask.With(LayerTable.Current.Number(name));
        return mask;
    }

    /// <summary>
    /// The shift count wraps at 32, so layer 33 tests bit 1.
    /// </summary>
    public bool Contains(int layer) => (Bits & (1 << layer)) != 0;

    public LayerMask With(int layer) => new(Bits | (1 << layer));

    public LayerMask Without(int layer) => new(Bits & ~(1 << layer));

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static implicit operator LayerMask(int bits) => new(bits);
}
