/*
 * Builds the combat effects in code: particle bursts, a looping poison cloud and floating numbers.
 * Each Template pairs a name with a builder function; most builders call Root for a scaled object
 * with a LifeTime, then Emitter for each layer, and then set that layer's burst, speed, size and
 * drawing order. Numbers and death bursts skip Root, since HealingNumbers ends the former and the
 * latter stay on their fighter. MuzzleFlash and ShellOf choose a template by weapon type, while
 * All lists the templates for the pool, so a new one must be added there by hand.
 */
using Brawlvane.Engine.Animation;

namespace Brawlvane.Combat;

/// <summary>
/// The fight's effect templates: muzzle flashes, shells, impacts by surface, blasts, punch sparks, floating numbers and
/// deaths. Each faces along its x axis, plays when switched on and switches itself off when done.
/// </summary>
public static class Effects
{
    /// <summary>Effects are drawn over fighters and projectiles, numbers over everything else.</summary>
    public const int SortingLayer = 6, NumberSortingLayer = 8;

    /// <summary>
    /// These colours are shared, so one change reaches several effects. Spark also colours the
    /// flying sparks of Hit and Blast whatever colour those are given, and Steel is the debris
    /// colour of an Impact that names none.
    /// </summary>
    private static readonly Color Spark = Color.Hex("#FFE27A"), Hot = Color.Hex("#FF9F1C"), Smoke = Color.Hex("#D9D2E6");
    private static readonly Color Laser = Color.Hex("#5CF2FF"), Acid = Color.Hex("#8CF53B"), Plasma = Color.Hex("#C27BFF");
    private static readonly Color Ember = Color.Hex("#FF6B2E"), Steel = Color.Hex("#E8EEF7"), Blood = Color.Hex("#FF4A5C");

    /// <summary>
    /// Marked wraps a finished Impact, so the sparks, flash and smoke are built first and the
    /// scorched hole is added to the same root.
    /// </summary>
    public static readonly Template WallSparks = new("WallSparks", () => Marked(Impact("WallSparks", Spark, smoke: true)));
    public static readonly Template Splinters = new("Splinters", () => Impact("Splinters", Spark, smoke: true, chunks: true,
        debris: Color.Hex("#C98B4A")));
    /// <summary>
    /// The colour tints only the inner star of a Hit; its outer star and ring stay white and its
    /// sparks yellow.
    /// </summary>
    public static readonly Template BodyHit = new("BodyHit", () => Hit("BodyHit", Blood, 1.5f));
    public static readonly Template LaserBurn = new("LaserBurn", () => Impact("LaserBurn", Laser, smoke: false, glow: true));
    public static readonly Template AcidSplash = new("AcidSplash", () => Splash("AcidSplash", Acid));
    public static readonly Template FlareBurst = new("FlareBurst", () => Blast("FlareBurst", 1.6f, Ember));
    /// <summary>
    /// No debris colour is passed, so the chunks fall back to Steel, whereas Splinters passes its
    /// own brown.
    /// </summary>
    public static readonly Template SawGrind = new("SawGrind", () => Impact("SawGrind", Steel, smoke: false, chunks: true));
    public static readonly Template DragonBurst = new("DragonBurst", () => Blast("DragonBurst", 1.3f, Plasma));
    public static readonly Template Explosion = new("Explosion", () => Blast("Explosion", 3.2f, Hot));
    public static readonly Template PunchSpark = new("PunchSpark", () => Hit("PunchSpark", Spark, 1.9f));
    public static readonly Template DamageNumber = new("DamageNumber", () => Number("DamageNumber", Color.Hex("#FFD23F"), false));

    /// <summary>Rides on the healed fighter, so it keeps upright as the fighter sways.</summary>
    public static readonly Template HealNumber = new("HealNumber", () => Number("HealNumber", Color.Hex("#6CFF7A"), true));
    /// <summary>
    /// The builder reads the level settings, so LevelSettings.Current must be set before it runs.
    /// </summary>
    public static readonly Template Poison = new("Poison", PoisonCloud);
    public static readonly Template Shell = new("Shell", () => ShellCasing("Shell"));

