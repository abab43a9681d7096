using Brawlvane.Combat;
using Flopnik.Targets;

namespace ArtificialIntelligence.Commands;

/// <summary>An attack that the decision loop asks for: it strikes at once when it can, and otherwise holds off.</summary>
public abstract class AttackCommand
{
    public readonly GunPosition? gunPosition;
    public readonly Bot? bot;
    public readonly Target? target;

    protected AttackCommand(Bot bot, Target? target, Action<Target, GunPosition> strike, Action hold)
    {
        (this.bot, this.target, gunPosition) = (bot, target, bot.gunPos);
        if (CanExecute())
            strike(target!, gunPosition);
        else
            hold();
    }

    public abstract bool CanExecute();

    /// <summary>A bot with its hands, a target that is still there, and no scripted set-up in charge.</summary>
    protected bool Ready => bot is not null && target is { IsDestroyed: false } && gunPosition is not null
        && bot.commander is not { useCustomSetup: true };
}
