/*
 * Holds the canvases, Escape listeners and tweens, and drives them from its frame hooks. The start
 * hook updates the pointer router, then offers a pressed Escape to running listeners in rising
 * order until one swallows it. The later hooks advance the tweens and lay out active canvases.
 * Raise stamps a canvas from a growing counter, and SortedCanvases uses that stamp to order
 * canvases of equal sort order.
 */
namespace Brawlvane.Engine.UI;

/// <summary>Runs the canvases: pointer and Escape before the frame, tweens and layout after it.</summary>
internal sealed class UiSystem : RuntimeSystem
{
    private readonly PointerRouter router = new();
    private readonly List<Canvas> sorted = [];
    private readonly List<LayoutTween> tweens = [];
    private int raises;

    public override int Order => 100;

    internal static UiSystem Current => Runtime.Current.System<UiSystem>();

    internal List<Canvas> Canvases { get; } = [];

    internal List<EscapeListener> EscapeListeners { get; } = [];

    /// <summary>The running canvases, back to front. The list is reused by the next call.</summary>
    internal List<Canvas> SortedCanvases()
    {
        sorted.Clear();
        foreach (var canvas in Canvases)
        {
            if (canvas.IsRunning)
            {
                var at = sorted.Count;
                // Only a strictly greater depth is passed, so ties keep their order in Canvases:
                // among unraised canvases sorted 0, 5, another 0 lands second.
                while (at > 0 && Depth(sorted[at - 1]).CompareTo(Depth(canvas)) > 0)
                    at--;

                sorted.Insert(at, canvas);
            }
        }

        return sorted;

        // False sorts before true, so canvases behind the world come first whatever their sort
        // order.
        static (bool, int, int) Depth(Canvas canvas) => (!canvas.BehindWorld, canvas.SortOrder, canvas.RaisedAt);
    }

    /// <summary>Puts a canvas in front of the others of its sort order, until another is raised.</summary>
    internal void Raise(Canvas canvas) => canvas.RaisedAt = ++raises;

    internal void Animate(LayoutTween tween)
    {
        if (!tweens.Contains(tween))
            tweens.Add(tween);
    }

    protected internal override void OnFrameStart()
    {
        router.Update();
        if (Input.WasPressed(Key.Escape))
            SendEscape();
    }

    protected internal override void OnAnimate()
    {
        // The count is fixed beforehand, so a tween added during the loop waits for the next pass.
        for (int i = 0, count = tweens.Count; i < count; i++)
            Log.Guard(tweens[i], static tween => tween.Advance(Time.RealDelta));

        tweens.RemoveAll(static tween => !tween.IsAnimating);
    }

    protected internal override void OnLateFrame()
    {
        foreach (var canvas in Canvases)
        {
            if (canvas.Owner.ActiveInScene)
                canvas.Rect.LayOutNow();
        }
    }

    private void SendEscape()
    {
        // The copy lets a listener change the list while hearing; the second check skips one
        // stopped by an earlier listener.
        foreach (var listener in EscapeListeners.Where(each => each.IsRunning).OrderBy(each => each.Order).ToList())
        {
            if (listener.IsRunning)
            {
                Log.Guard(listener, static each => each.Hear());
                if (listener.Swallows)
                    return;
            }
        }
    }
}
