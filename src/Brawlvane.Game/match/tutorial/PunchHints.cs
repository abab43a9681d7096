using Brawlvane.Combat;

namespace Brawlvane.Match;

/// <summary>On the disarming lesson's gun: once a punch knocks it away, the hints that asked for that give way to the next.</summary>
public sealed class PunchHints : Component
{
    public SceneObject[] before = [];
    public SceneObject? after;
    private GunController? gun;

    protected override void OnStart()
    {
        gun = Owner.Get<GunController>();
        gun?.AfterPunchDrop += Knocked;
    }

    protected override void OnDestroy() => gun?.AfterPunchDrop -= Knocked;

    private void Knocked()
    {
        foreach (var hint in before)
            hint.Active = false;
        after?.Active = true;
    }
}
