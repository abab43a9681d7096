using Brawlvane.Engine.Network;
using Flopnik.HealthSystem;
using Flopnik.Targets;
using Managers;

namespace Brawlvane.Combat;

/// <summary>
/// The hit box of a fist. A thrown fist that meets another fighter hurts, knocks them back and may knock their gun away;
/// then it rests for a moment. It sits at the end of a forearm, which moves it.
/// </summary>
public sealed class Knuckle : Component
{
    /// <summary>The fist's outline; without one, a circle of the tuning's radius is added.</summary>
    public Shape? punchCollider;

    public Target? shootedUnit;
    public GunPosition? gp;
    public NetworkView? netView;

    /// <summary>The poison that a Thornella punch leaves on its victim.</summary>
    public Template? buffEffect;

    /// <summary>The fist has just landed a punch and ignores touches.</summary>
    public bool cooldown;

    public float time;
    public HealthDamageManager? hdm;

    private static LevelSettings Settings => LevelSettings.Current;

    protected override void OnStart()
    {
        hdm = Scenes.Find<HealthDamageManager>();
        gp = Owner.GetInParent<GunPosition>();
        shootedUnit = gp?.Owner.Get<Target>();
        netView = Owner.Get<NetworkView>();
        if (Owner.Parent is { } arm)
            Owner.Layer = arm.Layer;
        punchCollider ??= Owner.Get<Shape>() ?? Owner.Add(new CircleShape { Radius = Settings.knuckleRadius });
    }

    protected override void OnFrame()
    {
        if (!cooldown)
            return;
        time += Time.Delta;
        if (time >= Settings.meleeCooldown)
            (cooldown, time) = (false, 0);
    }

    // A fist that is put away forgets its rest, so that the next bout starts fresh.
    protected override void OnDisable() => (cooldown, time) = (false, 0);

    protected override void OnContactBegin(Contact contact)
    {
        if (cooldown || gp is not { joystick: var aim } || aim == Vector2.Zero)
            return;
        var touched = contact.Other;
        if (!IsFighterPart(touched) || touched.GetInParent<GunPosition>() is not { } victim || victim == gp)
            return;
        ApplyDamage(contact);
        if (!Net.InRoom)
            Punch(victim);
        else if (Net.IsMaster && victim.Owner.Get<NetworkView>() is { } view)
            PunchAllClients(view.Id);
    }

    public void ApplyDamage(Contact collision) =>
        Health.DeliverHit(collision.Other, collision, shootedUnit, Settings.punchDamage, Settings.punchDeathForce);

    /// <summary>The knock-back and what follows it, on this device.</summary>
    public void Punch(GunPosition otherGp)
    {
        KnockBack(otherGp);
        EffectSound();
        DropGun(otherGp);
        SetBuff(otherGp);
        cooldown = true;
    }

    /// <summary>The knock-back of a punch that the master saw land, on every client.</summary>
    public void PunchNetwork(int viewID)
    {
        if (NetworkView.Find(viewID)?.Owner.Get<GunPosition>() is { } victim)
            Punch(victim);
    }

    /// <summary>A fist has no view of its own, so the call goes through its fighter's, naming the hand.</summary>
    private void PunchAllClients(int victimView)
    {
        if (gp?.Owner.Get<MeleeCon>() is not { } melee || gp.Owner.Get<NetworkView>() is not { } fighter)
            return;
        fighter.Call(nameof(MeleeCon.PunchNetwork), victimView, melee.rightHand.punchCon == this);
    }

    public void EffectSound()
    {
        AudioManager.instance?.RandomPunch();
        if (Settings.punchEffect is { } spark && ObjectPooler.instance?.GetPooledObject(spark, Transform.Position) is { } copy)
            copy.Active = true;
    }

    /// <summary>Knocks the victim's gun away with the tuning's chance, a whole number from 0 to 100 drawn each time.</summary>
    public void DropGun(GunPosition otherGp)
    {
        if (Settings.dropChance <= Rng.Range(0, 101))
            return;
        if (!Net.InRoom)
            otherGp.DropGunOnPunch(false);
        else if (Net.IsMaster)
            otherGp.Owner.Get<NetworkView>()?.Call(nameof(GunPosition.DropGunOnPunch), false);
    }

    /// <summary>A Thornella fist poisons a victim that is not poisoned yet.</summary>
    public void SetBuff(GunPosition otherGp)
    {
        if (gp is not { specialType: SpecialType.Thornella } || buffEffect is null)
            return;
        if (otherGp.Owner.Get<Health>() is { alive: true, poisonEffect: null } victim)
            victim.SetPoison(buffEffect);
    }

    public static bool CheckBody(SceneObject go) => CollisionEffectsController.CheckBody(go);

    /// <summary>A part of a fighter: tagged so, or on a fighter's body layer.</summary>
    private static bool IsFighterPart(SceneObject touched) =>
        touched.Tag == "Player" || touched.Parent?.Tag == "Player" || CheckBody(touched);

    /// <summary>The victim's chest takes the puncher's aim as its velocity, and its braking leaves the slide alone.</summary>
    private void KnockBack(GunPosition otherGp)
    {
        if (otherGp.Owner.Get<RigidBody>() is { } chest)
            chest.Velocity = (gp?.joystick ?? Vector2.Zero) * Settings.punchForce;
        otherGp.Owner.Get<FighterBody>()?.AfterPunch();
    }
}
