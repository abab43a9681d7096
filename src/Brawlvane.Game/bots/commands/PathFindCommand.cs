using Brawlvane.Bots;

namespace ArtificialIntelligence.Commands;

/// <summary>Asks the arena's search for a route from the bot to a point.</summary>
public sealed class PathFindCommand
{
    public readonly Bot? bot;
    public readonly Vector2 target;

    public PathFindCommand(Bot? bot, Vector2 target, Action<Vector2[], bool> onFound, Action? onFailure = null)
    {
        (this.bot, this.target) = (bot, target);
        if (CanExecute())
            PathRequestManager.RequestPath(new PathRequest(bot!.Transform.Position, target, onFound));
        else
            onFailure?.Invoke();
    }

    public bool CanExecute() => bot is { IsDestroyed: false };
}