    /// <summary>
    /// The flashes are private because callers get them through MuzzleFlash, where this one also
    /// serves every weapon type without a case of its own. A new flash needs a case there as well
    /// as a place in All.
    /// </summary>
    private static readonly Template yellowFlash = new("MuzzleFlash", () => Flash("MuzzleFlash", Spark, 1));
    private static readonly Template bigFlash = new("ShotgunFlash", () => Flash("ShotgunFlash", Spark, 1.5f));
    private static readonly Template laserFlash = new("LaserFlash", () => Flash("LaserFlash", Laser, 0.9f));
    private static readonly Template acidFlash = new("AcidFlash", () => Flash("AcidFlash", Acid, 0.9f));
    private static readonly Template flareFlash = new("FlareFlash", () => Flash("FlareFlash", Ember, 1.2f));
    private static readonly Template dragonFlash = new("DragonFlash", () => Flash("DragonFlash", Plasma, 1.2f));
    private static readonly Template smokeFlash = new("LauncherFlash", () => Flash("LauncherFlash", Smoke, 1.2f));

    /// <summary>The flash at the muzzle of a gun of that kind.</summary>
    public static Template MuzzleFlash(WeaponType type) => type switch
    {
        WeaponType.ShotGun => bigFlash,
        WeaponType.LaserGun => laserFlash,
        WeaponType.AcidGun => acidFlash,
        WeaponType.FlareGun => flareFlash,
        WeaponType.DragonGun => dragonFlash,
        WeaponType.GrenadeLauncher or WeaponType.CrabGun or WeaponType.SawGun => smokeFlash,
        _ => yellowFlash,
    };

    /// <summary>The case that a gun of that kind throws out with each volley; guns without cases throw nothing.</summary>
    public static Template? ShellOf(WeaponType type) =>
        type is WeaponType.Pistol or WeaponType.MachineGun or WeaponType.ShotGun ? Shell : null;

    /// <summary>Every effect template, for the arena's pool.</summary>
    public static IEnumerable<Template> All =>
    [
        WallSparks, Splinters, BodyHit, LaserBurn, AcidSplash, FlareBurst, SawGrind, DragonBurst, Explosion, PunchSpark,
        DamageNumber, HealNumber, Poison, Shell, yellowFlash, bigFlash, laserFlash, acidFlash, flareFlash, dragonFlash, smokeFlash,
    ];

    /// <summary>An effect's root; <paramref name="scale"/> grows its particles, their speeds and their spread alike.</summary>
    private static SceneObject Root(string name, float seconds, float scale = 1)
    {
        // The scale multiplies the numbers set on the emitters: at 1.5, a spark size of 0.25 to
        // 0.5 comes out as 0.375 to 0.75 world units.
        var root = new SceneObject(name) { Transform = { LocalScale = new(scale) } };
        // The seconds must outlast the longest particle lifetime of the effect, or its tail is cut
        // off. Impact allows 0.7 against smoke of up to 0.55, and Blast 1.3 against smoke of up to
        // 1.
        root.Add(new LifeTime { lifeTime = seconds });
        return root;
    }

    /// <summary>
    /// Adds one layer with the settings that most effects share; the builders then override what
    /// differs.
    /// </summary>
    private static ParticleEmitter Emitter(SceneObject root, string sprite, Color color)
    {
        // The first emitter goes on the root itself and each later one on a new child named Part,
        // so that no object carries two. The test also looks at children, so a child added before
        // the first emitter would push that emitter off the root.
        var part = root.Children.Length == 0 && root.Get<ParticleEmitter>() is null ? root : new SceneObject("Part", root);
        return part.Add(new ParticleEmitter
        {
            sprite = Art.Get(sprite),
            color = color,
            sortingLayer = SortingLayer,
            duration = 0.05f,
            alphaOverLife = Curve.Through(1, 1, 0),
        });
    }

