namespace Brawlvane.Match;

/// <summary>
/// Keeps a lesson's arrow over the fighter it points at, who does not stand still to be hit; once the fighter is down
/// there is nothing left to point at.
/// </summary>
public sealed class ArrowOverFighter : Component
{
    public required Person.Player fighter;

    /// <summary>World units from the fighter's chest up to the arrow.</summary>
    public float height = 4.5f;

    protected override void OnLateFrame()
    {
        if (!fighter.IsDestroyed && !fighter.alive)
            Owner.Active = false;
        else if (!fighter.IsDestroyed)
            Transform.Position = (fighter.chestT ?? fighter.Transform).Position + new Vector2(0, height);
    }
}
