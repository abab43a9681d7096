using Brawlvane.Engine.Animation;

namespace Brawlvane.Engine.UI;

/// <summary>
/// Animates its rectangle on real time, so that panels move while the game is paused. Whatever the action given to
/// <see cref="Animate"/> sets is reached gradually: <c>tween.Animate(0.3f, () => tween.Scale = 1, done: Opened)</c>.
/// Outside such an action the properties change at once. A later change of a property takes it over from an earlier one.
/// </summary>
public sealed class LayoutTween : UiElement
{
    private readonly List<Run> runs = [];
    private Run? recording;

    private enum Channel { X, Y, Width, Height, Scale, Red, Green, Blue, Alpha }

    private const int Channels = (int)Channel.Alpha + 1;

    /// <summary>Whether any animation is running or waiting out its delay.</summary>
    public bool IsAnimating => runs.Count > 0;

    public float X { get => Read(Channel.X); set => Set(Channel.X, value); }

    public float Y { get => Read(Channel.Y); set => Set(Channel.Y, value); }

    public float Width { get => Read(Channel.Width); set => Set(Channel.Width, value); }

    public float Height { get => Read(Channel.Height); set => Set(Channel.Height, value); }

    public float Scale { get => Read(Channel.Scale); set => Set(Channel.Scale, value); }

    /// <summary>The opacity of the object's <see cref="UiGroup"/> if it has one, else of its image or label.</summary>
    public float Alpha { get => Read(Channel.Alpha); set => Set(Channel.Alpha, value); }

    /// <summary>The rectangle's anchored position.</summary>
    public Vector2 Position { get => new(X, Y); set => (X, Y) = (value.X, value.Y); }

    public Vector2 Size { get => new(Width, Height); set => (Width, Height) = (value.X, value.Y); }

    /// <summary>The colour of the object's image or label.</summary>
    public Color Color
    {
        get => new(Read(Channel.Red), Read(Channel.Green), Read(Channel.Blue), Alpha);
        set
        {
            Set(Channel.Red, value.R);
            Set(Channel.Green, value.G);
            Set(Channel.Blue, value.B);
            Alpha = value.A;
        }
    }

    /// <summary>Starts an animation, which ends exactly on its targets.</summary>
    /// <param name="duration">Real seconds.</param>
    /// <param name="change">Sets the targets through this component's properties; it runs at once.</param>
    /// <param name="done">Runs at the end, unless the animation is cancelled.</param>
    /// <param name="delay">Real seconds before anything moves.</param>
    /// <param name="curve">Progress over time, both from 0 to 1; eases in and out if not given.</param>
    public void Animate(float duration, Action change, Action? done = null, float delay = 0, Curve? curve = null)
    {
        var run = recording = new Run(duration, done, curve ?? Curve.EaseInOut) { Elapsed = -delay };
        try
        {
            change();
        }
        finally
        {
            recording = null;
        }

        runs.Add(run);
        UiSystem.Current.Animate(this);
    }

    /// <summary>Stops every animation where it stands, without its completion.</summary>
    public void Cancel() => runs.Clear();

    protected override void OnDestroy() => Cancel();

    /// <summary>Driven by the UI system, so that an animation goes on while its object is hidden.</summary>
    internal void Advance(float seconds)
    {
        if (IsDestroyed)
            Cancel();
        for (var i = 0; i < runs.Count; i++)
            Advance(runs[i], seconds);

        // A completion may cancel or start animations, so the list is searched afresh after each.
        while (runs.Find(static run => run.Finished) is { } finished)
        {
            runs.Remove(finished);
            finished.Done?.Invoke();
        }
    }

    private void Advance(Run run, float seconds)
    {
        run.Elapsed += seconds;
        if (run.Elapsed < 0)
            return;

        if (!run.Begun)
            Begin(run);

        run.Finished = run.Elapsed >= run.Duration;
        var time = run.Finished ? 1 : run.Elapsed / run.Duration;
        var progress = run.Curve.Evaluate(time);
        for (var channel = Channel.X; channel <= Channel.Alpha; channel++)
        {
            if (run.Tracks[(int)channel] is { } track)
                Write(channel, run.Finished ? track.To : track.From + (track.To - track.From) * progress);
        }
    }

    private void Begin(Run run)
    {
        for (var channel = Channel.X; channel <= Channel.Alpha; channel++)
        {
            if (run.Tracks[(int)channel] is not { } track)
                continue;
            track.From = Read(channel);
            Release(channel);
        }

        run.Begun = true;
    }

    private void Release(Channel channel)
    {
        foreach (var run in runs)
        {
            if (run.Begun)
                run.Tracks[(int)channel] = null;
        }
    }

    private void Set(Channel channel, float value)
    {
        if (recording is null)
        {
            Release(channel);
            Write(channel, value);
        }
        else
        {
            recording.Tracks[(int)channel] = new Track { To = value };
        }
    }

    private float Read(Channel channel)
    {
        var color = Owner.Get<Graphic>()?.Color ?? Color.White;
        return channel switch
        {
            Channel.X => Rect.AnchoredPosition.X,
            Channel.Y => Rect.AnchoredPosition.Y,
            Channel.Width => Rect.Size.X,
            Channel.Height => Rect.Size.Y,
            Channel.Scale => Transform.LocalScale.X,
            Channel.Red => color.R,
            Channel.Green => color.G,
            Channel.Blue => color.B,
            _ => Owner.Get<UiGroup>()?.Alpha ?? color.A,
        };
    }

    private void Write(Channel channel, float value)
    {
        switch (channel)
        {
            case Channel.X or Channel.Y:
                Rect.AnchoredPosition = Rect.AnchoredPosition.WithElement(channel - Channel.X, value);
                break;
            case Channel.Width or Channel.Height:
                Rect.Size = Rect.Size.WithElement(channel - Channel.Width, value);
                break;
            case Channel.Scale:
                Transform.LocalScale = new(value);
                break;
            case Channel.Alpha when Owner.Get<UiGroup>() is { } group:
                group.Alpha = value;
                break;
            case >= Channel.Red when Owner.Get<Graphic>() is { Color: var old } graphic:
                var color = new Vector4(old.R, old.G, old.B, old.A).WithElement(channel - Channel.Red, value);
                graphic.Color = new(color.X, color.Y, color.Z, color.W);
                break;
        }
    }

    private sealed class Track
    {
        public float From { get; set; }
        public float To { get; init; }
    }

    private sealed class Run(float duration, Action? done, Curve curve)
    {
        public float Duration => duration;
        public Action? Done => done;
        public Curve Curve => curve;
        /// <summary>By channel; null for a channel that the run leaves alone.</summary>
        public Track?[] Tracks { get; } = new Track?[Channels];
        public float Elapsed { get; set; }
        public bool Begun { get; set; }
        public bool Finished { get; set; }
    }
}
