namespace Brawlvane.Match;

/// <summary>The lessons' slow motion: the world eases from full speed to a crawl over a game time.</summary>
public static class SlowDown
{
    /// <summary>Eases the time scale from 1 to <paramref name="endTimeScale"/> over <paramref name="changeTime"/> game seconds.</summary>
    public static IEnumerable<Wait> To(float endTimeScale, float changeTime)
    {
        for (var p = 0f; p < 1; p += Time.Delta / changeTime)
        {
            Time.Scale = Maths.Lerp(1, endTimeScale, p);
            yield return Wait.Frame;
        }
        Time.Scale = endTimeScale;
    }

    /// <summary>
    /// Throws the fighter that a touched part belongs to along <paramref name="direction"/>, airborne as from a
    /// trampoline so that its legs do not brake it; false when the part is no fighter's.
    /// </summary>
    public static bool Throw(Shape touched, Vector2 direction, float speed)
    {
        if (touched.Owner.GetInParent<Flopnik.Interfaces.Itrampoline>() is not { } fighter)
            return false;
        fighter.ChestRB().Velocity = Vector2.Normalize(direction) * speed;
        fighter.SetTrampoline();
        return true;
    }

    /// <summary>The fighter that a touched body part belongs to, if it is one.</summary>
    public static Person.Player? FighterOf(Shape touched) => touched.Owner.GetInParent<Person.Player>();
}
