using Brawlvane.Engine.Network;

namespace Brawlvane.Combat;

/// <summary>
/// What both waypoint movers share: the route and its modes, the pause at each waypoint, the buttons and the floor that
/// must break first. Only the master moves platforms; it also makes the start-up draws.
/// </summary>
public abstract class RouteMover : Component
{
    /// <summary>A waypoint counts as reached this near, in world units.</summary>
    public const float Reach = 0.1f;

    /// <summary>Movement waits while this object is active, as a glass floor that must break first.</summary>
    public SceneObject? platformToDestroy;

    public OnOffButton[] buttons = [];

    /// <summary>Move only while a button is held down, instead of latching on at the first press.</summary>
    public bool moveWhilePressed;

    public List<Transform> myWaypoints = [];

    /// <summary>World units a second.</summary>
    public float moveSpeed = 5;

    /// <summary>Seconds of the pause at each reached waypoint.</summary>
    public float waitAtWaypointTime = 1;

    public MoveMode mode;
    public bool reverse;
    public bool randomReverse;
    public bool startAtRandomWP;
    public NetworkView? netView;

    public int _myWaypointIndex;
    public float _moveTime;
    public bool _moving = true;
    public bool movingBack;
    public GameplayBools gpBools = new();

    public void Construct(GameplayBools bools) => gpBools = bools;

    /// <summary>Where the moved thing is now.</summary>
    protected abstract Vector2 PlatformPosition { get; }

    protected abstract bool HasPlatform { get; }

    /// <summary>Moves the platform toward <paramref name="target"/> by at most <paramref name="step"/>.</summary>
    protected abstract void StepToward(Vector2 target, float step);

    /// <summary>What the route's end does in <see cref="MoveMode.thereAndTeleport"/>, after the index is back at 0.</summary>
    protected abstract void EndTrip();

    /// <summary>Removes the platform for good, offline.</summary>
    protected abstract void RemovePlatform();

    protected override void OnStart()
    {
        netView = Owner.Get<NetworkView>();
        _moveTime = 0;
        _moving = buttons.Length == 0;
        if (startAtRandomWP && myWaypoints.Count > 0)
        {
            var draw = Rng.Range(0, myWaypoints.Count);
            if (!Net.InRoom)
                SetRandomWP(draw);
            else if (Net.IsMaster)
                netView?.Call(nameof(SetRandomWP), draw);
        }
        if (randomReverse)
        {
            var draw = Rng.Range(0, 2);
            if (!Net.InRoom)
                SetRandomReverse(draw);
            else if (Net.IsMaster)
                netView?.Call(nameof(SetRandomReverse), draw);
        }
        else if (reverse)
        {
            myWaypoints.Reverse();
        }
        SetThereAndBack();
    }

    [RemoteCall(SentBy.Master)]
    public virtual void SetRandomWP(int i)
    {
        if (i >= 0 && i < myWaypoints.Count)
            _myWaypointIndex = i;
    }

    [RemoteCall(SentBy.Master)]
    public void SetRandomReverse(int i)
    {
        if (i == 1)
            myWaypoints.Reverse();
    }

    /// <summary>A trip out and back runs the route and then its reverse: A, B, C becomes A, B, C, B, A.</summary>
    public void SetThereAndBack()
    {
        if (mode == MoveMode.thereAndBack && myWaypoints.Count > 1)
            myWaypoints.AddRange(Enumerable.Reverse(myWaypoints).Skip(1).ToList());
    }

    protected override void OnPhysicsStep()
    {
        if (!gpBools.startSpawn || !HasPlatform || (Net.InRoom && !Net.IsMaster))
            return;
        CheckButtons();
        if (Time.Now >= _moveTime && platformToDestroy is not { ActiveInScene: true })
            Movement();
    }

    public void CheckButtons()
    {
        var pressed = Array.Exists(buttons, button => button.isOn);
        if (moveWhilePressed)
            _moving = pressed;
        else if (pressed)
            _moving = true;
    }

    public void Movement()
    {
        if (myWaypoints.Count == 0 || !_moving)
            return;
        _myWaypointIndex = Math.Clamp(_myWaypointIndex, 0, myWaypoints.Count - 1);
        var target = myWaypoints[_myWaypointIndex].Position;
        // Clipped at the waypoint, so that a step can never straddle it for ever.
        StepToward(target, moveSpeed * Time.StepLength);
        if (Vector2.Distance(target, PlatformPosition) > Reach)
            return;
        _myWaypointIndex += mode == MoveMode.pingPong && movingBack ? -1 : 1;
        _moveTime = Time.Now + waitAtWaypointTime;
        EndOfRoute();
    }

    private void EndOfRoute()
    {
        var count = myWaypoints.Count;
        if (mode == MoveMode.pingPong)
        {
            if (_myWaypointIndex >= count)
                (_myWaypointIndex, movingBack) = (Math.Max(count - 2, 0), true);
            else if (_myWaypointIndex < 0)
                (_myWaypointIndex, movingBack) = (Math.Min(1, count - 1), false);
            return;
        }
        if (_myWaypointIndex < count)
            return;
        _myWaypointIndex = 0;
        switch (mode)
        {
            case MoveMode.thereAndBack:
                _moving = false;
                break;
            case MoveMode.thereAndTeleport:
                EndTrip();
                _moving = false;
                break;
            case MoveMode.thereAndDisable:
                _moving = false;
                if (!Net.InRoom)
                    RemoveRoute();
                else if (Net.IsMaster)
                    netView?.Call(nameof(RemoveRoute));
                break;
        }
    }

    /// <summary>
    /// Ends a one-way trip: the platform goes on every client, since the mover sits beside the platform and not on it.
    /// </summary>
    [RemoteCall(SentBy.Master)]
    public void RemoveRoute()
    {
        _moving = false;
        RemovePlatform();
        Enabled = false;
    }
}
