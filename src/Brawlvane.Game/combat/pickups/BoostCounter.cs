namespace Flopnik.Boosts;

/// <summary>Times the one boost that a fighter runs: its action every physics step, then its end once.</summary>
public sealed class BoostCounter : Component
{
    public Routine? current;
    public bool isBoostExist;
    public Action? boostEndCallbackHashed;
    public SceneObject? objectToDeleteHashed;

    /// <summary>Runs <paramref name="action"/> for <paramref name="timeInSeconds"/>, after ending the boost that runs.</summary>
    public void CountBoost(Action action, float timeInSeconds, Action boostEndCallback, SceneObject? objectToDelete)
    {
        BoostAborted();
        current = StartRoutine(Count(action, timeInSeconds, boostEndCallback, objectToDelete));
    }

    /// <summary>Ends the running boost now: its picture goes and its end runs.</summary>
    public void BoostAborted()
    {
        if (!isBoostExist)
            return;
        StopRoutine(current);
        End();
    }

    public bool IsBoosted() => isBoostExist;

    protected override void OnDisable() => BoostAborted();

    private IEnumerable<Wait> Count(Action action, float time, Action endCallback, SceneObject? objectToDelete)
    {
        (isBoostExist, boostEndCallbackHashed, objectToDeleteHashed) = (true, endCallback, objectToDelete);
        for (var elapsed = 0f; elapsed <= time; elapsed += Time.StepLength)
        {
            action();
            yield return Wait.PhysicsStep;
        }
        yield return Wait.PhysicsStep;
        End();
    }

    private void End()
    {
        // The picture goes back to its pool.
        if (objectToDeleteHashed is { IsDestroyed: false } picture)
        {
            picture.SetParent(null);
            picture.Active = false;
        }
        var end = boostEndCallbackHashed;
        (isBoostExist, boostEndCallbackHashed, objectToDeleteHashed, current) = (false, null, null, null);
        end?.Invoke();
    }
}
