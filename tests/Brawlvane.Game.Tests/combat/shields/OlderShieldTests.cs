/*
 * Checks the older shields: whom the thorns bubble pricks, how a timed shield ends or is aborted,
 * what a shield without a holder does, and how a damageable shield spends its points. `Thorns`
 * builds a bubble under a fighter and wakes it, after which the test calls `ActivateShield` with a
 * time, an end callback and a strength. The last test needs no scene and works on a bare shield
 * object.
 */
using Flopnik.Shields;

namespace Brawlvane.Game.Tests.Combat;

public sealed class OlderShieldTests
{
    /// <summary>An older thorns bubble with plain effects, hung under <paramref name="holder"/> and switched on.</summary>
    private static SpinesShield Thorns(FightFloor floor, SceneObject holder, float radius = 3)
    {
        floor.Run.Runtime.MakeCurrent();
        // The bubble takes its holder's layer, the one whose fighters it must leave alone.
        var bubble = new SceneObject("OldThorns") { Layer = holder.Layer };
        bubble.Add(new CircleShape { Radius = radius, IsTrigger = true });
        var look = new SceneObject("Look", bubble);
        var spines = bubble.Add(new SpinesShield
        {
            mainShield = look,
            hitEffect = Effect(bubble, "Hit"),
            hitCharEffect = Effect(bubble, "Prick"),
            endEffect = Effect(bubble, "End"),
        });
        // The parent is set before `Wake`, because a bubble that wakes without a holder switches
        // itself off. Dropping the world placement centres it on the holder.
        bubble.SetParent(holder, keepWorldPlacement: false);
        bubble.Wake();
        return spines;
    }

    private static ParticleEmitter Effect(SceneObject parent, string name) =>
        new SceneObject(name, parent).Add(new ParticleEmitter { sprite = Art.Get("fx/particles#glow"), playOnEnable = false, duration = 0.5f });

    [Fact]
    public void An_older_thorns_bubble_pricks_other_sides_and_ignores_its_holders_layer()
    {
        using var floor = new FightFloor();
        var host = floor.Fighter(0);
        var ally = floor.Fighter(2, layer: Layers.Body);
        var foe = floor.Fighter(-2, layer: Layers.EnemyBody);
        var thorns = Thorns(floor, host.Owner);
        thorns.ActivateShield(0, null, strength: 6);
        floor.Run.Seconds(0.3f);
        // Ally and foe both stand 2 units away, inside the radius of 3, so only the layer tells
        // them apart. The foe loses the strength of 6 once in 0.3 seconds.
        Assert.Equal((100f, 100f, 94f), (host.health, ally.health, foe.health));
    }

    [Fact]
    public void An_older_bubble_ends_once_by_its_callback_and_an_abort_stops_its_end_in_place()
    {
        using var floor = new FightFloor();
        var host = floor.Fighter(0);
        var thorns = Thorns(floor, host.Owner, radius: 0.5f);
        var ends = 0;
        thorns.ActivateShield(5, () => ends++, strength: 1);
        // The two waits straddle the 5 second life: nothing has ended at 4.9, and the callback has
        // run once by 5.1.
        floor.Run.Seconds(4.9f);
        Assert.Equal(0, ends);
        floor.Run.Seconds(0.2f);
        Assert.Equal(1, ends);
        // `end` is still set after the callback has run, which gives the abort below something to
        // stop. The abort clears it, leaves the bubble active under its holder and does not run
        // the first callback again.
        Assert.NotNull(thorns.end);
        Assert.False(thorns.mainShield.Active);

        var aborted = false;
        thorns.ShieldAbort(() => aborted = true);
        floor.Run.Seconds(1);
        Assert.True(aborted);
        Assert.Null(thorns.end);
        Assert.True(thorns.Owner.ActiveInScene);
        Assert.Same(host.Owner, thorns.Owner.Parent);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void An_older_bubble_without_a_holder_switches_itself_off()
    {
        using var floor = new FightFloor();
        floor.Run.Runtime.MakeCurrent();
        var bubble = new SceneObject("Loose");
        var look = new SceneObject("Look", bubble);
        bubble.Add(new BasicShield { mainEffect = look, hitEffect = Effect(bubble, "Hit"), endEffect = Effect(bubble, "End") });
        bubble.Wake();
        floor.Run.Frames();
        Assert.False(bubble.Active);
    }

    [Fact]
    public void The_damageable_shield_spends_its_defence_first_and_then_its_health()
    {
        var shield = new ZAVER.HealthSystem.Shield { Defence = 10, Absorb = 50, Health = 40 };
        shield.TakeDamage(20, null, 0);
        // The first hit of 20 uses up the defence of 10 and takes the other 10 from health, 40 to
        // 30. The second finds no defence and takes all 20. `Absorb` does not lessen either hit.
        Assert.Equal((0f, 30f), (shield.Defence, shield.Health));
        shield.TakeDamage(20, null, 0);
        Assert.Equal((0f, 10f), (shield.Defence, shield.Health));
    }
}
