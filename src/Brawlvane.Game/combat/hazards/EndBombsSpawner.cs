using Brawlvane.Engine.Network;

namespace Brawlvane.Combat;

/// <summary>
/// The bomb rain of sudden death: once switched on it drops a pooled bomb at a random point of its box every few seconds,
/// each turned and pushed sideways, until it is switched off or the pool runs dry. Online the master draws every bomb.
/// </summary>
public sealed class EndBombsSpawner : Component
{
    /// <summary>Seconds from the first switching on to the first bomb.</summary>
    public float delay = 1;

    /// <summary>Width and height of the box in which bombs appear, centred on <see cref="spawnStart"/>.</summary>
    public Vector2 spawnSize = new(60, 0);
    public Vector2 spawnStart = new(0, 30);

    public required Template bombPrefab;

    /// <summary>Seconds from one bomb to the next.</summary>
    public float spawnDelay = 0.8f;

    /// <summary>The largest sideways push, as an impulse.</summary>
    public float maxXForce = 6;

    public NetworkView? netView;

    protected override void OnStart()
    {
        netView = Owner.Get<NetworkView>();
        CallAfter(delay, Spawn);
    }

    protected override void OnDisable() => CancelCalls();

    public void Spawn()
    {
        var posX = spawnStart.X + Rng.Range(-spawnSize.X / 2, spawnSize.X / 2);
        var posY = spawnStart.Y + Rng.Range(-spawnSize.Y / 2, spawnSize.Y / 2);
        var force = Rng.Range(-maxXForce, maxXForce);
        float rotZ = Rng.Range(-359, 359);
        if (!Net.InRoom)
            SpawnObject(posX, posY, rotZ, force);
        else if (Net.IsMaster)
            netView?.Call(nameof(SpawnObject), posX, posY, rotZ, force);
    }

    [RemoteCall(SentBy.Master)]
    public void SpawnObject(float posX, float posY, float rotZ, float force)
    {
        var at = Transform.Position + new Vector2(posX, posY);
        if (ObjectPooler.instance?.GetPooledObject(bombPrefab, at, rotZ) is not { } bomb)
            return;
        // Pooled bombs carry no view of their own, so every client places and pushes its copy itself: once.
        SetBomb(bomb, force);
    }

    public void SetBomb(SceneObject bomb, float force)
    {
        bomb.Active = true;
        if (bomb.Get<RigidBody>() is { } body)
        {
            body.Velocity = Vector2.Zero;
            body.AddImpulse(new(force, 0));
        }
        CallAfter(spawnDelay, Spawn);
    }
}