    /// <summary>
    /// Sparks and a flash are built for each impact, and the flags add smoke, a larger flash or
    /// falling chunks. Directions are spreads around the local x axis, so whoever places the effect
    /// must turn that axis away from the surface. The debris colour has no effect unless chunks is
    /// set.
    /// </summary>
    private static SceneObject Impact(string name, Color color, bool smoke, bool glow = false, bool chunks = false,
        Color? debris = null)
    {
        var root = Root(name, 0.7f, 1.5f);
        var sparks = Emitter(root, "fx/particles#spark", color);
        (sparks.burst, sparks.direction, sparks.speed, sparks.lifetime) = (9, new(-70, 70), new(7, 16), new(0.12f, 0.28f));
        (sparks.size, sparks.facesMotion, sparks.drag, sparks.blend) = (new(0.25f, 0.5f), true, 4, Blend.Additive);
        // With glow the flash is 1.8 instead of 1.1, which the root's scale of 1.5 makes 2.7
        // instead of 1.65 world units.
        var flash = Emitter(root, "fx/particles#glow", color);
        (flash.burst, flash.lifetime, flash.size, flash.blend) = (1, 0.12f, glow ? 1.8f : 1.1f, Blend.Additive);
        flash.sizeOverLife = Curve.Through(0.6f, 1.2f);
        if (smoke)
        {
            // One sorting layer lower than the rest, so the smoke does not cover the sparks and
            // the flash.
            var puff = Emitter(root, "fx/particles#puff", Smoke);
            (puff.burst, puff.direction, puff.speed, puff.lifetime) = (2, new(-40, 40), new(0.8f, 2), new(0.35f, 0.55f));
            (puff.size, puff.sizeOverLife, puff.sortingLayer) = (new(0.4f, 0.7f), Curve.Through(0.6f, 1.3f), SortingLayer - 1);
        }
        if (chunks)
        {
            var bits = Emitter(root, "fx/effects#chunk", debris ?? Steel);
            (bits.burst, bits.direction, bits.speed, bits.lifetime) = (5, new(-60, 60), new(4, 9), new(0.3f, 0.5f));
            (bits.size, bits.spin, bits.acceleration) = (new(0.12f, 0.22f), new(-540, 540), new(0, -30));
        }
        return root;
    }

    /// <summary>Leaves a scorched hole where the shot struck, which fades after the sparks.</summary>
    private static SceneObject Marked(SceneObject impact)
    {
        // Replaces Impact's 0.7 seconds, which would end the effect before the hole starts to fade
        // at 0.8. The hole needs 0.8 + 1.2 = 2 seconds, and 2.2 leaves a little over.
        impact.Require<LifeTime>().lifeTime = 2.2f;
        // This scale multiplies with the root's 1.5, so the hole is drawn at 2.4 times its
        // picture's size.
        var hole = new SceneObject("Hole", impact) { Transform = { LocalScale = new(1.6f) } };
        // The renderer goes on before BulletHole, which looks it up in OnCreate and takes its
        // start colour from it. Layer 3 keeps the hole beneath the smoke on 5 and the sparks on 6.
        hole.Add(new SpriteRenderer { sprite = Art.Get("fx/effects#hole"), sortingLayer = SortingLayer - 3 });
        // No sprites are given to choose from, so BulletHole keeps the picture set above and
        // varies just its rotation.
        hole.Add(new BulletHole { delay = 0.8f, fadeTime = 1.2f });
        return impact;
    }

    /// <summary>
    /// A hit's flash, which rides on the limb that a bullet sticks it to while its sparks fly off into the world; it is put
    /// away from the limb when the last of them is gone.
    /// </summary>
    private static SceneObject Hit(string name, Color color, float size)
    {
        var root = Root(name, 0.6f, 1.3f);
        // The stars and the ring follow the object and so stay on a moving limb, while the sparks
        // below do not.
        var star = Emitter(root, "fx/effects#hit", Color.White);
        (star.burst, star.lifetime, star.size, star.rotation, star.followsObject) = (1, 0.16f, size, new(0, 360), true);
        star.sizeOverLife = Curve.Through(0.5f, 1.15f, 1);
        // At 0.7 of the white star's size and one order above it, this leaves a white rim around a
        // coloured middle. For BodyHit that is 1.05 on 1.5, before the root's scale.
        var tint = Emitter(root, "fx/effects#hit", color);
        (tint.burst, tint.lifetime, tint.size, tint.rotation, tint.followsObject) = (1, 0.16f, size * 0.7f, new(0, 360), true);
        (tint.sizeOverLife, tint.sortingOrder) = (Curve.Through(0.5f, 1.15f, 1), 1);
        var sparks = Emitter(root, "fx/particles#spark", Spark);
        (sparks.burst, sparks.direction, sparks.speed, sparks.lifetime) = (7, new(-80, 80), new(6, 13), new(0.12f, 0.25f));
        (sparks.size, sparks.facesMotion, sparks.drag, sparks.blend) = (new(0.25f, 0.45f), true, 4, Blend.Additive);
        var ring = Emitter(root, "fx/effects#ring", Color.White);
        (ring.burst, ring.lifetime, ring.size, ring.sizeOverLife, ring.followsObject) = (1, 0.18f, size * 1.3f, Curve.Through(0.3f, 1), true);
        // Added after all the emitters, because EffectParent collects them once in OnCreate and
        // would not wait for one added later. The longest particle lives 0.25 seconds, well inside
        // the root's 0.6, so the effect can leave the limb before its LifeTime runs out.
        root.Add(new EffectParent());
        return root;
    }

