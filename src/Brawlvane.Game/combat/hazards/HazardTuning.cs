namespace Brawlvane.Combat;

/// <summary>The numbers of every arena hazard, from <c>tuning/hazards.json</c>. World units, seconds and health points.</summary>
public sealed class HazardTuning
{
    public Obstacle glass = new(), ice = new(), crate = new();
    public Blast barrel = new();
    public Blast bomb = new();
    public Chain chain = new();
    public Rain bombRain = new();
    public Gun turret = new();
    public Beam laser = new();
    public Bounce trampoline = new();
    public Trap acid = new();
    public Swing axe = new();
    public Route platform = new();
    public Throw portal = new();

    private static readonly RunLocal<HazardTuning> current = new(() => Content.Read<HazardTuning>("tuning/hazards.json"));

    public static HazardTuning Current => current.Value!;

    public class Obstacle
    {
        public float health = 50;

        /// <summary>The crack shows at this share of the start, in percent.</summary>
        public float percentToCrack = 50;
    }

    /// <summary>A barrel or a bomb: the same damage to everything in the circle, with no fall-off.</summary>
    public sealed class Blast : Obstacle
    {
        public float damage = 40, deathForce, radius = 4, explosionTime = 0.3f, fuse = 2;
    }

    /// <summary>A link's health, and the push that sets a hanging chain swinging, as an impulse.</summary>
    public sealed class Chain : Obstacle
    {
        public float push = 6;
    }

    public sealed class Rain
    {
        /// <summary>
        /// Seconds to the first bomb, and between bombs; the sideways push; the height above the floor at which bombs
        /// appear, low enough for them to land before their fuse ends.
        /// </summary>
        public float delay = 1, spawnDelay = 1, maxXForce = 4, height = 6;
        public int poolSize = 8;
    }

    public sealed class Gun
    {
        public float fireRate = 0.5f, bulletSpeed = 30, damage = 8, maxAngle = 45, curveSpeed = 0.5f, curveDelay;

        /// <summary>
        /// A turret that fires at set angles: seconds between its shots, and the angles in turn as shares of
        /// <see cref="maxAngle"/>. The last one only turns the barrel back for the next round and fires no shot.
        /// </summary>
        public float keyInterval = 0.5f;
        public List<float> keys = [0, 1, 0, -1, 0];
    }

    public sealed class Beam
    {
        public float rest = 2, shooting = 1, push = 5, damage = 10, length = 40, cooldown = 0.3f;
    }

    public sealed class Bounce
    {
        public float playerVel = 60, nonPlayerVel = 15;
    }

    /// <summary>Damage a touch, seconds before the next, and the shove out.</summary>
    public class Trap
    {
        public float damage = 10, cooldown = 0.5f, push = 4;
    }

    public sealed class Swing : Trap
    {
        public float deltaY = 1, timeMod = 0.5f, angleMod = 100;
        public int moveTimes = 5;
    }

    /// <summary>The force that throws a fighter out of a portal, and the frames of the pull in.</summary>
    public sealed class Throw
    {
        public float force = 3000, suckSteps = 30;
    }

    public sealed class Route
    {
        public float speed = 5, wait = 1;
    }
}
