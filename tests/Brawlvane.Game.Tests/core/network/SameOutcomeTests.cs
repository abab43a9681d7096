using Brawlvane.Combat;
using Brawlvane.Engine.Network;
using Brawlvane.Match;
using Brawlvane.Progression;
using Brawlvane.Workbench;

namespace Brawlvane.Game.Tests;

/// <summary>
/// Two sensible players fight over a slow, jittery and lossy network with each gun, each pickup and each hero special,
/// and in the arenas; whatever happens, both clients must end with the same health for both fighters and the same rounds won.
/// CI plays every item in three arenas, the crane's axe among them, whose many hits show a pickup put up between the
/// wrong two; NETPLAY_ALL=1 plays every item in every PvP arena.
/// </summary>
public sealed class SameOutcomeTests
{
    private static readonly string[] PvpArenas = Content.Read<LevelSettings>("tuning/game.json").pvpLevels.sceneNames;

    public static TheoryData<string, string> Rows()
    {
        var rows = new TheoryData<string, string>();
        var arenas = Environment.GetEnvironmentVariable("NETPLAY_ALL") == "1"
            ? PvpArenas : [Arenas.CityRooftops, Arenas.CityCrane, Arenas.SpaceObservatory];
        foreach (var arena in arenas)
        {
            foreach (var gun in Guns.All)
                rows.Add(arena, gun.ToString());
            foreach (var (name, _) in Pickups.Drops)
                rows.Add(arena, name);
        }
        // Every hero with a special meets another, each pair once.
        var specials = Enum.GetValues<HeroType>().Where(hero => SpecialsCon.Of(hero) != SpecialType.none).ToArray();
        for (var i = 0; i < specials.Length; i += 2)
            rows.Add(Arenas.CityRooftops, $"{specials[i]}+{specials[(i + 1) % specials.Length]}");
        return rows;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void Both_sides_see_the_same_fight(string arena, string item)
    {
        HeroType[]? heroes = item.Contains('+') ? [.. item.Split('+').Select(Enum.Parse<HeroType>)] : null;
        using var pair = new OnlinePair((service, i) => new BadLink(service, seed: item.Length * 7 + i), arena, heroes);
        pair.Until(() => pair.Both(() => Scenes.Find<ResultsHandler>() is { startTimer: true }), seconds: 20);
        var ids = new int[2];
        for (var i = 0; i < 2; i++)
        {
            pair.Use(i);
            ids[i] = Person.Player.LocalPlayerInstance!.Require<NetworkView>().Id;
        }
        if (heroes is null)
            Drop(pair, item, ids);

        var players = new[] { new SensiblePlayer(pair.Master), new SensiblePlayer(pair.Guest) };
        for (var frame = 0; frame < 8 * 60; frame++)
        {
            var playing = false;
            for (var i = 0; i < 2; i++)
            {
                pair.Use(i);
                playing |= players[i].Step();
            }
            pair.Frames(1);
            if (!playing)
                break;
        }
        for (var i = 0; i < 2; i++)
        {
            pair.Use(i);
            players[i].Release();
        }
        // Hazards go on hitting while the players let go, and each hit reaches the guest up to a few hundred milliseconds
        // after the master decided it: the guest must come to see what the master saw a moment before.
        (float, float, string) Seen(int player)
        {
            pair.Use(player);
            // A fallen body takes its hits where they land, so below zero only the fall counts.
            float Health(int id) => Math.Max(0, NetworkView.Find(id)?.Owner.Get<Person.Player>()?.health ?? 0);
            // The rounds won by each side, which each client counts for itself.
            return (Health(ids[0]), Health(ids[1]), string.Join(" ", PlayerGlobalSettings.Instance.matchData.OrderBy(pair => pair.Key)));
        }
        var masters = new Queue<(float, float, string)>();
        var guests = Seen(1);
        for (var frame = 0; frame < 5 * 60 && !masters.Contains(guests); frame++)
        {
            masters.Enqueue(Seen(0));
            if (masters.Count > 45)
                masters.Dequeue();
            pair.Frames(1);
            guests = Seen(1);
        }
        Assert.Contains(guests, masters);
    }

    /// <summary>
    /// The master's spawner drops the item between the fighters, as its own draw would. An arena that never drops it
    /// is given a row for it on both clients first.
    /// </summary>
    private static void Drop(OnlinePair pair, string item, int[] ids)
    {
        var template = Enum.TryParse<WeaponType>(item, out var gun) ? Guns.Template(gun) : Pickups.Drops.Single(drop => drop.Name == item).Item;
        var draws = new int[2];
        for (var i = 0; i < 2; i++)
        {
            pair.Use(i);
            var spawner = Scenes.FindAll<GunSpawner>().First();
            if (!Array.Exists(spawner.items, row => row.gun == template && row.dropChance > 0))
                spawner.items = [.. spawner.items, new DropItem { gun = template, dropChance = 1 }];
            var sum = 0;
            foreach (var row in spawner.items)
            {
                sum += Math.Max(row.dropChance, 0);
                if (row.gun == template && row.dropChance > 0)
                    break;
            }
            draws[i] = sum;
        }
        pair.Use(0);
        var middle = (NetworkView.Find(ids[0])!.Transform.Position + NetworkView.Find(ids[1])!.Transform.Position) / 2;
        Scenes.FindAll<GunSpawner>().First().Owner.Require<NetworkView>().Call(nameof(GunSpawner.SelectGun), draws[0], middle.X);
    }
}
