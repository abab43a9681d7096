namespace Brawlvane.Match;

/// <summary>
/// Keeps a lesson's hint cards to their moment. A card that comes up answers the step before it, so the one shown last
/// is the only one shown; and once the lesson is decided every card goes, so that none stays over the verdict.
/// </summary>
public sealed class LessonCards : Component
{
    /// <summary>The lesson's cards, as they were made.</summary>
    public List<SceneObject> cards = [];

    private readonly HashSet<SceneObject> shown = [];
    private ResultsHandler? results;
    private SceneObject? newest;

    protected override void OnStart() => results = Scenes.Find<ResultsHandler>();

    protected override void OnLateFrame()
    {
        var decided = results is { IsDestroyed: false, gameOver: true };
        foreach (var card in cards)
        {
            if (!card.IsDestroyed && card.Active && !shown.Contains(card))
                newest = card;
        }
        shown.Clear();
        foreach (var card in cards)
        {
            if (card.IsDestroyed || !card.Active)
                continue;
            if (decided || card != newest)
                card.Active = false;
            else
                shown.Add(card);
        }
    }
}
