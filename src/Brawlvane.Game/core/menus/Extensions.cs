using Brawlvane.Engine.Animation;

namespace Flopnik.Menu;

/// <summary>Shows, hides and rescales the menu's objects, any of which may be missing.</summary>
public static class Extensions
{
    public static void Activate(this SceneObject? obj)
    {
        if (obj is { IsDestroyed: false, ActiveInScene: false })
            obj.Active = true;
    }

    /// <summary>Leaves the switch of an object under an inactive parent as it is.</summary>
    public static void Deactivate(this SceneObject? obj)
    {
        if (obj is { ActiveInScene: true })
            obj.Active = false;
    }

    /// <summary>Sets the object's scale after <paramref name="wait"/> scaled seconds, unless it is switched off first.</summary>
    public static void Hider(this SceneObject go, Vector2 scaleParametr, float wait) =>
        go.Add<NullComponent>().StartRoutine(SomeAction(go.Activation, scaleParametr, wait));

    public static void Activation(this SceneObject go, Vector2 scaleParametr) => go.Transform.LocalScale = scaleParametr;

    public static IEnumerable<Wait> SomeAction(Action<Vector2> currentAction, Vector2 vector, float time) =>
        SomeAction(() => currentAction(vector), time);

    /// <summary>A routine that calls an action after <paramref name="time"/> scaled seconds.</summary>
    public static IEnumerable<Wait> SomeAction(Action currentAction, float time)
    {
        yield return Wait.Seconds(time);
        currentAction();
        yield return Wait.Frame;
    }

    /// <summary>Whether the current clip has played less than the fraction <paramref name="comparisonValue"/>.</summary>
    public static bool IsAnimationPlaying(this Animator animator, float comparisonValue) => animator.Progress < comparisonValue;
}
