using Brawlvane.Progression;

namespace Brawlvane.Combat;

/// <summary>
/// How a hero looks on the shared rig: its picture sheet under <c>art/heroes</c>, the fixed pieces of its headgear, and
/// the loose ones that swing on spring bones. Points are in the head's space, from the neck, facing right.
/// </summary>
public sealed record HeroSkin(string sheet, HeroSkin.Piece[] pieces, HeroSkin.Chain[] chains)
{
    /// <summary>A fixed picture on the head, such as a hat.</summary>
    public sealed record Piece(string picture, Vector2 at, int order);

    /// <summary>
    /// Loose bones hung one from the next, starting at <paramref name="at"/> and pointing at <paramref name="angle"/>
    /// degrees; each picture is a bone <paramref name="length"/> long.
    /// </summary>
    public sealed record Chain(string[] pictures, Vector2 at, float angle, float length, int order, float droop = 0.004f);

    /// <summary>The heroes that have their own look; the rest wear the plain man's until theirs is drawn.</summary>
    public static readonly IReadOnlyDictionary<HeroType, HeroSkin> Drawn = new Dictionary<HeroType, HeroSkin>
    {
        // Tousled hair and a headband whose two tails fly behind.
        [HeroType.Man] = new("man", [new("hair", new(0, 1.1f), 2)],
            [new(["band1", "band2", "band3"], new(-0.85f, 1.25f), -160, 0.42f, -1)]),
        // A hood with a long scarf streaming from the neck.
        [HeroType.Ninja] = new("ninja", [],
            [new(["scarf1", "scarf2", "scarf3", "scarf4"], new(-0.55f, 0.25f), -170, 0.45f, -1)]),
        // A broad tricorn hat with a feather, and a braid down the back.
        [HeroType.Pirate] = new("pirate", [new("hat", new(0, 1.8f), 3)],
            [new(["feather1", "feather2"], new(-0.6f, 2.45f), 150, 0.5f, 2, 0.002f),
                new(["braid1", "braid2"], new(-0.9f, 0.9f), -120, 0.4f, -1)]),
        // A square head with an antenna that whips about.
        [HeroType.Robot] = new("robot", [],
            [new(["antenna1", "antenna2"], new(0.1f, 2.05f), 90, 0.45f, 1, 0.001f)]),
        // A tall floppy hat and a long beard, both swinging.
        [HeroType.Wizlo] = new("wizlo", [new("hat", new(0, 1.7f), 3)],
            [new(["tip1", "tip2"], new(0.05f, 3.5f), 160, 0.4f, 3, 0.003f),
                new(["beard1", "beard2", "beard3"], new(0.45f, 0.2f), -95, 0.35f, 1)]),
        // A high ponytail that whips behind her.
        [HeroType.Vexa] = new("vexa", [], [new(["tail1", "tail2", "tail3"], new(-0.7f, 1.65f), -150, 0.45f, -1)]),
    };

    public static HeroSkin Of(HeroType hero) => Drawn.GetValueOrDefault(hero) ?? Drawn[HeroType.Man];
}
