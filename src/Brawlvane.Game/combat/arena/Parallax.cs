namespace Brawlvane.Combat;

/// <summary>Slides a backdrop with the camera, so that far things seem to move less than near ones.</summary>
public sealed class Parallax : Component
{
    /// <summary>0 stays put in the world; 1 goes wherever the camera goes.</summary>
    public float depth;

    /// <summary>Where the backdrop sits while the camera is at the origin.</summary>
    public Vector2 home;

    /// <summary>How fast the backdrop drifts of itself, in world units a second, as clouds do.</summary>
    public float drift;

    /// <summary>The width of one repeat of the picture: the drift comes back by it.</summary>
    public float repeat;

    protected override void OnStart() => home = Transform.LocalPosition;

    protected override void OnLateFrame()
    {
        var drifted = repeat > 0 ? drift * Time.Now % repeat : 0;
        if (Camera.Main is { } camera)
            Transform.LocalPosition = home + camera.Transform.Position * depth + new Vector2(drifted, 0);
    }
}
