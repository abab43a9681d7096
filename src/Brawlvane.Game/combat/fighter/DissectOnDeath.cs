namespace Brawlvane.Combat;

/// <summary>
/// Takes a fighter wholly apart the first time its health runs out, for heroes built of parts that come loose, such as the
/// robot. Other heroes fall apart by the blow.
/// </summary>
public sealed class DissectOnDeath : Component
{
    public FighterBody? health;
    public bool end;

    protected override void OnStart() => health = Owner.Get<FighterBody>();

    protected override void OnFrame()
    {
        if (end || health is not { health: <= 0 })
            return;
        end = true;
        foreach (var joint in Owner.GetAllInChildren<Joint>())
            joint.Enabled = false;
    }
}
