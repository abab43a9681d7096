namespace Brawlvane.Engine.Animation;

/// <summary>Plays one clip at a time and changes clip on named triggers. The first clip added plays by itself.</summary>
public sealed class Animator : Component
{
    public float speed = 1;
    /// <summary>Keeps going while the game is paused.</summary>
    public bool realTime;

    private readonly OrderedDictionary<string, AnimationClip> clips = [];
    private readonly Dictionary<string, AnimationClip> triggers = [];
    private float position;
    private int nextEvent, playCount;

    public AnimationClip? Current { get; private set; }
    /// <summary>How far the current clip has played, 0..1.</summary>
    public float Progress => Current is { Length: > 0 } clip ? position / clip.Length : 1;

    /// <param name="trigger">The trigger that starts the clip, if any.</param>
    public Animator Add(AnimationClip clip, string? trigger = null)
    {
        clips.Add(clip.Name, clip);
        if (trigger is not null)
            triggers.Add(trigger, clip);
        return this;
    }

    /// <summary>A new animator with the same clips and triggers.</summary>
    public Animator CopyClips()
    {
        var copy = new Animator();
        foreach (var (name, clip) in clips)
            copy.clips.Add(name, clip);
        foreach (var (name, clip) in triggers)
            copy.triggers.Add(name, clip);
        return copy;
    }

    public void Trigger(string name) => Begin(triggers[name]);

    public void Play(string clip) => Begin(clips[clip]);

    /// <summary>Goes back to the start of the first clip.</summary>
    public void Rewind()
    {
        if (clips.Count > 0)
            Begin(clips.GetAt(0).Value);
    }

    protected override void OnEnable()
    {
        if (Current is null)
            Rewind();
    }

    /// <summary>A pooled object starts afresh; an animator that was only switched off goes on where it was.</summary>
    protected override void OnDisable()
    {
        if (!Owner.ActiveInScene)
            Current = null;
    }

    protected override void OnFrame()
    {
        var seconds = (realTime ? Time.RealDelta : Time.Delta) * speed;
        while (Current is { } clip && seconds > 0)
        {
            var left = position + seconds - clip.Length;
            position = MathF.Min(position + seconds, clip.Length);
            clip.Pose(position);
            if (!RaiseEvents(clip) || left < 0 || (clip.Loops ? clip.Name : clip.Next) is not { } next)
                return;
            Play(next);
            seconds = clip.Length > 0 ? left : 0;
        }
    }

    private void Begin(AnimationClip clip)
    {
        (Current, position, nextEvent) = (clip, 0, 0);
        playCount++;
        clip.Pose(0);
    }

    /// <returns>False when an event started another clip or switched the animator off.</returns>
    private bool RaiseEvents(AnimationClip clip)
    {
        var play = playCount;
        while (nextEvent < clip.EventCount && clip.EventAt(nextEvent).Time <= position)
        {
            clip.EventAt(nextEvent++).Raise();
            if (play != playCount || !IsRunning)
                return false;
        }
        return true;
    }
}
