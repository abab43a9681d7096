using Brawlvane.Engine.Physics;

namespace Brawlvane.Engine.Network;

/// <summary>
/// Makes the body on this object follow its twin on the controlling client. List it in the <see cref="NetworkView.Observed"/>
/// of the nearest view above it. It steers by velocity, so that joints and contacts keep working on the copy.
/// </summary>
/// <remarks>
/// The copy plays the twin's motion a little in the past, between the two snapshots around that moment, so that late,
/// uneven and lost snapshots don't make it shiver. How far in the past follows how late the snapshots have been coming.
/// </remarks>
public sealed class BodySynchroniser : Component, INetObserved
{
    /// <summary>The share of the remaining error that one physics step takes out.</summary>
    private const float Correction = 0.3f;
    /// <summary>Seconds for which the last snapshot's motion is carried on before the body waits for the next.</summary>
    private const float LongestGuess = 0.25f;
    /// <summary>Seconds a second by which the allowance for late snapshots shrinks while they come on time.</summary>
    private const float Settling = 0.1f;
    /// <summary>The most that the copy waits for late snapshots, in seconds; after a longer stall it catches up.</summary>
    private const float MostLateness = 0.5f;
    private const int Kept = 8;

    /// <summary>A body further than this from where it should be jumps there, in world units.</summary>
    public float teleportDistance = 6;

    private readonly List<Snapshot> history = [];
    private Vector2 position, velocity;
    private float rotation, spin;
    /// <summary>Seconds by which the latest snapshots came later than the quickest one.</summary>
    private float lateness;

    private RigidBody Body => field ??= Owner.Require<RigidBody>();
    private NetworkView? View => field ??= Owner.GetInParent<NetworkView>();

    public void OnNetSerialize(NetStream stream)
    {
        if (stream.IsWriting)
            (position, velocity, rotation, spin) = (Body.Position, Body.Velocity, Body.Rotation, Body.AngularVelocity);
        stream.Sync(ref position);
        stream.Sync(ref velocity);
        stream.Sync(ref rotation);
        stream.Sync(ref spin);
        if (stream.IsWriting)
            return;
        lateness = Math.Min(Math.Max(stream.Age, lateness), MostLateness);
        // Placed on this client's clock as if it had come by the quickest way.
        history.Add(new(Time.RealNow - stream.Age, position, velocity, rotation, spin));
        if (history.Count > Kept)
            history.RemoveAt(0);
    }

    // A pooled object must not head for where its last use ended.
    protected override void OnEnable() => history.Clear();

    protected override void OnPhysicsStep()
    {
        if (history.Count == 0 || !Net.InRoom || View is not { IsStreaming: true, IsMine: false })
            return;
        lateness = Math.Max(0, lateness - Time.StepLength * Settling);

        var (place, motion, angle, turning) = Sample(Time.RealNow - Delay());
        if (Vector2.Distance(place, Body.Position) > teleportDistance)
            (Body.Position, Body.Rotation) = (place, angle);

        var rate = Correction / Time.StepLength;
        Body.Velocity = motion + (place - Body.Position) * rate;
        Body.AngularVelocity = turning + Maths.DeltaAngle(Body.Rotation, angle) * rate;
    }

    /// <summary>How far in the past the copy plays: one snapshot interval, and what late snapshots need besides.</summary>
    private float Delay() => 1f / Math.Min(Net.SendRate, Net.SerializeRate) + lateness;

    /// <summary>The twin's motion at a moment: between the snapshots around it, or carried on for a while past the last.</summary>
    private (Vector2 Place, Vector2 Motion, float Angle, float Turning) Sample(float moment)
    {
        var last = history[^1];
        if (moment >= last.At)
        {
            var ahead = moment - last.At;
            if (ahead >= LongestGuess)
                return (last.Position + last.Velocity * LongestGuess, default, last.Rotation + last.Spin * LongestGuess, 0);
            return (last.Position + last.Velocity * ahead, last.Velocity, last.Rotation + last.Spin * ahead, last.Spin);
        }
        var after = history.FindIndex(snapshot => snapshot.At > moment);
        if (after == 0)
            return (history[0].Position, history[0].Velocity, history[0].Rotation, history[0].Spin);
        var (from, to) = (history[after - 1], history[after]);
        var span = to.At - from.At;
        var share = span > 0 ? (moment - from.At) / span : 1;
        return (Hermite(from, to, share, span), Vector2.Lerp(from.Velocity, to.Velocity, share),
            from.Rotation + Maths.DeltaAngle(from.Rotation, to.Rotation) * share, float.Lerp(from.Spin, to.Spin, share));
    }

    /// <summary>The curve through both places that leaves and arrives at their velocities.</summary>
    private static Vector2 Hermite(Snapshot from, Snapshot to, float t, float span)
    {
        var (t2, t3) = (t * t, t * t * t);
        return from.Position * (2 * t3 - 3 * t2 + 1) + from.Velocity * span * (t3 - 2 * t2 + t)
            + to.Position * (-2 * t3 + 3 * t2) + to.Velocity * span * (t3 - t2);
    }

    private readonly record struct Snapshot(float At, Vector2 Position, Vector2 Velocity, float Rotation, float Spin);
}
