/*
 * Fires one volley from a gun in the opponent's hands and then one from a gun in the local
 * fighter's, and reads the camera rig's Shake after each. The opponent's volley has to come first,
 * while Shake still has its default value, so that any movement then could only be its doing.
 */
using Brawlvane.Combat;

namespace Brawlvane.Game.Tests;

public sealed class GunKickTests
{
    [Fact]
    public void A_volley_kicks_the_view_back_from_the_aim_only_for_its_own_player_and_the_view_settles_again()
    {
        using var arena = new ArenaGame();
        var game = arena.Game;
        game.Seconds(1);
        var rig = Scenes.Find<FightCameraRig>()!;
        var local = ArenaGame.Local.Owner;
        var target = ArenaGame.Opponent.Owner;

        var own = HandTo(local);
        var theirs = HandTo(target);
        game.Frames(2);
        Assert.Equal(default, rig.Shake);

        theirs.Bullet(Vector2.UnitX, 1);
        game.Frames(3);
        Assert.Equal(default, rig.Shake);

        // The aim is along positive X, so a kick back from it shows as a negative X in Shake.
        own.Bullet(Vector2.UnitX, 1);
        game.Frames(3);
        Assert.True(rig.Shake.X < -0.05f, $"{rig.Shake}");
        game.Seconds(1.5f);
        Assert.Equal(default, rig.Shake);
    }

    private static GunController HandTo(SceneObject fighter)
    {
        var gun = ObjectPooler.instance!.GetPooledObject(Guns.Template(WeaponType.ShotGun), fighter.Transform.Position)!;
        gun.Active = true;
        var controller = gun.Require<GunController>();
        controller.CollisionControl(fighter.Require<Shape>());
        Assert.Same(fighter, controller.gp?.Owner);
        return controller;
    }
}
