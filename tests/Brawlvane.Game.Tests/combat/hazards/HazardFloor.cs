using Brawlvane.Combat;
using Brawlvane.Game.Tests.Combat;

namespace Brawlvane.Game.Tests;

/// <summary>The bare fight floor with the pools of projectiles and hazards, on which hazards are placed from arena-file rows.</summary>
public sealed class HazardFloor : IDisposable
{
    public HazardFloor()
    {
        Floor.Run.Runtime.MakeCurrent();
        // The floor pools the guns, pickups and projectiles already.
        var (shots, things) = Hazards.PoolRows();
        ObjectPooler.instance!.BulletsToPool.AddRange(shots);
        ObjectPooler.instance.itemsToPool.AddRange(things);
        Run.Runtime.Services.Bind(Bools);
    }

    /// <summary>The scene's switches, with the fight running.</summary>
    public GameplayBools Bools { get; } = new() { startSpawn = true };

    public FightFloor Floor { get; } = new();

    public HeadlessRun Run => Floor.Run;

    /// <summary>Places the hazards and lets the fight run, as the countdown's end does.</summary>
    public SceneObject Place(params ArenaFile.Hazard[] hazards)
    {
        Run.Runtime.MakeCurrent();
        var root = Hazards.Build(new ArenaFile { hazards = [.. hazards] });
        Run.Frames();
        return root;
    }

    public void Dispose() => Floor.Dispose();
}
