using Brawlvane.Engine.Animation;
using Brawlvane.Engine.Network;

namespace Brawlvane.Combat;

/// <summary>
/// A swinging axe that creeps lower: each time its swing reaches the horizontal after passing the bottom, it drops a
/// share of <see cref="deltaY"/>, with no limit. Online the master starts it and decides the drops, and streams its place
/// in the swing, which the other clients catch up with: the master's start reaches them late, and the master's hits
/// are the ones that count.
/// </summary>
public sealed class AxeRotator : Component, INetObserved
{
    /// <summary>A copy closes this share of the way to the master's swing in a second.</summary>
    private const float SwingFollowing = 4;

    /// <summary>Seconds of swing by which a copy that is further off jumps to the master's.</summary>
    private const float SwingJump = 1;

    /// <summary>Seconds before the swing starts.</summary>
    public float delay;

    public required Transform toRotate;

    /// <summary>The swing: its value times <see cref="angleMod"/> is the axe's angle in degrees.</summary>
    public Curve curve = new(new CurveKey(0, -1), new CurveKey(1, 1), new CurveKey(2, -1)) { Loops = true };
    public float timeMod = 0.5f;
    public float angleMod = 100;

    /// <summary>World units that <see cref="moveTimes"/> drops add up to.</summary>
    public float deltaY = 1;
    public int moveTimes = 5;

    public float time;
    public bool changed = true;
    public float rotZ;
    public bool startMove;
    public NetworkView? netView;
    public float delayTime;

    /// <summary>On a copy: where the master's swing is now, as well as this client can tell; null until it is heard.</summary>
    private float? mastersTime;

    protected override void OnStart()
    {
        netView = Owner.Get<NetworkView>();
        var draw = Rng.Range(0, 2);
        if (!Net.InRoom)
            StartMove(draw);
        else if (Net.IsMaster)
            netView?.Call(nameof(StartMove), draw);
    }

    /// <summary>With 0 the axe starts half a curve unit ahead, so that two axes swing out of step.</summary>
    [RemoteCall(SentBy.Master)]
    public void StartMove(int rnd)
    {
        if (rnd is not (0 or 1))
            return;
        startMove = true;
        if (rnd == 0)
            time = 0.5f / timeMod;
    }

    protected override void OnFrame()
    {
        if (!startMove)
            return;
        delayTime += Time.Delta;
        if (delayTime < delay)
            return;
        time += Time.Delta;
        if (mastersTime is { } master)
        {
            mastersTime = master + Time.Delta;
            var behind = master + Time.Delta - time;
            time += MathF.Abs(behind) > SwingJump ? behind : behind * Maths.Clamp01(Time.Delta * SwingFollowing);
        }
        rotZ = curve.Evaluate(time * timeMod) * angleMod;
        toRotate.Rotation = rotZ;
        if ((rotZ >= 90 || rotZ <= -90) && !changed)
            _ChangePos();
        if (rotZ is >= -10 and <= 10 && changed)
            changed = false;
    }

    public void OnNetSerialize(NetStream stream)
    {
        var swing = time;
        stream.Sync(ref swing);
        // The master's swing has run on while the snapshot came: about this client's round trip, and any delay beyond.
        if (!stream.IsWriting)
            mastersTime = swing + Net.Ping / 1000f + stream.Age;
    }

    public void _ChangePos()
    {
        if (!Net.InRoom)
            ChangePos();
        else if (Net.IsMaster)
            netView?.Call(nameof(ChangePos));
    }

    [RemoteCall(SentBy.Master)]
    public void ChangePos()
    {
        toRotate.LocalPosition -= new Vector2(0, deltaY / moveTimes);
        changed = true;
    }
}
