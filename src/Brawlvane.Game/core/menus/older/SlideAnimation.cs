namespace MenuAnimations;

/// <summary>Slides a group of panels on or off the screen, all at one speed. Each slide takes over from the other.</summary>
public sealed class SlideAnimation : Component
{
    /// <summary>In canvas units per second.</summary>
    public float speed;
    public List<AnimatedRectTransform> animatedObjects = [];

    public void MoveInSide() => Begin(IsAllOnPlaceInSide, panel => panel.MoveToStandingPosition(speed));

    public void MoveOutSide() => Begin(IsAllOnPlaceOutSide, panel => panel.MoveToOutSide(speed));

    public bool IsAllOnPlaceInSide() => animatedObjects.TrueForAll(panel => panel.IsAt(panel.standingPosition));

    public bool IsAllOnPlaceOutSide() => animatedObjects.TrueForAll(panel => panel.IsAt(panel.outSidePosition));

    private void Begin(Func<bool> arrived, Action<AnimatedRectTransform> step)
    {
        StopAllRoutines();
        StartRoutine(Slide(arrived, step));
    }

    private IEnumerable<Wait> Slide(Func<bool> arrived, Action<AnimatedRectTransform> step)
    {
        while (!arrived())
        {
            animatedObjects.ForEach(step);
            yield return Wait.Frame;
        }
    }
}
