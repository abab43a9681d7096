namespace Brawlvane.Match;

/// <summary>A zone of the arena that opens a lesson's panel, which lives on a canvas, when a fighter walks into it.</summary>
public sealed class PanelZone : Component
{
    public required BoxAnim box;

    protected override void OnTriggerEnter(Shape other) => box.Enter(other);
}
