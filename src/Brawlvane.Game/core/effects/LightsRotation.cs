using Brawlvane.Engine.Animation;

namespace Brawlvane.Core;

/// <summary>A light that rises, swaying and tilting along a curve, and then starts again from below.</summary>
public sealed class LightsRotation : Component
{
    public required Curve rotCurve;
    /// <summary>Curve time per second.</summary>
    public float timeMod;
    /// <summary>Degrees of tilt at a curve value of 1.</summary>
    public float curveMod;
    /// <summary>Seconds from the app's start to the curve's, so later it only shifts the phase.</summary>
    public float delay;
    /// <summary>World units of sway at a curve value of 1.</summary>
    public float horCurveMod;
    /// <summary>World units per second.</summary>
    public float verSpeed;
    /// <summary>The world height above which the light starts again.</summary>
    public float maxY;

    private Vector2 startPoint;
    private float posX, startPosX, startDelay;
    private SpriteRenderer rend = null!;

    public void ChangeScale() => Transform.LocalScale = new(Rng.CosmeticRange(0.5f, 1f));

    public void ChangePos() => posX = startPosX + Rng.CosmeticRange(-2f, 2f);

    public void ChangeDelay() => delay = startDelay + Rng.CosmeticRange(0f, 1f);

    public void ChangeColor() => rend.color = Color.White.WithAlpha(Rng.CosmeticRange(0.3f, 0.8f));

    protected override void OnStart()
    {
        startPoint = Transform.Position;
        (startPosX, startDelay) = (startPoint.X, delay);
        rend = Owner.Require<SpriteRenderer>();
        Vary();
        ChangeColor();
    }

    protected override void OnFrame()
    {
        var time = Time.Now - delay;
        if (time < 0)
            return;
        var sway = rotCurve.Evaluate(time * timeMod);
        Transform.Rotation = sway * curveMod;
        Transform.Position = new Vector2(posX + sway * horCurveMod, Transform.Position.Y) + Transform.Up * verSpeed * Time.Delta;
        if (Transform.Position.Y > maxY)
        {
            Transform.Position = startPoint;
            Vary();
        }
    }

    private void Vary()
    {
        ChangeScale();
        ChangePos();
        ChangeDelay();
    }
}
