using Brawlvane.Core;

namespace Brawlvane.Combat;

/// <summary>The aim line of a gun: a short line from its muzzle along the aim, shown while it is held and aimed.</summary>
public sealed class AimController : Component
{
    /// <summary>Drawn over the fighters and the shots.</summary>
    private const int LineOrder = 99;

    private static readonly Color Start = Color.Hex("#FFF6C2").WithAlpha(0.75f);

    public required GunController gun;
    public LineRenderer? line;

    /// <summary>Gives a gun its aim line, once.</summary>
    public static AimController On(GunController gun) =>
        gun.Owner.Get<AimController>() ?? gun.Owner.Add(new AimController { gun = gun });

    protected override void OnStart() => SetLine();

    public void SetLine()
    {
        if (line is not null)
            return;
        var width = LevelSettings.Current.aimSettings.width;
        line = new SceneObject("AimLine", Owner).Add(new LineRenderer
        {
            sprite = Art.Get("heroes/aim"),
            startWidth = width,
            endWidth = width,
            startColor = Start,
            endColor = Start.WithAlpha(0),
            sortingOrder = LineOrder,
        });
        line.Owner.Wake();
        EnableLine(false);
    }

    protected override void OnLateFrame()
    {
        if (gun.gp is not { IsDestroyed: false } holder)
        {
            EnableLine(false);
            return;
        }
        var aimed = holder.gunRB == gun.rb && holder.joystick != default;
        EnableLine(aimed);
        if (aimed)
            DrawLine();
    }

    public void DrawLine()
    {
        if (line is null || gun.gp is not { } holder)
            return;
        var from = gun.shootPoint.Position;
        var along = Vector2.Normalize(holder.joystick);
        line.Points.Clear();
        line.Points.Add(from + along * LevelSettings.Current.aimSettings.margin);
        line.Points.Add(from + along * gun.asset.aimLength);
    }

    public void EnableLine(bool b)
    {
        if (line is not null && line.Enabled != b)
            line.Enabled = b;
    }
}
