using Newtonsoft.Json;

namespace Brawlvane.Combat;

/// <summary>
/// One arena as content/arenas/NAME.json describes it. World units, y up, the floor's top at y = 0 and the middle at x = 0.
/// </summary>
public sealed class ArenaFile
{
    /// <summary>The scene's name, which starts with its theme so that the music matches it.</summary>
    public string scene = "";

    /// <summary>Names the art sheet content/art/arenas/THEME.svg, whose pictures dress the arena.</summary>
    public string theme = "";

    /// <summary>From wall to wall.</summary>
    public float width = 72;

    /// <summary>The walls' height above the floor.</summary>
    public float wallHeight = 28;

    /// <summary>What the camera may show: the floor is a little above <c>bottom</c> and the sky ends at <c>top</c>.</summary>
    public Bounds bounds = new();

    public Color sky = Color.Hex("#7FC8F8");

    /// <summary>Far to near; each is drawn behind everything that can be touched.</summary>
    public List<Backdrop> backdrops = [];

    public List<Platform> platforms = [];

    public Spawns spawns = new();

    /// <summary>Where guns and pickups drop in: each is an item spawner.</summary>
    public List<ItemDrop> items = [];

    /// <summary>Scenery that nothing collides with.</summary>
    public List<Prop> props = [];

    /// <summary>What closes in when the round clock runs out: <c>spikes</c> rising from the floor, or <c>bombs</c> raining down.</summary>
    public string suddenDeath = "spikes";

    /// <summary>Things that break, hurt, throw or carry: see <see cref="Hazard"/>.</summary>
    public List<Hazard> hazards = [];

    /// <summary>Reads an arena, and names the file and key of any mistake in it.</summary>
    public static ArenaFile Read(string name) => ReadFrom(Content.Path($"arenas/{name}.json"));

    public static ArenaFile ReadFrom(string file)
    {
        var arena = Content.ReadFile<ArenaFile>(file);
        return arena.Problem() is { } problem ? throw new ContentException(file, problem) : arena;
    }

    private string? Problem()
    {
        // The lessons have music of their own, whatever their scenery.
        if (!scene.StartsWith(ThemeName(), StringComparison.Ordinal) && !scene.StartsWith(LessonPrefix, StringComparison.Ordinal))
            return $"key \"scene\": \"{scene}\" must start with its theme, \"{ThemeName()}\"";
        if (width is < 40 or > 120 || wallHeight <= 0)
            return "keys \"width\" and \"wallHeight\": the arena must be 40 to 120 wide and have walls";
        if (bounds.bottom >= 0 || bounds.top <= wallHeight / 2)
            return "key \"bounds\": the view must reach below the floor and above half the walls";
        foreach (var (point, key) in items.Select(drop => (new Vector2(drop.x, drop.y), "items"))
            .Append((spawns.left, "spawns")).Append((spawns.right, "spawns")))
        {
            if (MathF.Abs(point.X) >= width / 2 || point.Y < 0)
                return $"key \"{key}\": {point} lies outside the arena";
        }
        if (suddenDeath is not ("spikes" or "bombs"))
            return $"key \"suddenDeath\": \"{suddenDeath}\" is neither \"spikes\" nor \"bombs\"";
        if (hazards.Select(Hazards.Problem).FirstOrDefault(problem => problem is not null) is { } wrongHazard)
            return $"key \"hazards\": {wrongHazard}";
        return platforms.Find(platform => platform.width <= 0 || MathF.Abs(platform.x) + platform.width / 2 > width / 2) is { } wrong
            ? $"key \"platforms\": the platform at {wrong.x}, {wrong.y} does not fit between the walls"
            : null;
    }

    private const string LessonPrefix = "Tutorial";

    private string ThemeName() => theme.Length == 0 ? "?" : char.ToUpperInvariant(theme[0]) + theme[1..];

    public sealed class Bounds
    {
        public float bottom = -4;
        public float top = 40;
    }

    /// <summary>A picture repeated across the arena. <c>depth</c> 0 is as near as the fight, 1 as far as the sky.</summary>
    public sealed class Backdrop
    {
        public string art = "";
        public float depth = 0.5f;

        /// <summary>Where the picture's pivot sits when the camera is at the middle.</summary>
        public float y;

        /// <summary>Seen through the haze of distance: 0 shows the picture as drawn, 1 turns it to the sky's colour.</summary>
        public float haze;

        /// <summary>World units a second that the picture moves of itself, as clouds do.</summary>
        public float drift;
    }

    /// <summary>A ledge to stand on, by the middle of its top.</summary>
    public sealed class Platform
    {
        public float x;
        public float y;
        public float width = 12;
    }

    /// <summary>A spawner at a point; with a width, items fall anywhere across it.</summary>
    public sealed class ItemDrop
    {
        public float x;
        public float y;
        public float width;
    }

    public sealed class Spawns
    {
        public Vector2 left = new(-20, 0);
        public Vector2 right = new(20, 0);
    }

    /// <summary>
    /// A hazard by its <c>kind</c> and the middle of its foot (<c>x</c>, <c>y</c>); the other keys serve the kinds that
    /// read them, as docs/arenas.md lists.
    /// </summary>
    public sealed class Hazard
    {
        public string kind = "";
        public float x;
        public float y;

        /// <summary>Names a button, so that turrets and platforms can list it in <c>buttons</c>.</summary>
        public string name = "";

        public float width;

        /// <summary>Degrees from straight up, counter-clockwise: where a turret or a laser points.</summary>
        public float angle;

        /// <summary>A portal's way out, or the far end of a sliding platform.</summary>
        public Vector2? to;

        /// <summary>A platform's route after its start.</summary>
        public List<Vector2> path = [];

        public MoveMode mode = MoveMode.pingPong;

        /// <summary>How a turret fires: sweeping at its rate, or at each set angle in turn.</summary>
        public TurretType type = TurretType.freeShot;

        /// <summary>
        /// A platform moved as a body, which runs on when the match ends and, at the end of a one-way trip that would jump
        /// back, waits there and travels back at its next start instead.
        /// </summary>
        public bool runsOn;
        public List<string> buttons = [];

        /// <summary>Seconds before it starts; a bomb's fuse.</summary>
        public float delay;

        /// <summary>Degrees a second of a twisting platform; negative turns clockwise.</summary>
        public float speed;

        /// <summary>The links of a hanging chain.</summary>
        public int links;
    }

    public sealed class Prop
    {
        public string art = "";
        public float x;
        public float y;

        /// <summary>Props in front of the fighters hide them, so keep those few and low.</summary>
        [JsonProperty("front")]
        public bool inFront;

        public bool mirrored;

        /// <summary>Degrees a second at which the prop's part <c>ART-spin</c> turns, negative clockwise; 0 for none.</summary>
        public float spin;

        /// <summary>Where that part turns, from the prop's foot.</summary>
        public Vector2 spinAt;

        /// <summary>The height up to which a floating prop rises, swaying, before it starts again from below; 0 keeps it still.</summary>
        public float rise;
    }
}
