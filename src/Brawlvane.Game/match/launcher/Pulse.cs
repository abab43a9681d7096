using Brawlvane.Engine.UI;

namespace Brawlvane.Match;

/// <summary>Makes a waiting mark breathe, so that the wait reads as a search under way.</summary>
public sealed class Pulse : UiElement
{
    /// <summary>Breaths a second.</summary>
    public float rate = 0.8f;

    /// <summary>How much the mark grows at the top of a breath, as a share of its size.</summary>
    public float swell = 0.08f;

    protected override void OnFrame()
    {
        var breath = (1 - MathF.Cos(Time.RealNow * rate * MathF.Tau)) / 2;
        Transform.LocalScale = new(1 + swell * breath);
        if (Owner.Get<Graphic>() is { } look)
            look.Alpha = 0.55f + 0.45f * breath;
    }
}
