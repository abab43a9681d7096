namespace Brawlvane.Combat;

/// <summary>The marker that floats over a fighter's head; the local fighter's has a look of its own.</summary>
public sealed class Mark : Component
{
    /// <summary>Height of the marker above its point, in world units.</summary>
    public float newMarkDelta = 0.7f;
    public float yOffset = 3;
    public required Transform target;
    public required SpriteRenderer look;

    public void SetColor(Sprite spr) => look.sprite = spr;

    protected override void OnLateFrame()
    {
        var at = target.Position + new Vector2(0, yOffset + newMarkDelta);
        Transform.Position = at;
        Transform.Rotation = (at - target.Position).Angle() - 90;
    }
}
