using ArtificialIntelligence.BotDatabase;
using Brawlvane.Match;
using Flopnik.Targets;

namespace ArtificialIntelligence;

/// <summary>Knows the bot's opponents and chooses the one to fight: the weakest, or the nearest when none is weaker.</summary>
public sealed class TargetingSystem : Component
{
    public Database? db;
    public Target? currentBot;
    public List<Target> targets = [];

    /// <summary>The opponents have been collected at least once.</summary>
    public bool isStart;

    protected override void OnStart()
    {
        MultiplayerManager.instantiating += OnInstantiating;
        OnInstantiating();
    }

    protected override void OnDestroy() => MultiplayerManager.instantiating -= OnInstantiating;

    /// <summary>Bots never fight bots.</summary>
    public void OnInstantiating()
    {
        currentBot = Owner.Get<Target>();
        targets = Scenes.FindAll<Target>().FindAll(target => target.type != TargetType.Bot);
        db = Scenes.Find<Database>();
        isStart = true;
    }

    public bool IsStart() => isStart;

    /// <summary>The nearest opponent, unless another has less health; ties keep the earlier. None while there is none.</summary>
    public Target? GetTargetForShoot()
    {
        targets.RemoveAll(static target => target.IsDestroyed);
        if (targets is not [var first, ..])
            return null;
        var here = Transform.Position;
        var (closest, lowest) = (first, first);
        var closestDistance = Vector2.Distance(first.Transform.Position, here);
        var lowestHealth = first.TargetHealth();
        foreach (var target in targets)
        {
            var distance = Vector2.Distance(target.Transform.Position, here);
            if (closestDistance > distance)
                (closest, closestDistance) = (target, distance);
            if (lowestHealth > target.TargetHealth())
                (lowest, lowestHealth) = (target, target.TargetHealth());
        }
        return closest.TargetHealth() == lowestHealth ? closest : lowest;
    }

    public Brawlvane.Combat.Boost GetBoost() => db!.GetClosestBoost(Owner);

    public Shield GetShield() => db!.GetClosestShield(Owner);

    public Brawlvane.Combat.FirstAid GetFirstAidKit() => db!.GetClosestFirstAid(Owner);

    public Brawlvane.Combat.GunController GetGun() => db!.GetClosestGun(Owner);
}
