using Brawlvane.Engine.Network;

namespace Brawlvane.Combat;

/// <summary>
/// Drops guns and pickups into the arena during the fight: one row of its weighted table after a start delay and then at
/// a fixed interval, each announced by a spawn effect a moment before it appears. Online the master alone draws.
/// </summary>
public sealed class GunSpawner : Component
{
    public SpawnType type;

    /// <summary>Width and height of the spawn box, centred on the spawner, in world units.</summary>
    public Vector2 boundingBox;

    public DropItem[] items = [];

    /// <summary>Seconds between draws after the first.</summary>
    public float dropDeltaTime = 10;

    /// <summary>Seconds from the fight's start to the first draw.</summary>
    public float startDelay = 3;

    /// <summary>Moved to the spawn point and played at each spawn; may be none.</summary>
    public ParticleEmitter? spawnEffect;

    /// <summary>Seconds from the effect to the item.</summary>
    public float effectSpawnDelay;

    /// <summary>Seconds since the last draw, or since counting began.</summary>
    public float time;

    /// <summary>The sum of the rows' weights.</summary>
    public int fullChance;

    public bool firstSpawn;

    /// <summary>
    /// How many leading rows the first draw of a fight chooses from; 0 for all. The arenas' spawners list their guns
    /// first, so that nobody fights bare-handed for long while pickups wait their turn.
    /// </summary>
    public int firstDrawRows;

    /// <summary>The latest draw, 1 to <see cref="fullChance"/>.</summary>
    public int randomInt;

    /// <summary>Off: the spawner starts counting by itself instead of waiting for the match to start.</summary>
    public bool waitForMessage = true;

    public GameplayBools gpBools = new();

    private NetworkView? view;

    public enum SpawnType
    {
        /// <summary>Items appear at the spawner.</summary>
        Point = 0,

        /// <summary>Items appear at a random x across the box, at the spawner's height.</summary>
        Bound = 1,
    }

    public void Construct(GameplayBools bools) => gpBools = bools;

    /// <summary>
    /// Spawns the row that the draw falls in, at <paramref name="x"/> across a box; a draw outside every row spawns
    /// nothing. The drawer chooses the place too, so that the spawn effect shows at one place on every client.
    /// </summary>
    [RemoteCall(SentBy.Master)]
    public void SelectGun(int rand, float x)
    {
        var sum = 0;
        foreach (var row in items)
        {
            if (sum < rand && rand <= sum + row.dropChance)
            {
                if (row.gun is not { } item)
                    return;
                var point = type == SpawnType.Bound ? new Vector2(x, Transform.Position.Y) : Transform.Position;
                if (spawnEffect is not null)
                {
                    spawnEffect.Transform.Position = point;
                    spawnEffect.Play();
                }
                StartRoutine(SpawnGun(item, point));
                return;
            }
            sum += row.dropChance;
        }
    }

    /// <summary>Places a pooled copy of the item after the effect's delay.</summary>
    public IEnumerable<Wait> SpawnGun(Template gunObj, Vector2 position)
    {
        yield return Wait.Seconds(effectSpawnDelay);
        if (ObjectPooler.instance?.GetPooledObject(gunObj, position) is not { } copy)
            yield break;
        // A copy that the pool made here has no id: it is this client's own, whatever it carries.
        if (Net.InRoom && view is not null && copy.Get<NetworkView>() is { Id: not 0 } itemView)
            view.Call(nameof(SetGunActiveNetwork), itemView.Id);
        else
            copy.Active = true;
    }

    /// <summary>Switches on an item of the room's, which only the master draws from the pool.</summary>
    [RemoteCall(SentBy.Master)]
    public void SetGunActiveNetwork(int id)
    {
        // Only a copy of one of this spawner's items: a call must not bring back a broken pane or a fallen fighter.
        if (NetworkView.Find(id) is { } item && Array.Exists(items, row => row.gun?.Name == item.Owner.Name))
            item.Owner.Active = true;
    }

    protected override void OnCreate()
    {
        view = Owner.Get<NetworkView>();
        fullChance = items.Sum(row => Math.Max(row.dropChance, 0));
    }

    protected override void OnStart()
    {
        if (!waitForMessage)
            gpBools.gunSpawnerStart = true;
    }

    protected override void OnFrame()
    {
        if (!gpBools.gunSpawnerStart)
            return;
        time += Time.Delta;
        if (time >= startDelay && !firstSpawn)
        {
            Draw();
            firstSpawn = true;
        }
        if (firstSpawn && time >= dropDeltaTime)
            Draw();
    }

    /// <summary>Draws a row and a place for it: offline it spawns here, in a room the master tells every client.</summary>
    public void Draw()
    {
        time = 0;
        if (Net.InRoom && (!Net.IsMaster || view is null))
            return;
        var chance = firstSpawn || firstDrawRows <= 0 ? fullChance : items.Take(firstDrawRows).Sum(row => Math.Max(row.dropChance, 0));
        randomInt = Rng.Range(1, chance + 1);
        var x = SpawnX();
        if (!Net.InRoom)
            SelectGun(randomInt, x);
        else
            view!.Call(nameof(SelectGun), randomInt, x);
    }

    private float SpawnX()
    {
        var centre = Transform.Position.X;
        if (type != SpawnType.Bound)
            return centre;
        if (boundingBox == default)
        {
            type = SpawnType.Point;
            return centre;
        }
        return Rng.Range(centre - boundingBox.X / 2, centre + boundingBox.X / 2);
    }
}
