namespace Brawlvane.Combat;

/// <summary>Slides a backdrop with the camera, so that far things seem to move less than near ones.</summary>
public sealed class Parallax : Component
{
    /// <summary>0 stays put in the world; 1 goes wherever the camera goes.</summary>
    public float depth;

    /// <summary>Where the backdrop sits while the camera is at the origin.</summary>
    public Vector2 home;

    protected override void OnStart() => home = Transform.LocalPosition;

    protected override void OnLateFrame()
    {
        if (Camera.Main is { } camera)
            Transform.LocalPosition = home + camera.Transform.Position * depth;
    }
}
