using Brawlvane.Engine.Network;
using Flopnik.Offers;
using Flopnik.Targets;

namespace Flopnik.HealthSystem;

public partial class Health
{
    /// <summary>The dealer's view id when the dealer or its view is missing.</summary>
    private const int NoDealer = -2;

    /// <summary>
    /// The one way every damage source hurts something: finds the damageable above <paramref name="touched"/>, spares
    /// the shooter's own body unless <paramref name="hurtsOwner"/> (so an ownerless trap spares ownerless scenery too), and
    /// applies the hit here or through the master.
    /// </summary>
    public static void DeliverHit(SceneObject touched, Contact? col, Target? shooter, float damage, float deathForce,
        bool hurtsOwner = false)
    {
        if (touched.IsDestroyed || touched.GetInParent<IDamageable>() is not { } damageable)
            return;
        var taker = damageable.CurrentHealthUser();
        if (!hurtsOwner && taker == shooter)
            return;
        damageable.SetDamageFrom(shooter);
        var hdm = (damageable as Health)?.GetHDM() ?? Scenes.Find<Managers.HealthDamageManager>();

        // A thing without a view, such as an amoeba that every client runs for itself, takes its hits where they land.
        if (!Net.InRoom || !damageable.Alive() || damageable.ThisNetworkView() is null)
        {
            var offered = OneMoreChance.GetOneMoreChanse(shooter, taker, damage, col, deathForce, hdm, damageable);
            // The offer holds the hit back and lets it land once the player has answered.
            if (offered)
                return;
            if (hdm is not null && LevelSettings.Current.layerMask.bodyLayerMask.Contains(touched.Layer))
                hdm.UpdateDamageAmount(shooter, taker, damage);
            damageable.TakeDamage(damage, col, deathForce);
            return;
        }

        if (!Net.IsMaster)
            return;
        if (hdm?.Owner.Get<Brawlvane.Engine.Network.NetworkView>() is { } referee)
        {
            var dealer = shooter?.Owner.GetInParent<Brawlvane.Engine.Network.NetworkView>()?.Id ?? NoDealer;
            referee.Call("UpdateDamageAmountNetwork", dealer,
                damageable.ThisNetworkView()?.Id ?? NoDealer, damage);
        }
        var parts = damageable.BodyRB();
        var bodyRBid = parts.Length == 0 || col?.Shape.Body is not { } hit ? -1 : Array.IndexOf(parts, hit);
        damageable.ThisNetworkView()?.Call(nameof(TakeDamageNetwork), damage, col?.Point ?? default,
            col?.Normal ?? default, deathForce, bodyRBid);
    }
}
