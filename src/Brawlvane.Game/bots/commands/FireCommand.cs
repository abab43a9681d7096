using Brawlvane.Combat;
using Flopnik.Targets;

namespace ArtificialIntelligence.Commands;

/// <summary>Shoots when the bot holds a gun and sees a living target; otherwise lets go of the trigger.</summary>
public sealed class FireCommand : AttackCommand
{
    public FireCommand(Bot bot, Target? target, Action<Target, GunPosition> onFire, Action onHold)
        : base(bot, target, onFire, onHold) { }

    public override bool CanExecute()
    {
        if (!Ready || !bot!.IsBotHasGun())
            return false;
        bot.sight.CheckSight(target!.Transform);
        return bot.sight.CanSeeTarget && target.TargetHealth() > 0;
    }
}
