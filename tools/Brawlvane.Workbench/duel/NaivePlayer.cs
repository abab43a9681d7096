using Flopnik.HealthSystem;

namespace Brawlvane.Workbench;

/// <summary>
/// The simplest player there is: walks at the foe and holds the mouse button on it, through the keys and the mouse
/// alone. It never jumps, never looks for a gun and never steps back.
/// </summary>
internal sealed class NaivePlayer(HeadlessRun run)
{
    private readonly Hands hands = new(run);

    /// <summary>One frame's decisions, for a caller that runs the frames.</summary>
    public void Step()
    {
        if (Person.Player.LocalPlayerInstance is not { IsDestroyed: false } me || Camera.Main is not { } camera
            || me.Get<Health>() is not { alive: true })
        {
            hands.Release();
            return;
        }
        var chest = me.Require<Person.Player>().ChestRB().Position;
        var foe = Scenes.FindAll<ArtificialIntelligence.Bot>()
            .Where(bot => bot.alive)
            .Select(bot => bot.ChestRB().Position)
            .OrderBy(at => Vector2.Distance(at, chest))
            .Cast<Vector2?>()
            .FirstOrDefault();
        if (foe is not { } at)
        {
            hands.Release();
            return;
        }
        hands.Walk(at.X > chest.X ? Key.D : Key.A);
        hands.Aim(camera.WorldToScreen(at));
    }

    /// <summary>Lets go of every key and the mouse.</summary>
    public void Release() => hands.Release();
}
