namespace Brawlvane.Match;

/// <summary>
/// On the disarming lesson's opponent: at its fall its effects stop, the body goes limp and heavy, the view closes on
/// it, and two real seconds later the lesson is won.
/// </summary>
public sealed class HealthTutor2 : Component
{
    public List<ParticleEmitter> systems = [];
    public Person.Player? player;

    /// <summary>The framing that closes on the fallen.</summary>
    public SceneObject? cam;
    public bool dead;
    public ResultsHandler? results;

    public void Construct(ResultsHandler results) => this.results = results;

    protected override void OnStart() => player ??= Owner.Get<Person.Player>();

    protected override void OnFrame()
    {
        if (dead || player is not { health: <= 0 })
            return;
        dead = true;
        foreach (var system in systems)
            system.Stop();
        foreach (var body in Owner.GetAllInChildren<RigidBody>())
        {
            (body.GravityScale, body.Mass, body.AngularDrag, body.Drag) = (5, 2, 2, 2);
            body.Owner.Get<HingeJoint>()?.Enabled = false;
        }
        foreach (var spring in Owner.GetAllInChildren<SpringJoint>())
            spring.Enabled = false;
        cam?.Active = true;
        StartRoutine(Win());
    }

    private IEnumerable<Wait> Win()
    {
        yield return Wait.RealSeconds(2);
        results?.YouWin(false);
    }
}
