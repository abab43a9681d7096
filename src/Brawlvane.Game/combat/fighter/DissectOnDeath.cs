namespace Brawlvane.Combat;

/// <summary>Takes a fighter wholly apart the first time its health runs out. Heroes fall apart by the blow instead.</summary>
public sealed class DissectOnDeath : Component
{
    public Person.Player? health;
    public bool end;

    protected override void OnStart() => health = Owner.Get<Person.Player>();

    protected override void OnFrame()
    {
        if (end || health is not { health: <= 0 })
            return;
        end = true;
        foreach (var joint in Owner.GetAllInChildren<Joint>())
            joint.Enabled = false;
    }
}
