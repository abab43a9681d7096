namespace Brawlvane.Engine;

/// <summary>The run's seeded random source.</summary>
public static class Rng
{
    /// <summary>A number in 0..1.</summary>
    public static float Value => Runtime.Current.Random.NextSingle();

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A whole number below <paramref name="end"/>; an empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int end) => end <= min ? min : Runtime.Current.Random.Next(min, end);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    /// <summary>A number for looks alone, from a source of its own, so that decorations leave the gameplay's draws as they were.</summary>
    public static float CosmeticRange(float min, float max) => min + (max - min) * Runtime.Current.CosmeticRandom.NextSingle();

    /// <summary>A whole number below <paramref name="end"/> for looks alone; an empty range gives <paramref name="min"/>.</summary>
    public static int CosmeticRange(int min, int end) => end <= min ? min : Runtime.Current.CosmeticRandom.Next(min, end);
}
