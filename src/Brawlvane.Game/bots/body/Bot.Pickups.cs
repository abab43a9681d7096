/*
 * Handles the EventManager's pickup events, which Bot subscribes to in OnStart and drops in
 * OnDestroy. Every handler compares the taken pickup with the one its commander has reserved,
 * since a take of some other pickup must not end the chase. Clearing a reservation stops no route:
 * the bot walks on until the commander's next decision sends it elsewhere.
 */
using ArtificialIntelligence.Commands;
using Brawlvane.Combat;
using Flopnik.Settings;
using Flopnik.Targets;

namespace ArtificialIntelligence;

// What the bot hears of pickups being taken: its own takes end its reservations, a player's may end its search.
public partial class Bot
{
    /// <summary>A player's take counts once the match runs, or at once for a scripted bot.</summary>
    private bool HearsPlayers => commander.HasCustomSetup || StaticSettings.IsGameStarted;

    public void Gun(GunController gun, Target target)
    {
        if (gun is null || target is null)
            return;
        if (target.type == TargetType.Bot)
        {
            // Another bot's take leaves this bot's reservation standing.
            if (target.bot != this)
                return;
            if (commander.hashedGun.Value == gun)
                commander.hashedGun = null;
            // Set even when the gun was not the reserved one, because the commander reads its type
            // for the approach: 5 units a decision with an acid gun, 10 otherwise.
            botGun = gun;
        }
        else if (commander.commandType == Command.WeaponSearch && commander.hashedGun.Value == gun && HearsPlayers)
        {
            // Besides clearing the reservation, this may start a melee route at once.
            commander.WeaponGopStop(target);
        }
    }

    public void Boost(Boost boost, Target target)
    {
        if (boost is null || target is null)
            return;
        // Own takes count under any command and before the start; another bot's matches neither
        // branch.
        if (target.bot == this)
        {
            if (commander.hashedBoost.Value == boost)
                commander.BoostGopStop();
        }
        else if (target.type == TargetType.Player && commander.commandType == Command.BoostSearch
            && commander.hashedBoost.Value == boost && HearsPlayers)
        {
            commander.BoostGopStop();
        }
    }

    public void Shield(Shield shield, Target target)
    {
        if (shield is null || target is null)
            return;
        if (target.bot == this)
        {
            if (commander.hashedShield.Value == shield)
                commander.ShieldGopStop();
        }
        else if (target.type == TargetType.Player && commander.commandType == Command.ShieldSearch
            && commander.hashedShield.Value == shield && HearsPlayers)
        {
            commander.ShieldGopStop();
        }
    }

    public void FirstAidKit(FirstAid firstAid, Target target)
    {
        if (firstAid is null || target is null)
            return;
        if (target.bot == this)
        {
            if (commander.hashedFirstAidKit.Value == firstAid)
                commander.FirstAidKitGopStop();
        }
        else if (target.type == TargetType.Player && commander.commandType == Command.FirstAidKitSearch
            && commander.hashedFirstAidKit.Value == firstAid && HearsPlayers)
        {
            commander.FirstAidKitGopStop();
        }
    }
}
