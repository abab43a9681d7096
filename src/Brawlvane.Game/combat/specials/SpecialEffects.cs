/*
 * Builds the object trees shown by the hero specials entirely in code. Each static template pairs
 * a name with a builder method, and SpecialsCon takes pooled copies by template, places them and
 * switches them on. The builders share one helper that adds particle emitters, while the bubble
 * and splash builders each serve two templates that differ in colour, component or scale. Only the
 * bubbles carry game logic: their root holds the trigger shape and the HeroBubble that reads it.
 */
using Brawlvane.Engine.Animation;

namespace Brawlvane.Combat;

/// <summary>
/// What the hero specials show: Tidor's water shield and its splashes, the bubbles of Runvald and Valkora, Scizzo's
/// portal and its burst. Each plays when switched on.
/// </summary>
public static class SpecialEffects
{
    /// <summary>A bubble's reach around the fighter's middle, in world units: it wraps head and chest.</summary>
    public const float BubbleRadius = 3.4f;

    private static readonly Color Water = Color.Hex("#4FC3FF"), Gold = Color.Hex("#FFD23F"), Rose = Color.Hex("#FF7AD9");
    private static readonly Color Violet = Color.Hex("#C27BFF");

    public static readonly Template WaterShield = new("WaterShield", BuildWaterShield);
    public static readonly Template WaterHit = new("WaterHit", () => Splash("WaterHit", Water));
    public static readonly Template RunvaldBubble = new("RunvaldBubble", () => Bubble<RunvaldShield>("RunvaldBubble", Gold));
    public static readonly Template ValkoraBubble = new("ValkoraBubble", () => Bubble<ValkorShield>("ValkoraBubble", Rose));
    public static readonly Template Portal = new("ScizzoPortal", BuildPortal);
    public static readonly Template PortalBurst = new("ScizzoBurst", () => Splash("ScizzoBurst", Violet, 2));

    /// <summary>Every template of the specials, for the arena's pool.</summary>
    public static IEnumerable<Template> All => [WaterShield, WaterHit, RunvaldBubble, ValkoraBubble, Portal, PortalBurst];

    /// <summary>
    /// The first emitter goes on the given object itself and a later one on a new child named Part,
    /// so an object never gets a second emitter from here. The order of calls therefore decides
    /// which emitter sits on the root.
    /// </summary>
    private static ParticleEmitter Emitter(SceneObject root, string sprite, Color color)
    {
        var part = root.Get<ParticleEmitter>() is null ? root : new SceneObject("Part", root);
        return part.Add(new ParticleEmitter { sprite = Art.Get(sprite), color = color, sortingLayer = Effects.SortingLayer });
    }

    /// <summary>Drops circle the fighter while the shield has water left; it is gone when they stop.</summary>
    private static SceneObject BuildWaterShield()
    {
        var root = new SceneObject("WaterShield");
        var ring = new SceneObject("Ring", root);
        // Three films a second, each living 1.2 seconds, keep about 3.6 alive at once; their fades
        // in and out overlap, so the bubble looks continuous.
        var film = Emitter(ring, "specials/specials#bubble", Water.WithAlpha(0.8f));
        (film.loops, film.rate, film.lifetime, film.size, film.followsObject) = (true, 3, 1.2f, BubbleRadius * 2, true);
        (film.alphaOverLife, film.sizeOverLife) = (Curve.Through(0, 1, 0), Curve.Through(0.96f, 1.02f));
        // The ring already holds the film's emitter, so the drops land on a Part child. They start
        // upward, within 30 degrees of vertical, and the downward acceleration bends them back.
        var drops = Emitter(ring, "specials/specials#drop", Water);
        (drops.loops, drops.rate, drops.area, drops.direction) = (true, 16, new(BubbleRadius * 1.4f), new(60, 120));
        (drops.speed, drops.lifetime, drops.size, drops.followsObject) = (new(1, 3), new(0.4f, 0.8f), new(0.25f, 0.45f), true);
        (drops.acceleration, drops.alphaOverLife) = (new(0, -6), Curve.Through(1, 1, 0));
        ring.Add(new EffectParentDisable());
        return root;
    }

