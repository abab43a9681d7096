namespace Brawlvane.Combat;

/// <summary>
/// Fights with bare hands: puts up both fists when an unarmed fighter aims, throws a left and then a right while it keeps
/// aiming, and keeps the pace. It sits on the fighter beside its <see cref="GunPosition"/>, whose aim it follows on every
/// client, so the pose needs no call of its own.
/// </summary>
public sealed class MeleeCon : Component
{
    public GunPosition? gp;
    public MeleeHand leftHand = new();
    public MeleeHand rightHand = new();

    /// <summary>
    /// Shoulder and elbow limits in degrees, for the normal and for the flipped facing. A hinge's angle is the upper arm's
    /// turn against the chest, and against the forearm at the elbow, so a raised arm and a bent elbow count positive.
    /// </summary>
    public float shoulderNormalMin = 30, shoulderNormalMax = 150, shoulderFlipMin = -30, shoulderFlipMax = -150;
    public float elbowNormalMin = -130, elbowNormalMax = 0, elbowFlipMin = 130, elbowFlipMax = 0;

    /// <summary>Motor speeds in degrees a second for the normal facing, negated when flipped, and their greatest torques.</summary>
    public float elbowMotorForce = -700, elbowMotorTorque = 100, shoulderMotorForce = 400, shoulderMotorTorque = 100;

    /// <summary>The impulse that throws a fist along the aim.</summary>
    public float punchForce = 40;

    /// <summary>Seconds from the end of a left and right pair to the next left.</summary>
    public float cooldown = 0.5f;

    /// <summary>Seconds between a left and the right that follows it.</summary>
    public float leftRightDelta = 0.25f;

    public float punchTime;
    public bool leftPunched;

    /// <summary>A bot's sense of a fighter within reach: on while it aims.</summary>
    public CircleShape? trigger;

    public bool isBot;

    /// <summary>Seconds that the aim must rest before the arms drop out of the guard.</summary>
    public float guardTime = 0.4f;

    private float restingFor;
    private bool posed, posedFlipped;

    private Vector2 Aim => gp?.joystick ?? Vector2.Zero;

    /// <summary>
    /// Gives a fighter its fists: for each arm (an upper arm under the chest named <paramref name="side"/> + "Arm", hinged
    /// to the chest and to its forearm, <paramref name="side"/> + "Fist") a hit box at the end of the forearm.
    /// </summary>
    /// <param name="reach">From the forearm's origin to the knuckles, in its own units.</param>
    public static MeleeCon Install(SceneObject chest, Vector2 reach, string left = "Back", string right = "Front")
    {
        var melee = chest.Add(new MeleeCon { leftHand = Hand(chest, left, reach), rightHand = Hand(chest, right, reach) });
        melee.gp = chest.Get<GunPosition>();
        return melee;
    }

    private static MeleeHand Hand(SceneObject chest, string side, Vector2 reach)
    {
        var arm = chest.FindChild(side + "Arm") ?? throw new InvalidOperationException($"{chest} has no {side}Arm.");
        var forearm = arm.FindChild(side + "Fist") ?? throw new InvalidOperationException($"{arm} has no {side}Fist.");
        var fist = forearm.Require<RigidBody>();
        var hinges = arm.Components.ToArray().OfType<HingeJoint>().ToList();
        var knuckle = new SceneObject("Knuckle", forearm) { Layer = forearm.Layer, Transform = { LocalPosition = reach } };
        return new MeleeHand
        {
            shoulder = hinges.Find(hinge => hinge.Connected?.Owner == chest),
            elbow = hinges.Find(hinge => hinge.Connected == fist),
            knuckle = fist,
            punchCon = knuckle.Add(new Knuckle { buffEffect = Effects.Poison }),
        };
    }

    protected override void OnStart()
    {
        gp = Owner.Get<GunPosition>();
        isBot = gp?.type == CharacterType.Bot;
        punchTime = cooldown;
        StopMelee();
    }

    protected override void OnFrame()
    {
        punchTime += Time.Delta;
        SetTrigger();
        Switch();
        if (gp is not { melee: true })
            return;
        if (Aim != Vector2.Zero)
            Punches();
        if (punchTime > 0.1f && punchTime < cooldown)
        {
            MeleeHand.EnableMotor(leftHand.elbow, true);
            MeleeHand.EnableMotor(rightHand.elbow, true);
        }
        if (Aim == Vector2.Zero)
        {
            MeleeHand.EnableMotor(leftHand.shoulder, true);
            MeleeHand.EnableMotor(rightHand.shoulder, true);
            if (leftPunched)
                (punchTime, leftPunched) = (0, false);
        }
    }