    /// <summary>
    /// Drops are pulled down by a strong acceleration while the fumes drift slowly outward one
    /// layer behind them. The fumes last up to 0.8 seconds, which sets the root's 0.9.
    /// </summary>
    private static SceneObject Splash(string name, Color color)
    {
        var root = Root(name, 0.9f, 1.5f);
        var drops = Emitter(root, "fx/effects#drop", color);
        (drops.burst, drops.direction, drops.speed, drops.lifetime) = (10, new(-75, 75), new(4, 10), new(0.3f, 0.6f));
        (drops.size, drops.facesMotion, drops.acceleration) = (new(0.18f, 0.34f), true, new(0, -25));
        var blob = Emitter(root, "fx/particles#glow", color);
        (blob.burst, blob.lifetime, blob.size, blob.blend) = (2, new(0.15f, 0.25f), new(1, 1.6f), Blend.Additive);
        var fume = Emitter(root, "fx/particles#puff", color.WithAlpha(0.6f));
        (fume.burst, fume.direction, fume.speed, fume.lifetime) = (3, new(-50, 50), new(0.6f, 1.6f), new(0.5f, 0.8f));
        (fume.size, fume.sizeOverLife, fume.sortingLayer) = (new(0.5f, 0.8f), Curve.Through(0.6f, 1.4f), SortingLayer - 1);
        return root;
    }

    /// <summary>A burst of fire, smoke and debris about <paramref name="radius"/> world units across.</summary>
    private static SceneObject Blast(string name, float radius, Color color)
    {
        // The root stays unscaled because the radius already enters the sizes and speeds below.
        // Several ranges start at a fixed number and end at a multiple of the radius; the smoke's
        // speed, from 0.5 to 0.8 times the radius, keeps its order only from a radius of 0.625 up.
        var root = Root(name, 1.3f);
        // For the Explosion's radius of 3.2 this gives speeds of 1 to 7.04 and sizes of 1.76 to
        // 3.04.
        var fire = Emitter(root, "fx/particles#puff", color);
        (fire.burst, fire.speed, fire.lifetime, fire.size) = (9, new(1, radius * 2.2f), new(0.35f, 0.6f), new(radius * 0.55f, radius * 0.95f));
        (fire.area, fire.drag, fire.endColor, fire.rotation) = (new(radius * 0.2f), 4, Color.Hex("#6B5A7E"), new(0, 360));
        fire.sizeOverLife = Curve.Through(0.5f, 1.1f, 1.2f);
        // Drawn one order above the fire, it starts pale yellow and ends in the blast's own
        // colour, so the middle looks hottest.
        var heart = Emitter(root, "fx/particles#puff", Color.Hex("#FFF27A"));
        (heart.burst, heart.speed, heart.lifetime, heart.size) = (5, new(0.5f, radius), new(0.15f, 0.3f), new(radius * 0.4f, radius * 0.7f));
        (heart.drag, heart.endColor, heart.rotation, heart.sortingOrder) = (4, color, new(0, 360), 1);
        var core = Emitter(root, "fx/effects#fireball", Color.White);
        (core.burst, core.lifetime, core.size, core.blend) = (1, 0.1f, radius * 1.1f, Blend.Additive);
        var ring = Emitter(root, "fx/effects#ring", Color.White.WithAlpha(0.55f));
        (ring.burst, ring.lifetime, ring.size, ring.sizeOverLife) = (1, 0.25f, radius * 2.2f, Curve.Through(0.2f, 1));
        // Slower, longer lived and one layer behind the fire, so the smoke shows as the flames
        // die, and it drifts upward.
        var smoke = Emitter(root, "fx/particles#puff", Smoke.WithAlpha(0.8f));
        (smoke.burst, smoke.speed, smoke.lifetime, smoke.size) = (6, new(0.5f, radius * 0.8f), new(0.6f, 1), new(radius * 0.5f, radius * 0.8f));
        (smoke.area, smoke.sortingLayer, smoke.acceleration) = (new(radius * 0.3f), SortingLayer - 1, new(0, 2));
        smoke.sizeOverLife = Curve.Through(0.5f, 1.2f, 1.5f);
        // Directions from 10 to 170 degrees throw the debris into the upper half before it falls.
        // Its size does not depend on the radius; its speed does.
        var bits = Emitter(root, "fx/effects#chunk", Color.Hex("#5B4A6E"));
        (bits.burst, bits.speed, bits.lifetime, bits.size) = (9, new(radius * 2, radius * 5), new(0.4f, 0.8f), new(0.14f, 0.3f));
        (bits.spin, bits.acceleration, bits.direction) = (new(-600, 600), new(0, -30), new(10, 170));
        var sparks = Emitter(root, "fx/particles#spark", Spark);
        (sparks.burst, sparks.speed, sparks.lifetime, sparks.size) = (10, new(radius * 3, radius * 6), new(0.15f, 0.3f), new(0.3f, 0.6f));
        (sparks.facesMotion, sparks.drag, sparks.blend) = (true, 3, Blend.Additive);
        return root;
    }

