using Brawlvane.Match;
using Flopnik.Targets;

namespace Brawlvane.Combat;

/// <summary>
/// A portal: a fighter whose chest enters its box is pulled in and thrown out at the destination. The fighter's own
/// routine does the moving; the portal knows only the fighters that stood in the arena when they were all placed.
/// </summary>
public sealed class Skyboing : Component
{
    public enum JumpDirection
    {
        Left = 0,
        Right = 1,
    }

    public JumpDirection enteringDirectionType;
    public BoxShape? teleportBox;
    public required Transform destinationPoint;

    /// <summary>Frames of the pull into the portal.</summary>
    public float suckSteps = 30;

    /// <summary>The force of the throw out of the destination.</summary>
    public float forceAmount = 10000;

    /// <summary>Raised when the player's own kind of fighter enters; the tutorial counts it.</summary>
    public event Action InTeleport = () => { };

    public readonly List<Target> targets = [];

    protected override void OnCreate()
    {
        if (Owner.Layer != Layers.Teleport)
            Owner.Layer = Layers.Teleport;
        teleportBox ??= Owner.Get<BoxShape>();
        MultiplayerManager.instantiating += FindTarget;
    }

    protected override void OnDestroy() => MultiplayerManager.instantiating -= FindTarget;

    public void FindTarget() => targets.AddRange(Scenes.FindAll<Target>());

    protected override void OnTriggerEnter(Shape other)
    {
        var target = targets.Find(known => !known.IsDestroyed && known.Owner == other.Owner);
        if (target is null)
            return;
        if (target.type == TargetType.Player)
        {
            InTeleport();
            EnterPlayerInTeleport(target.player);
        }
        else
        {
            EnterEnemyInTeleport(target.bot);
        }
    }

    public void EnterPlayerInTeleport(Person.Player? player) => Enter(player);

    public void EnterEnemyInTeleport(ArtificialIntelligence.Bot? bot) => Enter(bot);

    private void Enter(FighterBody? fighter)
    {
        if (fighter is not { IsDestroyed: false, alive: true, isTeleporting: false } || teleportBox is null)
            return;
        fighter.StartRoutine(fighter.Skyboing(teleportBox, destinationPoint, forceAmount, VectorDirection(), suckSteps));
        AudioManager.PlayEffect(static files => files.teleportAudio);
    }

    public Vector2 VectorDirection() => enteringDirectionType == JumpDirection.Right ? new(1, 0) : new(-1, 0);
}
