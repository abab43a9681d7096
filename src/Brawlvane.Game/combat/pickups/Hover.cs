namespace Brawlvane.Combat;

/// <summary>Bobs a pickup so that it stands out from the scenery.</summary>
public sealed class Hover : Component
{
    /// <summary>Distance from the resting point to the top, in world units.</summary>
    public float height = 0.4f;
    public required Transform picture;

    protected override void OnFrame() =>
        picture.LocalPosition = new(0, (1 + MathF.Sin(Time.Now * MathF.Tau)) * height);
}
