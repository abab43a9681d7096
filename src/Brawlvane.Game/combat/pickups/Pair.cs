/*
 * Carries two values fixed at construction and compares by them, so separate instances with equal
 * contents match in Equals and hash alike, while == still compares references.
 */
namespace Flopnik.Boosts;

/// <summary>A body's gravity scale and mass, as saved before a zone changed them.</summary>
public sealed class Pair<TFirst, TSecond>(TFirst gravity, TSecond mass) : IEquatable<Pair<TFirst, TSecond>>
{
    private readonly TFirst _gravity = gravity;
    private readonly TSecond _mass = mass;

    public TFirst Gravity => _gravity;
    public TSecond Mass => _mass;

    public bool Equals(Pair<TFirst, TSecond>? other) =>
        other is not null && EqualityComparer<TFirst>.Default.Equals(_gravity, other._gravity)
        && EqualityComparer<TSecond>.Default.Equals(_mass, other._mass);

    public override bool Equals(object? obj) => obj is Pair<TFirst, TSecond> other && Equals(other);

    /// <summary>
    /// Weighting the first value makes order count: integers (1, 2) give 39, but (2, 1) give 75. A
    /// null part hashes as 0.
    /// </summary>
    public override int GetHashCode() =>
        (EqualityComparer<TFirst>.Default.GetHashCode(_gravity!) * 37) + EqualityComparer<TSecond>.Default.GetHashCode(_mass!);
}
