using System.Runtime.CompilerServices;
using Brawlvane.Combat;
using Flopnik.HealthSystem;
using Flopnik.Targets;
using Flopnik.Upgrades;

namespace Flopnik.Boosts;

/// <summary>
/// A mine that, once a fighter steps on it, becomes an invisible zone for a while: whatever enters floats with a low
/// gravity, a fixed mass and an upward kick, and fighters inside fly freely. Leaving, or the zone's end, gives every body
/// its true weight back.
/// </summary>
public sealed class AntiGrav : Component
{
    /// <summary>The zone's radius, in world units.</summary>
    public float radius = 15;
    public BoostData data = new();

    /// <summary>The mass of every body inside the zone.</summary>
    public float mass = 50;

    /// <summary>The upward impulse on a body that enters.</summary>
    public float impulseForce = 50;
    public required CircleShape trigger;
    public required BoxShape col;
    public required RigidBody rb;
    public required SpriteRenderer sRenderer;
    public ParticleEmitter? effect;
    public bool isWorking;
    public readonly Dictionary<RigidBody, Pair<float, float>> gravityHash = [];

    /// <summary>
    /// The true weight of every floated body and how many zones hold it, shared by all zones, so that overlapping zones
    /// and a jet pack that ends inside one cannot leave a body with a zone's values for good.
    /// </summary>
    private static readonly ConditionalWeakTable<RigidBody, Floated> floated = [];

    private sealed class Floated(Pair<float, float> truth)
    {
        public readonly Pair<float, float> truth = truth;
        public int zones;
    }

    protected override void OnEnable() => Reset();

    protected override void OnDisable()
    {
        ReleaseAll();
        Reset();
    }

    private void Reset()
    {
        sRenderer.Enabled = true;
        trigger.Enabled = false;
        col.Enabled = true;
        effect?.Stop();
        rb.Kind = BodyKind.Dynamic;
        isWorking = false;
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (isWorking || trigger.Enabled)
            return;
        // A shape on a body layer that is no fighter's does not set the mine off.
        if (Takers.FighterOf(contact.Shape) is not { } fighter)
            return;
        trigger.Enabled = true;
        sRenderer.Enabled = false;
        rb.Kind = BodyKind.Kinematic;
        rb.Velocity = Vector2.Zero;
        col.Enabled = false;
        effect?.Play();
        AudioManager.PlayEffect(static files => files.antiGravity);
        StartRoutine(Antigravity(fighter));
    }

    private IEnumerable<Wait> Antigravity(FighterBody fighter)
    {
        RunvaldBonusMultiplicator.RunvaldBonus(fighter);
        var bonus = UpgradesData.Instance.GetUpgradeData(BonusType.antiGrav, Takers.IsLocal(fighter))?.time ?? 0;
        isWorking = true;
        for (var remaining = data.antigravityWorkTime + bonus; remaining > 0; remaining -= Time.StepLength)
        {
            rb.Velocity = Vector2.Zero;
            // Held every step, as a jet pack that ends inside the zone gives its fighter its own gravity back.
            foreach (var body in gravityHash.Keys)
                (body.GravityScale, body.Mass) = (data.gravity, mass);
            yield return Wait.PhysicsStep;
        }
        rb.Kind = BodyKind.Dynamic;
        yield return Wait.PhysicsStep;
        trigger.Enabled = false;
        ReleaseAll();
        effect?.Stop();
        isWorking = false;
        Owner.Active = false;
    }

    protected override void OnTriggerEnter(Shape other)
    {
        if (isWorking && other.Body is { } body && body != rb)
            SetupRigidbody2DInZone(body, other);
    }

    protected override void OnTriggerExit(Shape other)
    {
        if (other.Body is { } body)
            SetupBack(body);
    }

    public void SetupRigidbody2DInZone(RigidBody body, Shape shape)
    {
        if (gravityHash.ContainsKey(body) || body.Kind != BodyKind.Dynamic)
            return;
        ActivateCharacterOnEnter(shape);
        HashGravityes(body);
        (body.GravityScale, body.Mass) = (data.gravity, mass);
        body.AddImpulse(new Vector2(0, 1) * impulseForce);
    }

    public void HashGravityes(RigidBody body)
    {
        var entry = floated.GetValue(body, static b => new Floated(new(TrueGravity(b), b.Mass)));
        entry.zones++;
        gravityHash[body] = entry.truth;
    }

    public void SetupBack(RigidBody body)
    {
        if (!gravityHash.Remove(body) || !floated.TryGetValue(body, out var entry))
            return;
        if (--entry.zones > 0)
            return;
        floated.Remove(body);
        if (body.IsDestroyed)
            return;
        (body.GravityScale, body.Mass) = (entry.truth.Gravity, entry.truth.Mass);
        DeactivateCharacterOnExit(body);
    }

    public void ActivateCharacterOnEnter(Shape shape)
    {
        if (LevelSettings.Current.layerMask.bodyLayerMask.Contains(shape.Owner.Layer) && FighterOf(shape.Owner) is { } fighter)
            fighter.GravityPack();
    }

    /// <summary>Ends free flight once none of the fighter's parts floats in any zone.</summary>
    public void DeactivateCharacterOnExit(RigidBody body)
    {
        if (!LevelSettings.Current.layerMask.bodyLayerMask.Contains(body.Owner.Layer) || FighterOf(body.Owner) is not { } fighter)
            return;
        if (fighter.bodyRB.All(part => !floated.TryGetValue(part, out _)))
            fighter.GravityPackEnd();
    }

    private void ReleaseAll()
    {
        foreach (var body in gravityHash.Keys.ToList())
            SetupBack(body);
    }

    /// <summary>A fighter's part under a jet pack has no gravity for the while; its true scale is the fighter's record.</summary>
    private static float TrueGravity(RigidBody body) =>
        FighterOf(body.Owner) is { isDjetBoost: true } fighter && fighter.gravityHash.TryGetValue(body.Owner.Name, out var scale)
            ? scale
            : body.GravityScale;

    private static FighterBody? FighterOf(SceneObject part) =>
        part.GetInParent<FighterBody>() is { IsDestroyed: false } fighter && fighter.Owner.Get<Target>() is not null ? fighter : null;
}
