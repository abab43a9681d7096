using Brawlvane.Engine.Network;

namespace Flopnik.HealthSystem;

public partial class Health
{
    /// <summary>Poisons a fighter: a tick of damage at once and then at every interval of the poison's time.</summary>
    public void SetPoison(Template effect)
    {
        if (poisonEffect is not null || current is null)
            return;
        if (ObjectPooler.instance?.GetPooledObject(effect, (deathEffect ?? Owner).Transform.Position) is { } shown)
        {
            shown.SetParent(Owner);
            shown.Active = true;
            poisonEffect = shown;
        }
        else
        {
            // The ticks run even where the pool has no copy of the effect to show.
            poisonEffect = Owner;
        }
        StartRoutine(Poison());
    }

    private IEnumerable<Wait> Poison()
    {
        var specials = LevelSettings.Current.specials;
        for (var t = 0f; t < specials.timeEnabled; t += specials.rate)
        {
            var victim = (Health?)(current?.type == Flopnik.Targets.TargetType.Player ? pl : bot) ?? this;
            // Online a tick is a hit like any other: the master deals it, so that it comes between the same two hits on
            // every client and both see the same health and the same death first.
            if (!Net.InRoom)
                victim.TakeDamage(specials.damage, null, 0);
            else if (Net.IsMaster && victim.netView is { } view)
                view.Call(nameof(TakeDamageNetwork), specials.damage, Vector2.Zero, Vector2.Zero, 0f, -1);
            yield return Wait.Seconds(specials.rate);
        }
        poisonEffect = null;
    }
}
