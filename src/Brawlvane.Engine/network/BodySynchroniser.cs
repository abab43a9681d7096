using Brawlvane.Engine.Physics;

namespace Brawlvane.Engine.Network;

/// <summary>
/// Makes the body on this object follow its twin on the controlling client. List it in the <see cref="NetworkView.Observed"/>
/// of the nearest view above it. It steers by velocity, so that joints and contacts keep working on the copy.
/// </summary>
public sealed class BodySynchroniser : Component, INetObserved
{
    /// <summary>The share of the remaining error that one physics step takes out.</summary>
    private const float Correction = 0.3f;
    /// <summary>Seconds for which a snapshot's motion is carried on before the body waits for the next.</summary>
    private const float LongestGuess = 0.25f;

    /// <summary>A body further than this from where it should be jumps there, in world units.</summary>
    public float teleportDistance = 6;

    private Vector2 position, velocity;
    private float rotation, spin;
    /// <summary>Seconds simulated since the last snapshot; null before the first.</summary>
    private float? age;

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
        age = stream.IsWriting ? null : 0;
    }

    // A pooled object must not head for where its last use ended.
    protected override void OnEnable() => age = null;

    protected override void OnPhysicsStep()
    {
        if (age is not { } elapsed || !Net.InRoom || View is not { IsStreaming: true, IsMine: false })
            return;
        age += Time.StepLength;

        var guessed = MathF.Min(elapsed, LongestGuess);
        var (place, angle) = (position + velocity * guessed, rotation + spin * guessed);
        if (Vector2.Distance(place, Body.Position) > teleportDistance)
            (Body.Position, Body.Rotation) = (place, angle);

        var moving = elapsed < LongestGuess ? 1 : 0;
        var rate = Correction / Time.StepLength;
        Body.Velocity = velocity * moving + (place - Body.Position) * rate;
        Body.AngularVelocity = spin * moving + Maths.DeltaAngle(Body.Rotation, angle) * rate;
    }
}