    /// <summary>
    /// The constraint lets the builder create the component and fill in the fields that HeroBubble
    /// declares.
    /// </summary>
    private static SceneObject Bubble<T>(string name, Color color) where T : HeroBubble, new()
    {
        var root = new SceneObject(name);
        // The shape must sit on the root, where HeroBubble looks for it: switching this shape off
        // is what stops the bubble taking hits.
        root.Add(new CircleShape { Radius = BubbleRadius, IsTrigger = true });
        var film = new SceneObject("Film", root) { Transform = { LocalScale = new(BubbleRadius * 2) } };
        var sprite = film.Add(new SpriteRenderer
        {
            sprite = Art.Get("specials/specials#bubble"),
            color = color.WithAlpha(0.85f),
            sortingLayer = Effects.SortingLayer,
        });
        var glints = Emitter(new SceneObject("Glints", root), "specials/specials#rune", color);
        (glints.loops, glints.rate, glints.area, glints.lifetime) = (true, 5, new(BubbleRadius), new(0.5f, 0.8f));
        (glints.size, glints.spin, glints.blend, glints.followsObject) = (new(0.4f, 0.7f), new(-90, 90), Blend.Additive, true);
        glints.alphaOverLife = Curve.Through(0, 1, 0);
        // Stays silent until HeroBubble.PlayHit plays it. Its size is 3.4 * 2.4 = 8.16, so the
        // ring grows from about 6.5 to 9 units, across the edge of the 6.8-unit bubble.
        var hit = Emitter(new SceneObject("Hit", root), "fx/effects#ring", color);
        (hit.playOnEnable, hit.burst, hit.lifetime, hit.size) = (false, 1, 0.25f, BubbleRadius * 2.4f);
        (hit.duration, hit.sizeOverLife, hit.alphaOverLife) = (0.05f, Curve.Through(0.8f, 1.1f), Curve.Through(1, 0));
        // On the root because SpecialsCon looks for the component there, and because the bubble
        // ends by switching off its own object. The col field is left unset, so OnCreate finds the
        // circle added above.
        root.Add(new T { hitPS = hit, ps = glints, film = sprite });
        return root;
    }

    /// <summary>A violet swirl that pulls the fighter in; it closes when its fighter has passed.</summary>
    private static SceneObject BuildPortal()
    {
        var root = new SceneObject("ScizzoPortal");
        // White leaves the sprite's own colours untinted, unlike the violet motes.
        var swirl = Emitter(root, "specials/specials#portal", Color.White);
        (swirl.loops, swirl.rate, swirl.lifetime, swirl.size, swirl.spin) = (true, 6, 0.6f, new(3.5f, 4.5f), new(-400, -250));
        (swirl.sizeOverLife, swirl.alphaOverLife) = (Curve.Through(0.3f, 1, 0.8f), Curve.Through(0, 1, 0));
        var motes = Emitter(new SceneObject("Motes", root), "fx/particles#glow", Violet);
        (motes.loops, motes.rate, motes.area, motes.speed, motes.lifetime) = (true, 20, new(2.5f), new(0.5f, 2), new(0.3f, 0.6f));
        (motes.size, motes.blend) = (new(0.3f, 0.6f), Blend.Additive);
        root.Add(new LifeTime { lifeTime = 3 });
        return root;
    }

    private static SceneObject Splash(string name, Color color, float scale = 1)
    {
        var root = new SceneObject(name) { Transform = { LocalScale = new(scale) } };
        // Outlasts the particles: the slowest drops end by about 0.05 + 0.55 = 0.6 seconds, so
        // raise this if their lifetime grows.
        root.Add(new LifeTime { lifeTime = 0.8f });
        var drops = Emitter(root, "specials/specials#drop", color);
        (drops.burst, drops.speed, drops.lifetime, drops.size) = (10, new(4, 9), new(0.3f, 0.55f), new(0.25f, 0.45f));
        (drops.facesMotion, drops.acceleration, drops.duration) = (true, new(0, -20), 0.05f);
        var ring = Emitter(new SceneObject("Ring", root), "fx/effects#ring", color);
        (ring.burst, ring.lifetime, ring.size, ring.sizeOverLife, ring.duration) = (1, 0.3f, 3.5f, Curve.Through(0.3f, 1), 0.05f);
        var glow = Emitter(new SceneObject("Glow", root), "fx/particles#glow", color);
        (glow.burst, glow.lifetime, glow.size, glow.blend, glow.duration) = (1, 0.2f, 3, Blend.Additive, 0.05f);
        return root;
    }
}
