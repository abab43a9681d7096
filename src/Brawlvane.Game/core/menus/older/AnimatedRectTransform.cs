using Brawlvane.Engine.UI;

namespace MenuAnimations;

/// <summary>A panel with its anchored positions on and off the screen. Speeds are in canvas units per scaled second.</summary>
public sealed class AnimatedRectTransform
{
    public required UiRect rectTransform;
    public Vector2 standingPosition;
    public Vector2 outSidePosition;

    public void MoveToStandingPosition(float speed) => Step(standingPosition, speed);

    public void MoveToOutSide(float speed) => Step(outSidePosition, speed);

    public bool IsAt(Vector2 position) => Vector2.DistanceSquared(rectTransform.AnchoredPosition, position) < 1e-10f;

    private void Step(Vector2 target, float speed) =>
        rectTransform.AnchoredPosition = Maths.MoveTowards(rectTransform.AnchoredPosition, target, Time.Delta * speed);
}
