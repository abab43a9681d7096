using Brawlvane.Combat;

namespace Brawlvane.Match;

/// <summary>
/// A trampoline of a lesson that throws a fighter along a set line and slows the world down as it flies. The throw is
/// the lesson's to aim: until the fighter is down again it takes no steering, for a jump or a wall jump on the way
/// would carry it far over its goal, and in the slow motion a player has all the time to press one.
/// </summary>
public sealed class TrampTutor : Component
{
    public Vector2 forceDir = new(1, 1);

    /// <summary>World units a second of the throw.</summary>
    public float velocity = 40;

    /// <summary>How slow the world gets, and over how many game seconds.</summary>
    public float endTimeScale = 0.35f, changeTime = 0.4f;

    /// <summary>Every touch throws, not only the first.</summary>
    public bool multipleCollision;

    /// <summary>The hint that leads here, which goes at the touch.</summary>
    public SceneObject? toDisable;
    public bool collided;

    /// <summary>Game seconds after the throw before a landing counts, while the feet may still touch the pad.</summary>
    private const float TakeOff = 0.3f;

    protected override void OnContactBegin(Contact contact)
    {
        var layer = contact.Shape.Owner.Layer;
        if (!(layer == Layers.Body && !collided) && layer != Layers.EnemyBody)
            return;
        if (toDisable is { IsDestroyed: false, Active: true })
            toDisable.Active = false;
        if (!multipleCollision)
            collided = true;
        if (!SlowDown.Throw(contact.Shape, forceDir, velocity))
            return;
        StopAllRoutines();
        StartRoutine(SlowDown.To(endTimeScale, changeTime));
        if (SlowDown.FighterOf(contact.Shape) is { } fighter)
            StartRoutine(Flight(fighter));
    }

    private static IEnumerable<Wait> Flight(Person.Player fighter)
    {
        fighter.inputManager.disableControls = true;
        yield return Wait.Seconds(TakeOff);
        while (fighter is { IsDestroyed: false, alive: true, touchGround: false })
            yield return Wait.Frame;
        if (!fighter.IsDestroyed)
            fighter.inputManager.disableControls = false;
    }
}
