using ArtificialIntelligence.Commands;
using Flopnik.Settings;

namespace ArtificialIntelligence;

// The path follower: asking for a route, walking it a physics step at a time, and jumping where it climbs.
public partial class Bot
{
    /// <summary>How far short of a turning point the bot turns to the next, in world units.</summary>
    private const float TurnDistance = 2;

    /// <summary>A point this nearly straight above or below gives no sideways walk, as a share of the way to it.</summary>
    private const float SideDeadZone = 0.05f;

    /// <summary>Below this sideways speed, in world units a second, a bot that walks is held up by something.</summary>
    private const float HeldSpeed = 0.5f;

    public APath? path;
    public bool followingPath;
    public Routine? FollowPathRoutine;

    /// <summary>Raised when a search finds no route.</summary>
    public event Action? onPathFindFailureEvent;

    public void FindPathToPoint(Vector2 targetPosition)
    {
        if (alive)
            _ = new PathFindCommand(this, targetPosition, OnPathFound, FindPathFailure);
    }

    /// <summary>A new route replaces the one being walked; no route leaves it be and tells the commander.</summary>
    public void OnPathFound(Vector2[] wayPoints, bool pathSuccessfull)
    {
        if (!pathSuccessfull)
        {
            FindPathFailure();
            return;
        }
        if (!alive)
            return;
        path = new APath(wayPoints, Transform.Position, TurnDistance);
        StopRoutine(FollowPathRoutine);
        FollowPathRoutine = StartRoutine(FollowPath());
    }

    public void FindPathFailure()
    {
        if (botDebug.showDebugMessages)
            Brawlvane.Core.GameDebug.LogError("Path not found!", true);
        onPathFindFailureEvent?.Invoke();
    }

    private IEnumerable<Wait> FollowPath()
    {
        followingPath = true;
        var index = 0;
        var route = path!;
        while (followingPath && alive)
        {
            if (route.turnBoundaries[index].HasCrossedLine(Transform.Position))
            {
                if (index == route.finishLineIndex)
                {
                    (followingPath, isWalking) = (false, false);
                    yield break;
                }
                index++;
            }
            MoveToPoint(route.lookPoints, index);
            Attack();
            yield return Wait.PhysicsStep;
        }
    }

    /// <summary>Until the match starts a bot stands where it is.</summary>
    private void MoveToPoint(Vector2[] points, int index)
    {
        if (!alive || !MayAct)
            return;
        var toPoint = points[index] - Transform.Position;
        var direction = toPoint == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(toPoint);
        MovementSide(direction, points[index]);
    }

    /// <summary>Scripted bots act before the start; the others wait for the countdown to end.</summary>
    private bool MayAct => commander.HasCustomSetup || StaticSettings.IsGameStarted;

    /// <summary>Walks along the ground, or flies with a jet pack or in low gravity; jumps up to a high point or over a wall.</summary>
    public void MovementSide(Vector2 direction, Vector2 point)
    {
        var flying = isDjetBoost || isGravityBoost;
        // On foot the bot walks at full pace toward the point's side, as a player holds the key: a point far below, past
        // a ledge's end, would otherwise leave it creeping on the ledge.
        var force = flying ? direction : new Vector2(MathF.Abs(direction.X) < SideDeadZone ? 0 : MathF.Sign(direction.X), 0);
        var chest = ChestRB();
        chest.AddForce(force * iMove.horSpeed);
        WalkAnimationHandler(force);
        var held = !flying && force.X != 0 && MathF.Abs(chest.Velocity.X) < HeldSpeed;
        raycastObjects.Check(out var needJump, force.X, held);
        if (!isDjetBoost && !jumping && (direction.Y >= iMove.y_directionCheck || needJump))
            Jump(direction);
    }
}
