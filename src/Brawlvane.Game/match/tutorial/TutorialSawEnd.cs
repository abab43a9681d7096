using Brawlvane.Combat;

namespace Brawlvane.Match;

/// <summary>
/// The second lesson's finale: a fighter that flies into the saw is caught, comes apart over the water in slow motion
/// while the water and the saw turn red, and the lesson is won a moment after the world has slowed down.
/// </summary>
public sealed class TutorialSawEnd : Component
{
    public Buoyancy? effector;
    public SpriteRenderer? waterSprite;
    public SpriteRenderer[] sawSprites = [];
    public Color waterEndColor = Color.Hex("#C8324A"), sawEndColor = Color.Hex("#E8495C");

    /// <summary>Game seconds of the colour change, and real seconds before it starts.</summary>
    public float changeColorTime = 1, fullTimescaleWaitTime = 0.3f;
    public float breakForce = 400, breakTorque = 400;
    public float endTimeScale = 0.3f, changeTime = 0.5f;

    /// <summary>The framing that shows the finale.</summary>
    public SceneObject? endCam;
    public bool applied;
    public ResultsHandler? results;

    public void Construct(ResultsHandler results) => this.results = results;

    protected override void OnContactBegin(Contact contact)
    {
        var layer = contact.Shape.Owner.Layer;
        if (applied || (layer != Layers.Body && layer != Layers.EnemyBody))
            return;
        applied = true;
        Time.Scale = 1;
        endCam?.Active = true;
        // A fighter comes apart whole, whichever of its parts met the saw. Caught, it steers no more, nor does the trampoline
        // hand the steering back: its limbs, broken off against the wall and the floor, would give it a foothold for one
        // jump after another.
        foreach (var trampoline in Scenes.FindAll<TrampTutor>())
            trampoline.StopAllRoutines();
        var fighter = SlowDown.FighterOf(contact.Shape);
        fighter?.inputManager.disableControls = true;
        var root = fighter?.Owner ?? contact.Shape.Owner.Parent ?? contact.Shape.Owner;
        foreach (var body in root.GetAllInChildren<RigidBody>())
        {
            (body.GravityScale, body.Mass, body.AngularDrag, body.Drag) = (5, 2, 2, 2);
            if (body.Owner.Get<HingeJoint>() is { } hinge)
                (hinge.BreakForce, hinge.BreakTorque) = (breakForce, breakTorque);
        }
        foreach (var spring in root.GetAllInChildren<SpringJoint>())
            (spring.BreakForce, spring.BreakTorque) = (breakForce, breakTorque);
        effector?.Enabled = true;
        StartRoutine(Colours());
        StartRoutine(Ending());
    }

    private IEnumerable<Wait> Colours()
    {
        yield return Wait.RealSeconds(fullTimescaleWaitTime);
        var water = waterSprite?.color ?? Color.White;
        var saw = sawSprites.Length > 0 ? sawSprites[0].color : Color.White;
        for (var q = 0f; q <= 1; q += Time.Delta / changeColorTime)
        {
            Paint(Color.Lerp(water, waterEndColor, q), Color.Lerp(saw, sawEndColor, q));
            yield return Wait.Frame;
        }
        Paint(waterEndColor, sawEndColor);
    }

    private void Paint(Color water, Color saw)
    {
        waterSprite?.color = water;
        foreach (var sprite in sawSprites)
            sprite.color = saw;
    }

    private IEnumerable<Wait> Ending()
    {
        foreach (var wait in SlowDown.To(endTimeScale, changeTime))
            yield return wait;
        yield return Wait.RealSeconds(2);
        Time.Scale = 1;
        results?.YouWin(false);
    }
}
