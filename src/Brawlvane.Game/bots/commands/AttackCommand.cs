using Brawlvane.Combat;
using Flopnik.Targets;

namespace ArtificialIntelligence.Commands;

/// <summary>
/// An attack that the decision loop asks for: it strikes at once when it can, and otherwise holds off. A walking bot asks
/// every physics step, and so keeps its command and asks it again.
/// </summary>
public abstract class AttackCommand
{
    public readonly Bot? bot;
    public GunPosition? gunPosition;
    public Target? target;
    private readonly Action<Target, GunPosition> strike;
    private readonly Action hold;

    protected AttackCommand(Bot bot, Target? target, Action<Target, GunPosition> strike, Action hold)
    {
        (this.bot, this.strike, this.hold) = (bot, strike, hold);
        Ask(target);
    }

    /// <summary>Strikes at <paramref name="at"/> when it can, and otherwise holds off.</summary>
    public void Ask(Target? at)
    {
        (target, gunPosition) = (at, bot!.gunPos);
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
