namespace Brawlvane.Combat;

/// <summary>The aim line of a gun: a short line from its muzzle along the aim, shown while it is held and aimed.</summary>
public sealed class AimController : Component
{
    /// <summary>Drawn over the fighters and the shots.</summary>
    private const int LineOrder = 99;

    public required GunController gun;

    /// <summary>The gun's line; a gun built without one gets its own.</summary>
    public LineRenderer? line;

    /// <summary>Gives a gun its aim line, once.</summary>
    public static AimController On(GunController gun) =>
        gun.Owner.Get<AimController>() ?? gun.Owner.Add(new AimController { gun = gun });

    private static AimSettings Settings => LevelSettings.Current.aimSettings;

    // Made as soon as the gun has it, since the gun shows and hides the line from its own first hooks on.
    protected override void OnCreate() => SetLine();

    /// <summary>Gives the line the settings' look. It starts hidden.</summary>
    public void SetLine()
    {
        var sprite = Art.Get(Settings.material);
        line ??= Owner.GetInChildren<LineRenderer>(includeInactive: true);
        if (line is null)
        {
            line = new SceneObject("AimLine", Owner).Add(new LineRenderer { sprite = sprite });
            line.Owner.Wake();
        }
        line.sprite = sprite;
        line.startWidth = line.endWidth = Settings.width;
        (line.startColor, line.endColor) = (Settings.color.start, Settings.color.end);
        line.sortingLayer = Projectiles.SortingLayer;
        line.sortingOrder = LineOrder;
        line.Enabled = false;
    }

    protected override void OnLateFrame()
    {
        if (gun.gp is not { IsDestroyed: false } holder)
            return;
        var aimed = holder.gunRB == gun.rb && holder.joystick != default;
        EnableLine(aimed);
        if (aimed)
            DrawLine();
    }

    /// <summary>From just past the muzzle to the gun's aim length, along the holder's aim.</summary>
    public void DrawLine()
    {
        if (line is null || gun.gp is not { joystick: var aim } || aim == default)
            return;
        var (from, along) = (gun.shootPoint.Position, Vector2.Normalize(aim));
        line.Points.Clear();
        line.Points.Add(from + along * Settings.margin);
        line.Points.Add(from + along * gun.asset.aimLength);
    }

    public void EnableLine(bool b)
    {
        if (line is not null && line.Enabled != b)
            line.Enabled = b;
    }
}
