namespace Brawlvane.Combat;

public abstract partial class FighterBody
{
    /// <summary>Seconds after the throw before the body counts as out of the portal.</summary>
    private const float ThrowSeconds = 0.15f;

    /// <summary>
    /// A portal sucks the body in along x step by step, puts it down at the destination and throws it out. It is started
    /// on a living fighter that is not already teleporting.
    /// </summary>
    public IEnumerable<Wait> Skyboing(BoxShape teleportCollider, Transform destinationPoint, float forceAmount,
        Vector2 vectorDirection, float suckSteps)
    {
        if (!alive)
            yield break;
        isTeleporting = true;
        SetKinematic(true);
        var chest = ChestRB();
        var portalX = teleportCollider.Body?.Position.X ?? teleportCollider.Transform.Position.X;
        var right = vectorDirection.X > 0;
        var distance = right ? portalX - chest.Position.X : chest.Position.X - portalX;
        var step = distance / MathF.Max(suckSteps, 1);
        for (var moved = 0f; distance > 0 && moved < distance; moved += step)
        {
            chest.MoveTo(chest.Position + new Vector2(right ? step : -step, 0));
            yield return Wait.Frame;
        }

        SetKinematic(false);
        yield return Wait.Frame;
        foreach (var part in bodyRB)
            part.Sleep();
        Transform.Position = new(destinationPoint.Position.X, chest.Position.Y);
        yield return Wait.Frame;
        foreach (var part in bodyRB)
            part.Wake();
        if (gunPos.hasGun && gunPos.gunRB is { IsDestroyed: false } gun)
        {
            gun.Sleep();
            gun.Transform.Position = Transform.Position;
            gun.Wake();
        }
        chest.AddForce(vectorDirection * forceAmount);
        yield return Wait.Seconds(ThrowSeconds);
        isTeleporting = false;
    }

    private void SetKinematic(bool kinematic)
    {
        foreach (var part in bodyRB)
            part.IsKinematic = kinematic;
    }
}
