using Brawlvane.Combat;
using Flopnik.Targets;

namespace ArtificialIntelligence.Commands;

/// <summary>Punches when the bot is unarmed and within reach of a living target; otherwise drops its fists.</summary>
public sealed class MeleeCommand
{
    /// <summary>How near the target must be to punch, in world units.</summary>
    public const float Reach = 4;

    public readonly GunPosition? gunPosition;
    public readonly Bot? bot;
    public readonly Target? target;

    public MeleeCommand(Bot bot, Target? target, Action<Target, GunPosition> onPunch, Action onHold)
    {
        (this.bot, this.target, gunPosition) = (bot, target, bot.gunPos);
        if (CanExecute())
            onPunch(target!, gunPosition);
        else
            onHold();
    }

    public bool CanExecute() =>
        bot is not null && target is { IsDestroyed: false } && gunPosition is not null && !bot.IsBotHasGun()
        && target.TargetHealth() > 0 && bot.commander is not { useCustomSetup: true }
        && Vector2.Distance(bot.Transform.Position, target.Transform.Position) <= Reach;
}
