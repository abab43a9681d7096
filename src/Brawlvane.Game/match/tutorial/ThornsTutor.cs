using Brawlvane.Combat;

namespace Brawlvane.Match;

/// <summary>
/// Thorns of a lesson that throw back whoever runs into them, with a splash where they touched: the player only the
/// first time, the opponent every time.
/// </summary>
public sealed class ThornsTutor : Component
{
    public Template? blood;
    public Vector2 forceDir = new(-1, 0.6f);

    /// <summary>World units a second of the throw.</summary>
    public float velocity = 30;
    public bool collided;

    protected override void OnContactBegin(Contact contact)
    {
        var layer = contact.Shape.Owner.Layer;
        if (!(layer == Layers.Body && !collided) && layer != Layers.EnemyBody)
            return;
        collided = true;
        if (!SlowDown.Throw(contact.Shape, forceDir, velocity))
            return;
        if (blood is null || ObjectPooler.instance?.GetPooledObject(blood, contact.Point) is not { } splash)
            return;
        splash.Transform.Rotation = MathF.Atan2(contact.Normal.Y, contact.Normal.X) * 180 / MathF.PI - 90;
        splash.Get<RotateTextureSheet>()?.normal = contact.Normal;
        splash.SetParent(contact.Shape.Owner);
        splash.Active = true;
    }
}