    /// <summary>
    /// The size applies to the tongue and the glow; sparks and smoke keep theirs, so a bigger flash
    /// does not throw bigger sparks. The colour reaches the glow and the sparks, while the tongue
    /// is drawn in its picture's own colours.
    /// </summary>
    private static SceneObject Flash(string name, Color color, float size)
    {
        var root = Root(name, 0.3f, 1.4f);
        // The tongue and the glow follow the object, so they stay at the muzzle while the gun
        // moves, and the sparks and smoke are left behind.
        var tongue = Emitter(root, "fx/effects#flash", Color.White);
        (tongue.burst, tongue.lifetime, tongue.size, tongue.sortingOrder) = (1, 0.07f, size, 1);
        (tongue.direction, tongue.followsObject, tongue.sizeOverLife) = (0, true, Curve.Through(1, 0.8f));
        tongue.alphaOverLife = Curve.Through(1, 0.8f, 0);
        var glow = Emitter(root, "fx/particles#glow", color);
        (glow.burst, glow.lifetime, glow.size, glow.blend, glow.followsObject) = (1, 0.08f, size * 1.2f, Blend.Additive, true);
        var sparks = Emitter(root, "fx/particles#spark", color);
        (sparks.burst, sparks.direction, sparks.speed, sparks.lifetime) = (4, new(-25, 25), new(6, 12), new(0.05f, 0.12f));
        (sparks.size, sparks.facesMotion, sparks.blend) = (new(0.2f, 0.35f), true, Blend.Additive);
        var smoke = Emitter(root, "fx/particles#puff", Smoke.WithAlpha(0.5f));
        (smoke.burst, smoke.direction, smoke.speed, smoke.lifetime) = (2, new(-20, 20), new(1, 2.5f), new(0.2f, 0.3f));
        (smoke.size, smoke.sortingLayer, smoke.sizeOverLife) = (new(0.25f, 0.45f), SortingLayer - 1, Curve.Through(0.5f, 1.3f));
        return root;
    }

    /// <summary>
    /// The case flies within 15 degrees of the local x axis, so the rotation given to the effect
    /// decides which way it is thrown.
    /// </summary>
    private static SceneObject ShellCasing(string name)
    {
        var root = Root(name, 0.8f, 1.5f);
        var shell = Emitter(root, "fx/effects#shell", Color.White);
        (shell.burst, shell.direction, shell.speed, shell.lifetime) = (1, new(-15, 15), new(4, 7), 0.7f);
        (shell.size, shell.spin, shell.acceleration, shell.sortingLayer) = (0.24f, new(-900, 900), new(0, -35), SortingLayer - 2);
        // Holds full opacity for longer than the default curve, so the case stays solid for most
        // of its flight.
        shell.alphaOverLife = Curve.Through(1, 1, 1, 0);
        return root;
    }

