using Brawlvane.Combat;
using Flopnik.Targets;

namespace ArtificialIntelligence.Commands;

/// <summary>Shoots when the bot holds a gun and sees a living target; otherwise lets go of the trigger.</summary>
public sealed class FireCommand
{
    public readonly GunPosition? gunPosition;
    public readonly Bot? bot;
    public readonly Target? target;

    public FireCommand(Bot bot, Target? target, Action<Target, GunPosition> onFire, Action onHold)
    {
        (this.bot, this.target, gunPosition) = (bot, target, bot.gunPos);
        if (CanExecute())
            onFire(target!, gunPosition);
        else
            onHold();
    }

    public bool CanExecute()
    {
        if (bot is null || target is not { IsDestroyed: false } || gunPosition is null)
            return false;
        if (bot.commander is { useCustomSetup: true } || !bot.IsBotHasGun())
            return false;
        bot.sight.CheckSight(target.Transform);
        return bot.sight.CanSeeTarget && target.TargetHealth() > 0;
    }
}