    /// <summary>Limp arms, without motors or limits, and hidden fists.</summary>
    [Engine.Network.RemoteCall(Engine.Network.SentBy.Owner)]
    public void StopMelee()
    {
        foreach (var hand in (ReadOnlySpan<MeleeHand>)[leftHand, rightHand])
        {
            MeleeHand.EnableMotor(hand.elbow, false);
            MeleeHand.EnableMotor(hand.shoulder, false);
            MeleeHand.EnableLimit(hand.elbow, false);
            MeleeHand.EnableLimit(hand.shoulder, false);
        }
        EnableKnuckles(false);
        gp?.melee = false;
        posed = false;
    }

    /// <summary>
    /// An unarmed fighter that aims puts up its fists, facing its way; it lets them drop when it takes a gun or once its aim
    /// has rested a moment, and turns the pose over when it turns.
    /// </summary>
    private void Switch()
    {
        if (gp is null)
            return;
        restingFor = Aim == Vector2.Zero ? restingFor + Time.Delta : 0;
        if (!gp.melee && Aim != Vector2.Zero && !gp.hasGun && gp.enableMelee)
        {
            gp.melee = true;
            Pose(gp.flip);
        }
        else if (gp.melee && (gp.hasGun || restingFor >= guardTime) || !gp.melee && posed)
        {
            StopMelee();
        }
        else if (gp.melee && (posedFlipped != gp.flip || !ElbowsHold()))
        {
            // The fighter turned, or its body bent the elbows for walking the other way.
            Pose(gp.flip);
        }
    }

    private bool ElbowsHold()
    {
        var limits = posedFlipped ? (elbowFlipMin, elbowFlipMax) : (elbowNormalMin, elbowNormalMax);
        return leftHand.elbow is not { } left || rightHand.elbow is not { } right
            || (left.UseLimits && right.UseLimits && left.Limits == limits && right.Limits == limits);
    }

    /// <summary>The master saw one of this fighter's fists land on the fighter of that view.</summary>
    [Engine.Network.RemoteCall(Engine.Network.SentBy.Master)]
    public void PunchNetwork(int viewID, bool right) => (right ? rightHand : leftHand).punchCon?.PunchNetwork(viewID);

    public void SetNormalJoints() => Pose(flipped: false);

    public void SetFlippedJoints() => Pose(flipped: true);

    public void EnableKnuckles(bool b)
    {
        foreach (var hand in (ReadOnlySpan<MeleeHand>)[rightHand, leftHand])
        {
            if (hand.punchCon is { } fist && fist.Owner.Active != b)
                fist.Owner.Active = b;
        }
    }

    public void Punches()
    {
        if (punchTime <= cooldown)
            return;
        if (!leftPunched)
            LeftPunch();
        if (punchTime >= cooldown + leftRightDelta)
            RightPunch();
    }

    public void LeftPunch()
    {
        Punch(leftHand);
        (leftPunched, punchTime) = (true, cooldown + 0.001f);
    }

    public void RightPunch()
    {
        Punch(rightHand);
        (punchTime, leftPunched) = (0, false);
    }

    /// <summary>Throws one fist along the aim, with the arm's motors let go so that it flies free.</summary>
    public void Punch(MeleeHand hand)
    {
        MeleeHand.EnableMotor(hand.elbow, false);
        MeleeHand.EnableMotor(hand.shoulder, false);
        EnableKnuckles(true);
        if (hand.knuckle is { } fist)
        {
            fist.Velocity = Vector2.Zero;
            fist.AddImpulse(Aim.Normalized() * punchForce);
        }
    }

    private void SetTrigger()
    {
        if (trigger is null)
            return;
        var on = isBot && Aim != Vector2.Zero;
        if (trigger.Enabled != on)
            trigger.Enabled = on;
    }

    private void Pose(bool flipped)
    {
        (posed, posedFlipped) = (true, flipped);
        var turn = flipped ? -1 : 1;
        foreach (var hand in (ReadOnlySpan<MeleeHand>)[leftHand, rightHand])
        {
            if (flipped)
                hand.SetFlippedPosition(elbowFlipMin, elbowFlipMax, shoulderFlipMin, shoulderFlipMax);
            else
                hand.SetNormalPosition(elbowNormalMin, elbowNormalMax, shoulderNormalMin, shoulderNormalMax);
            MeleeHand.SetMotor(hand.elbow, elbowMotorForce * turn, elbowMotorTorque);
            MeleeHand.SetMotor(hand.shoulder, shoulderMotorForce * turn, shoulderMotorTorque);
        }
        EnableKnuckles(true);
    }
}