    /// <summary>Green bubbles that rise from a poisoned fighter for as long as the poison lasts.</summary>
    private static SceneObject PoisonCloud()
    {
        // The emitter loops and would not end by itself, so this time, read from the settings when
        // the object is built, is what ends the cloud.
        var root = Root("Poison", LevelSettings.Current.specials.timeEnabled);
        // At 14 bubbles a second, each living 0.5 to 0.9 seconds, about 7 to 13 are in the air at
        // once.
        var bubbles = Emitter(root, "fx/particles#glow", Acid);
        (bubbles.loops, bubbles.rate, bubbles.area, bubbles.direction) = (true, 14, new(0.8f, 1.2f), new(80, 100));
        (bubbles.speed, bubbles.lifetime, bubbles.size, bubbles.blend) = (new(1, 2.5f), new(0.5f, 0.9f), new(0.3f, 0.6f), Blend.Additive);
        bubbles.sizeOverLife = Curve.Through(0.4f, 1, 0.6f);
        return root;
    }

    /// <summary>
    /// Gives a fighter the burst of stars and smoke that its death plays: a child of <paramref name="fighter"/> that waits
    /// until its emitter is played, and leaves its particles behind in the world.
    /// </summary>
    public static SceneObject DeathOn(SceneObject fighter)
    {
        // Made without Root, since a LifeTime would count down on an object that has to wait for
        // the death.
        var root = new SceneObject("DeathEffect", fighter);
        var stars = Emitter(root, "fx/particles#star", Color.Hex("#FFD23F"));
        (stars.burst, stars.speed, stars.lifetime, stars.size) = (12, new(4, 10), new(0.5f, 0.9f), new(0.35f, 0.7f));
        (stars.spin, stars.drag, stars.acceleration) = (new(-360, 360), 2, new(0, -6));
        var puff = Emitter(root, "fx/particles#puff", Smoke);
        (puff.burst, puff.speed, puff.lifetime, puff.size, puff.area) = (8, new(1, 3), new(0.6f, 1), new(1, 1.8f), new(1));
        (puff.sortingLayer, puff.sizeOverLife) = (SortingLayer - 1, Curve.Through(0.6f, 1.3f));
        var ring = Emitter(root, "fx/effects#ring", Color.White);
        (ring.burst, ring.lifetime, ring.size, ring.sizeOverLife) = (1, 0.35f, 6, Curve.Through(0.2f, 1));
        // Has to come after the last emitter is added, as one missed here would burst as soon as
        // the fighter is switched on. The search covers the whole tree because the stars sit on
        // the root and the other layers on its children.
        foreach (var emitter in root.GetAllInChildren<ParticleEmitter>(includeInactive: true))
            emitter.playOnEnable = false;
        return root;
    }

    /// <summary>
    /// Builds the three digit places of a floating number; SetNumbers must then be called on the
    /// HealingNumbers to give it a value.
    /// </summary>
    private static SceneObject Number(string name, Color color, bool upright)
    {
        // No LifeTime here: HealingNumbers switches the object off when its own life is over. It
        // also overwrites the root's scale as the number pops, which is why the digits carry their
        // size of 2.2 themselves.
        var root = new SceneObject(name);
        SpriteRenderer Digit(string place) => new SceneObject(place, root) { Transform = { LocalScale = new(2.2f) } }.Add(new SpriteRenderer
        {
            sprite = HealingNumbers.Digit(0),
            color = color,
            sortingLayer = NumberSortingLayer,
        });
        // The spacing replaces the default 0.42 to suit the enlarged digits. Three digits sit at
        // -0.82, 0 and 0.82, and two at -0.41 and 0.41.
        root.Add(new HealingNumbers
        {
            hundreds = Digit("Hundreds"),
            left = Digit("Tens"),
            right = Digit("Units"),
            digitSpacing = 0.82f,
            freezeRot = upright,
        });
        return root;
    }
}
