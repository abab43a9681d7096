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

    /// <summary>Every hero's look. A hero missing here would wear the plain man's.</summary>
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
        // A hard hat, and a towel round the neck.
        [HeroType.Brakko] = new("brakko", [new("hat", new(0.03f, 1.55f), 3)],
            [new(Bones("towel", 3), new(-0.75f, 0.3f), -100, 0.4f, -1)]),
        // Long lilac hair down the back, and a crescent pin.
        [HeroType.Lunetta] = new("lunetta", [new("hair", new(0, 1.1f), 2), new("moon", new(0.55f, 1.65f), 4)],
            [new(Bones("lock", 4), new(-0.8f, 1.15f), -105, 0.42f, -1)]),
        // Tusks and a topknot tied with an iron band.
        [HeroType.Gorvath] = new("gorvath", [new("band", new(-0.15f, 1.9f), 3)],
            [new(Bones("knot", 3), new(-0.15f, 1.95f), 140, 0.4f, 2, 0.003f)]),
        // A striped bobble hat whose bobble nods.
        [HeroType.Blusko] = new("blusko", [new("cap", new(0, 1.5f), 3)],
            [new(Bones("pom", 2), new(0.02f, 2.45f), 95, 0.3f, 2, 0.001f)]),
        // A sprout on the dome, and drips at both sides.
        [HeroType.Slimor] = new("slimor", [new("sprout", new(0.05f, 2.0f), 2)],
            [new(Bones("drip", 2), new(-0.9f, 0.45f), -95, 0.35f, 1), new(Bones("ooze", 2), new(0.95f, 0.5f), -80, 0.3f, 1)]),
        // A wild mane behind the mask.
        [HeroType.Wrestler] = new("wrestler", [], [new(Bones("mane", 3), new(-0.85f, 1.0f), -115, 0.45f, -1)]),
        // Two blonde bunches and a bow.
        [HeroType.Chearleader] = new("cheerleader", [new("hair", new(0, 1.1f), 2), new("bow", new(-0.35f, 1.95f), 4)],
            [new(Bones("bunch", 3), new(-0.55f, 1.9f), 160, 0.4f, 3, 0.003f),
                new(Bones("curl", 3), new(-0.9f, 1.5f), -135, 0.4f, -1)]),
        // A thorn crown with a rose over vine tresses.
        [HeroType.Thornella] = new("thornella", [new("hair", new(0, 1.1f), 2), new("crown", new(0, 1.78f), 4)],
            [new(Bones("vine", 4), new(-0.85f, 1.05f), -100, 0.42f, -1), new(Bones("leaf", 2), new(-0.6f, 1.7f), -150, 0.4f, -1)]),
        // A coral crest and a tall fin along the crown.
        [HeroType.Tidor] = new("tidor", [new("coral", new(0.35f, 1.8f), 3)],
            [new(Bones("fin", 3), new(-0.2f, 1.85f), 172, 0.42f, 2, 0.001f)]),
        // A horned helm and a braided beard.
        [HeroType.Runvald] = new("runvald", [new("helm", new(0, 1.45f), 3)],
            [new(Bones("braid", 3), new(0.35f, -0.05f), -85, 0.35f, 2)]),
        // A winged helm and a long braid.
        [HeroType.Valkora] = new("valkora", [new("helm", new(0, 1.5f), 3)],
            [new(Bones("braid", 4), new(-0.85f, 1.0f), -100, 0.42f, -1)]),
        // A three-pointed hat, a bell at each tip.
        [HeroType.Jestra] = new("jestra", [new("hat", new(0, 1.5f), 3)],
            [new(Bones("back", 3), new(-0.5f, 2.25f), 160, 0.4f, 2, 0.003f),
                new(Bones("top", 3), new(0.05f, 2.35f), 100, 0.4f, 2, 0.003f),
                new(Bones("front", 3), new(0.55f, 2.25f), 30, 0.4f, 2, 0.003f)]),
        // A double crest of spikes that springs back up.
        [HeroType.Scizzo] = new("scizzo", [],
            [new(Bones("crest", 3), new(0.2f, 1.85f), 105, 0.4f, 1, -0.001f),
                new(Bones("spike", 3), new(-0.45f, 1.75f), 150, 0.38f, 1, -0.001f)]),
        // A top hat, and a silk scarf.
        [HeroType.Merxo] = new("merxo", [new("hat", new(0, 1.7f), 3)],
            [new(Bones("scarf", 3), new(-0.55f, 0.2f), -160, 0.42f, -1)]),
        // A wide flat hat, and the bandana's knot.
        [HeroType.Corsavo] = new("corsavo", [new("hat", new(0, 1.6f), 3)],
            [new(Bones("knot", 3), new(-0.75f, 0.45f), -150, 0.38f, -1)]),
        // Slick hair, a tall collar and a cape.
        [HeroType.Vampire] = new("vampire", [new("collar", new(-0.4f, 0.2f), -2), new("hair", new(0, 1.1f), 2)],
            [new(Bones("cape", 3), new(-0.6f, 0.15f), -115, 0.5f, -3)]),
        // Swept horns and a crest of flame-coloured spines.
        [HeroType.Dravik] = new("dravik", [new("horns", new(-0.1f, 1.7f), 3)],
            [new(Bones("crest", 3), new(-0.8f, 1.5f), -165, 0.4f, -1, 0.002f)]),
        // A bun with a pin, and two long ribbons.
        [HeroType.Fanzai] = new("fanzai", [new("hair", new(0, 1.1f), 2), new("bun", new(-0.55f, 1.85f), 3)],
            [new(Bones("ribbon", 4), new(-0.65f, 1.8f), -130, 0.42f, 2), new(Bones("silk", 4), new(-0.45f, 1.95f), -170, 0.42f, 2)]),
        // Crystals on the crown, moss down the back.
        [HeroType.Rokto] = new("rokto", [new("crystals", new(0.1f, 1.88f), 2)],
            [new(Bones("moss", 3), new(-0.9f, 1.6f), -110, 0.35f, -1)]),
        // A propeller cap, its propeller on a wobbly spring.
        [HeroType.Grinzo] = new("grinzo", [new("cap", new(0, 1.5f), 3)],
            [new(Bones("prop", 2), new(0.02f, 2.45f), 90, 0.3f, 2, 0.001f)]),
        // A fur hat with an ear flap that swings.
        [HeroType.Frostan] = new("frostan", [new("hat", new(0, 1.45f), 3)],
            [new(Bones("flap", 2), new(-0.75f, 1.3f), -95, 0.42f, 2)]),
        // A tall puffed cook's hat and a neckerchief.
        [HeroType.Plumbo] = new("plumbo", [new("hat", new(0, 1.6f), 3)],
            [new(Bones("kerchief", 3), new(0.45f, 0.05f), -70, 0.36f, 2)]),
        // A bowler hat and a loose tie.
        [HeroType.Drunkard] = new("drunkard", [new("hat", new(0, 1.6f), 3)],
            [new(Bones("tie", 3), new(0.3f, 0.0f), -80, 0.36f, 2)]),
        // Hair of rising flames.
        [HeroType.Pyrelle] = new("pyrelle", [new("hair", new(0, 1.1f), 2)],
            [new(Bones("blaze", 3), new(-0.35f, 1.9f), 120, 0.42f, 1, -0.002f),
                new(Bones("flare", 3), new(0.25f, 1.95f), 95, 0.4f, 1, -0.002f),
                new(Bones("flick", 3), new(-0.85f, 1.5f), 155, 0.4f, 1, -0.002f)]),
        // A backwards cap and curls poking out behind.
        [HeroType.Sam] = new("sam", [new("cap", new(0, 1.5f), 3)],
            [new(Bones("curl", 3), new(-0.85f, 1.2f), -140, 0.35f, -1)]),
    };

    /// <summary>A chain's pictures: the prefix numbered from 1.</summary>
    private static string[] Bones(string prefix, int count) => [.. Enumerable.Range(1, count).Select(i => prefix + i)];

    public static HeroSkin Of(HeroType hero) => Drawn.GetValueOrDefault(hero) ?? Drawn[HeroType.Man];
}
