using Brawlvane.Combat;

namespace Brawlvane.Match;

/// <summary>A trampoline of a lesson that throws a fighter along a set line and slows the world down as it flies.</summary>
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
    }
}
