using Brawlvane.Engine.UI;

namespace Brawlvane.Combat;

/// <summary>Draws its rectangle as a bar from one point of the HUD to another.</summary>
public sealed class JoystickLine : Component
{
    public required UiRect from;
    public required UiRect to;
    public required UiRect thisRect;
    public Image? im;

    protected override void OnStart() => im = thisRect.Owner.Get<Image>();

    protected override void OnFrame()
    {
        var span = to.Transform.Position - from.Transform.Position;
        thisRect.Size = thisRect.Size with { X = span.Length() / Canvas.Scale };
        thisRect.Transform.LocalRotation = span.Angle();
    }
}
