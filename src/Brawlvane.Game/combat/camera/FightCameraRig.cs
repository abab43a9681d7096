namespace Brawlvane.Combat;

/// <summary>
/// Drives the fight's camera: frames the weighted group, then lets its extensions look down, smooth the zoom and keep the
/// view inside the arena, in that order.
/// </summary>
public sealed class FightCameraRig : Component
{
    public required Camera cam;
    public required CameraGroupSetup group;
    public required CameraSize sizes;
    public required CameraLookDown lookDown;
    public required CameraSmoothZoom zoom;
    public required CameraConfiner confiner;
    public required DeathCamera death;

    /// <summary>Room kept round the group, in world units: about a fighter's height.</summary>
    public float padding = 6;

    /// <summary>How quickly the camera closes on the group's centre, per second.</summary>
    public float followRate = 6;

    /// <summary>
    /// Share of the view's height, at its top, that the HUD's bars cover. The framing keeps the group and the arena's top
    /// below it, so that nothing that matters lies under a bar.
    /// </summary>
    public float hudShare;

    /// <summary>How stiffly the view springs back after a kick, per second squared, and how quickly its shake dies.</summary>
    private const float ShakeStiffness = 500, ShakeDamping = 18;

    /// <summary>The farthest a shake throws the view, in world units.</summary>
    private const float MostShake = 1;

    private bool placed;
    private Vector2 shakeSpeed;

    /// <summary>Where a kick has thrown the view from where the framing puts it, in world units.</summary>
    public Vector2 Shake { get; private set; }

    /// <summary>Kicks the view, which then shakes back into place; in world units a second.</summary>
    public void Impulse(Vector2 velocity) => shakeSpeed += velocity;

    /// <summary>Builds the camera, its target group and its extensions for an arena of the given bounds.</summary>
    public static FightCameraRig Build(ArenaFile arena, Rect bounds)
    {
        var groupObject = new SceneObject("TargetGroup");
        var centre = new SceneObject("ArenaCentre", groupObject) { Transform = { Position = new(0, arena.wallHeight / 3) } };
        var group = groupObject.Add(new CameraGroupSetup { group = [new GroupMember(centre.Transform, weight: 0.25f)] });

        var camera = new SceneObject("Main Camera") { Transform = { Position = centre.Transform.Position } };
        var cam = camera.Add(new Camera { background = arena.sky });
        var zoom = camera.Add(new CameraSmoothZoom());
        return camera.Add(new FightCameraRig
        {
            hudShare = FightHud.TopShare,
            cam = cam,
            group = group,
            sizes = camera.Add(new CameraSize { cam = cam, levelWidth = arena.width / 2 }),
            lookDown = camera.Add(new CameraLookDown()),
            zoom = zoom,
            confiner = camera.Add(new CameraConfiner { bounds = bounds, zoom = zoom, topShare = FightHud.TopShare }),
            death = camera.Add(new DeathCamera()),
        });
    }

    protected override void OnStart()
    {
        cam.size = sizes.StartSize();
        zoom.Reset(cam.size);
    }

    protected override void OnLateFrame()
    {
        // The framing follows from where it put the view, not from where a shake threw it.
        Transform.Position -= Shake;
        var state = Frame(Time.Delta);
        Settle(Time.Delta);
        Transform.Position = state.position + state.correction + Shake;
        cam.size = state.size;
    }

    /// <summary>The shake is a damped spring that pulls the view back to the framing.</summary>
    private void Settle(float dt)
    {
        if (shakeSpeed == default && Shake == default)
            return;
        shakeSpeed += (-Shake * ShakeStiffness - shakeSpeed * ShakeDamping) * dt;
        var shake = Shake + shakeSpeed * dt;
        Shake = shake.Length() > MostShake ? Vector2.Normalize(shake) * MostShake : shake;
        if (Shake.LengthSquared() < 1e-6f && shakeSpeed.LengthSquared() < 1e-4f)
            (Shake, shakeSpeed) = (default, default);
    }

    /// <summary>One pass of the pipeline: the body stage, then each extension.</summary>
    private CameraState Frame(float dt)
    {
        var (centre, low, extent) = Framing();
        var aspect = MathF.Max(Screen.Aspect, 0.1f);
        var wanted = (MathF.Max(extent.Y / 2, extent.X / 2 / aspect) + padding) / (1 - hudShare);
        if (death.TryFraming(out var fallen, out var deathSize))
            (centre, wanted) = (fallen, deathSize);
        var size = Math.Clamp(wanted, sizes.MinSize, sizes.MaxSize);
        // Raised by half the covered strip, the group sits in the middle of what the HUD leaves in view. A group too
        // tall for the view, such as a fighter thrown high over another on the floor, keeps its lowest member's feet in.
        centre.Y = MathF.Min(centre.Y + hudShare * size, low + size - padding / 2);
        var state = new CameraState
        {
            position = placed ? Vector2.Lerp(Transform.Position, centre, 1 - MathF.Exp(-followRate * dt)) : centre,
            size = size,
        };
        placed = true;
        lookDown.Apply(ref state);
        zoom.Apply(ref state, dt);
        confiner.Apply(ref state, aspect, dt);
        return state;
    }

    /// <summary>
    /// The weighted centre of the group, the height of its lowest point and the size of the box round it; weak members
    /// count only partly.
    /// </summary>
    private (Vector2 Centre, float Low, Vector2 Extent) Framing()
    {
        var (sum, total) = (Vector2.Zero, 0f);
        foreach (var member in group.group)
        {
            if (member.weight > 0 && !member.node.IsDestroyed)
                (sum, total) = (sum + member.node.Position * member.weight, total + member.weight);
        }
        if (total <= 0)
            return (Transform.Position, float.MaxValue, default);
        var centre = sum / total;
        var (min, max) = (centre, centre);
        foreach (var member in group.group)
        {
            if (member.weight <= 0 || member.node.IsDestroyed)
                continue;
            var pulled = centre + (member.node.Position - centre) * MathF.Min(member.weight, 1);
            min = Vector2.Min(min, pulled - new Vector2(member.radius));
            max = Vector2.Max(max, pulled + new Vector2(member.radius));
        }
        return (centre, min.Y, max - min);
    }
}

/// <summary>What the pipeline hands from stage to stage: where the camera is, the extensions' offset and the view's size.</summary>
public struct CameraState
{
    public Vector2 position;
    public Vector2 correction;

    /// <summary>Half the view's height.</summary>
    public float size;
}
