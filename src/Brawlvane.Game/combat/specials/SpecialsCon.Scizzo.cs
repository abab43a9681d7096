using Brawlvane.Engine.Network;
using Flopnik.Targets;
using Managers;

namespace Brawlvane.Combat;

// Scizzo: close to death, the fighter is pulled into a portal and thrown out at a free spot of the arena.
public sealed partial class SpecialsCon
{
    /// <summary>Free spots kept for the fighter's life.</summary>
    private const int ScizzoPoints = 7;

    /// <summary>The room a fighter needs at a spot, and how far below the spot its middle lies, in world units.</summary>
    private static readonly Vector2 SpotSize = new(5, 7);

    private const float SpotDrop = 1;

    /// <summary>The portal opens this far beside the fighter, in world units.</summary>
    private const float PortalOffset = 2.3f;

    public bool scizzoTeleported;

    /// <summary>The teleport runs; the damage rule drops every hit meanwhile.</summary>
    public bool isScizzoTeleporting;

    public List<Vector2> scizzoPositions = [];
    public LayerMask scizzoLayermask;

    private static LayerMask ScizzoMask() =>
        new(~LayerMask.Of(Layers.NodeTrigger, Layers.Gun, Layers.Shield, Layers.Pickup).Bits);

    private bool SpotIsFree(Vector2 spot) =>
        Sense.BoxAll(spot - new Vector2(0, SpotDrop), SpotSize, 0, scizzoLayermask).Length == 0;

    /// <summary>Looks for free spots inside the arena, a pass a frame, until it has enough.</summary>
    public IEnumerable<Wait> FindScizzoPoints()
    {
        if (ArenaBounds.Current is not { } bounds)
            yield break;
        // The box always holds the origin, and keeps clear of the walls, the floor and the ceiling.
        var min = Vector2.Min(bounds.area.Min, Vector2.Zero) + new Vector2(5, 10);
        var max = Vector2.Max(bounds.area.Max, Vector2.Zero) - new Vector2(5, 5);
        if (min.X > max.X || min.Y > max.Y)
            yield break;
        while (scizzoPositions.Count < ScizzoPoints)
        {
            for (var cycles = 0; cycles <= Setup.cyclesToCheck; cycles++)
            {
                var spot = new Vector2(Rng.Range(min.X, max.X), Rng.Range(min.Y, max.Y));
                if (SpotIsFree(spot))
                {
                    scizzoPositions.Add(spot);
                    break;
                }
                yield return Wait.Frame;
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>Slips away to the first stored spot that is free now; none free, and the next hit tries again.</summary>
    public void ScizzoTeleport()
    {
        if (specialType != SpecialType.Scizzo || isScizzoTeleporting)
            return;
        if (Net.InRoom && health?.netView is { IsMine: false })
            return;
        var index = scizzoPositions.FindIndex(SpotIsFree);
        if (index < 0)
            return;
        if (Net.InRoom && health?.netView is { } view)
            view.Call(nameof(Teleport), scizzoPositions[index]);
        else
            Teleport(scizzoPositions[index]);
    }

    /// <summary>
    /// Slips away to <paramref name="newPos"/>, once until a heal lets it again: a player who asks again is not out of
    /// reach for longer.
    /// </summary>
    [RemoteCall(SentBy.Owner)]
    public void Teleport(Vector2 newPos)
    {
        if (isScizzoTeleporting || scizzoTeleported || ((health as FighterBody)?.ChestRB() ?? health?.ChestRb()) is not { } chest)
            return;
        StartRoutine(Teleporting(chest, newPos));
    }

    private IEnumerable<Wait> Teleporting(RigidBody chest, Vector2 newPos)
    {
        (scizzoTeleported, isScizzoTeleporting) = (true, true);
        var at = (health!.deathEffect ?? Owner).Transform.Position + new Vector2(PortalOffset, 0);
        var portal = Setup.teleport is { } template ? ObjectPooler.instance?.GetPooledObject(template, at) : null;
        portal?.Active = true;
        AudioManager.PlayEffect(static files => files.teleportAudio);
        (chest.Velocity, chest.AngularVelocity, chest.IsKinematic) = (Vector2.Zero, 0, true);
        var input = Owner.Get<InputManager>();
        var player = health.current is { type: TargetType.Player };
        if (player && input is not null)
            input.disableControls = true;

        var start = chest.Position;
        for (var t = 0f; t < 1;)
        {
            t += Time.Delta / MathF.Max(Setup.scizzoMoveTime, 0.01f);
            chest.Position = Vector2.Lerp(start, at, MathF.Min(t, 1));
            yield return Wait.Frame;
        }

        foreach (var emitter in portal?.GetAllInChildren<ParticleEmitter>() ?? [])
            emitter.Stop();
        if (Setup.portalExpl is { } burst && ObjectPooler.instance?.GetPooledObject(burst, at) is { } shown)
            shown.Active = true;
        Transform.Position = newPos;
        Transform.Rotation = 0;
        if (Owner.Get<GunPosition>()?.gunRB is { IsDestroyed: false } gun)
            gun.Owner.Transform.Position = newPos;
        chest.IsKinematic = false;
        if (player && input is not null)
            input.disableControls = false;
        isScizzoTeleporting = false;
    }
}
