/*
 * Checks how a bot keeps track of guns and reacts when a player takes the one it was after. Guns
 * come from the object pool; the first test feeds them to fresh Database objects by hand, while
 * the second sets the commander's state and lets the game run until the player holds the gun.
 */
using ArtificialIntelligence.BotDatabase;
using ArtificialIntelligence.Commands;
using Brawlvane.Combat;

namespace Brawlvane.Game.Tests.Bots;

public sealed class PickupTests
{
    private static GunController Gun(WeaponType type, Vector2 at)
    {
        var gun = ObjectPooler.instance!.GetPooledObject(Guns.Template(type), at)!;
        gun.Active = true;
        return gun.Require<GunController>();
    }

    [Fact]
    public void A_gun_is_listed_once_however_often_it_lands_and_the_better_gun_is_the_first_that_hits_harder()
    {
        using var match = new BotGame();
        var db = new Database();
        var acid = Gun(WeaponType.AcidGun, new(-30, 20));
        var pistol = Gun(WeaponType.Pistol, new(-25, 20));
        var flare = Gun(WeaponType.FlareGun, new(-20, 20));
        foreach (var landing in (GunController[])[acid, acid, pistol, acid, flare])
            db.AddWeapon(landing);
        Assert.Equal([acid, pistol, flare], db.weapons);
        // The flare gun hits harder than the acid gun too, but the pistol was listed earlier.
        Assert.Same(pistol, db.GetBetterGun(acid));
        Assert.Null(db.GetBetterGun(flare));

        // Both guns lie 5 units from x = -25, and the one added first wins the tie.
        var halfway = new SceneObject("Halfway") { Transform = { Position = new(-25, 20) } };
        var tie = new Database();
        tie.AddWeapon(flare);
        tie.AddWeapon(acid);
        Assert.Same(flare, tie.GetClosestGun(halfway));
    }

    [Theory]
    [InlineData(4, Command.TargetSearch)]
    [InlineData(6, Command.WeaponSearch)]
    public void A_player_who_takes_the_bot_s_gun_close_by_gets_punched_and_one_further_off_is_let_be(float apart, Command then)
    {
        using var match = new BotGame();
        var bot = BotGame.Bot;
        var commander = bot.commander;
        // The commander's own routines are stopped so that they can't overwrite the command and
        // gun set below.
        commander.StopAllRoutines();
        var player = BotGame.Local;
        var gun = Gun(WeaponType.Pistol, new(-30, 25));
        (commander.commandType, commander.hashedGun) = (Command.WeaponSearch, gun);
        bot.Transform.Position = player.Transform.Position + new Vector2(apart, 0);
        gun.Transform.Position = player.Transform.Position;
        match.Game.Until(() => player.gunPos.hasGun, seconds: 2);
        Assert.Null(commander.hashedGun.Value);
        Assert.Equal(then, commander.commandType);
    }
}
