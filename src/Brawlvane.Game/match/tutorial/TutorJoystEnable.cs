using Brawlvane.Combat;

namespace Brawlvane.Match;

/// <summary>The place to which the first lesson's gun is carried: a fighter arriving there with it brings the fire hint.</summary>
public sealed class TutorJoystEnable : Component
{
    public required TutorialJoystick tutorCon;
    public bool used;

    protected override void OnTriggerEnter(Shape other)
    {
        if (used || other.Owner.GetInParent<GunPosition>() is not { gunRB: { IsDestroyed: false } })
            return;
        tutorCon.AfterJump();
        used = true;
    }
}
