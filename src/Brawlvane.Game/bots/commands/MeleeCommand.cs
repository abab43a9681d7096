using Brawlvane.Combat;
using Flopnik.Targets;

namespace ArtificialIntelligence.Commands;

/// <summary>Punches when the bot is unarmed and within reach of a living target; otherwise drops its fists.</summary>
public sealed class MeleeCommand : AttackCommand
{
    /// <summary>How near the target must be to punch, in world units.</summary>
    public const float Reach = 4;

    public MeleeCommand(Bot bot, Target? target, Action<Target, GunPosition> onPunch, Action onHold)
        : base(bot, target, onPunch, onHold) { }

    public override bool CanExecute() =>
        Ready && !bot!.IsBotHasGun() && target!.TargetHealth() > 0
        && Vector2.Distance(bot.Transform.Position, target.Transform.Position) <= Reach;
}
