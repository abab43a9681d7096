/*
 * Boots the game on a practised player's home with a fake sound device, goes from the menu into an
 * arena, and compares the clips the game asked to have ready with those a fight needs. The device
 * notes each Prepare call by clip id, so the check needs no sound to be played.
 */
using Brawlvane.Combat;
using Brawlvane.Engine.Audio;
using Brawlvane.Workbench;

namespace Brawlvane.Game.Tests;

public sealed class FightSoundsTests : IDisposable
{
    private readonly string home = Directory.CreateTempSubdirectory("brawlvane-").FullName;

    public void Dispose() => Directory.Delete(home, recursive: true);

    [Fact]
    public void An_arena_has_the_sounds_of_its_fight_ready_before_the_round_begins_and_none_of_the_menus()
    {
        PractisedPlayer.WriteTo(home);
        using var game = new TestGame(home);
        var speakers = new Speakers();
        game.Runtime.Services.Bind<IAudioOutput>(speakers);
        BrawlvaneGame.Start(game.Runtime);
        game.Until(() => Scenes.ActiveName == "Menu");
        // Prepared has been filling since the start of the game, so ids from the menu are dropped
        // here; otherwise they could satisfy or break the checks on the arena.
        speakers.Prepared.Clear();

        game.Open(Arenas.CityBillboards);
        game.Until(() => Flopnik.Settings.StaticSettings.IsGameStarted);

        var files = AudioManager.instance!.audioFiles;
        var expected = new List<AudioClip?>
        {
            files.firstBlood, files.deathAudio, files.damageAudio, files.takeGunAudio, files.shieldPickUp, files.barrelExplosion,
            files.objectDestroy,
        };
        foreach (var kind in Guns.All)
        {
            var row = files.GetAudioByEnum(kind)!;
            expected.AddRange([row.shootAudio, row.wallImpactAudio, row.bodyImpactAudio]);
        }
        // The arena's own turrets, which no pool holds.
        expected.AddRange(Scenes.FindAll<Turret>().Select(turret => turret.shootAudio));
        // The first argument is the superset: the arena may prepare more than this list, but one
        // missing clip fails. Clips that are null are left out by OfType.
        Assert.Subset(speakers.Prepared, expected.OfType<AudioClip>().Select(clip => clip.Id).ToHashSet());
        Assert.DoesNotContain(files.click!.Id, speakers.Prepared);
        Assert.DoesNotContain(files.addCoins!.Id, speakers.Prepared);
    }
}
