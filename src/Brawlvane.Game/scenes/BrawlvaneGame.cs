using Brawlvane.Combat;
using Brawlvane.Engine.Network;
using Brawlvane.Services.Sharing;
using Brawlvane.Services.Store;

namespace Brawlvane.Game;

/// <summary>What a host needs to run the game.</summary>
public static class BrawlvaneGame
{
    public const string FirstScene = "Boot";

    /// <summary>Every scene and template. Saves hold positions in the scene list, so only ever append to it.</summary>
    public static Catalog Catalog()
    {
        var catalog = new Catalog()
            .AddScene(FirstScene, BootScene.Build)
            .AddScene(MenuScene.Name, MenuScene.Build)
            .AddScene(TutorialScene.Name, TutorialScene.Build)
            .AddScene(Arenas.CityRooftops, ArenaBuilder.Scene(Arenas.CityRooftops))
            .AddScene(LoadScene.Name, LoadScene.Build)
            .AddScene(MultiResetScene.Name, MultiResetScene.Build)
            .AddScene(Arenas.AsiaShrineBell, ArenaBuilder.Scene(Arenas.AsiaShrineBell))
            .AddScene(Arenas.FantasyCastleKeep, ArenaBuilder.Scene(Arenas.FantasyCastleKeep))
            .AddScene(Arenas.AsiaTeaGarden, ArenaBuilder.Scene(Arenas.AsiaTeaGarden))
            .AddScene(Arenas.FantasyMushroomGrove, ArenaBuilder.Scene(Arenas.FantasyMushroomGrove))
            .AddScene(Arenas.AsiaLanternBridge, ArenaBuilder.Scene(Arenas.AsiaLanternBridge))
            .AddScene(Arenas.FantasyWizardTower, ArenaBuilder.Scene(Arenas.FantasyWizardTower))
            .AddScene(Arenas.AsiaPagodaLift, ArenaBuilder.Scene(Arenas.AsiaPagodaLift))
            .AddScene(Arenas.FantasyDrawbridge, ArenaBuilder.Scene(Arenas.FantasyDrawbridge))
            .AddScene(Arenas.CityBillboards, ArenaBuilder.Scene(Arenas.CityBillboards))
            .AddScene(Arenas.SpaceDock, ArenaBuilder.Scene(Arenas.SpaceDock))
            .AddScene(Arenas.SpaceReactor, ArenaBuilder.Scene(Arenas.SpaceReactor))
            .AddScene(Arenas.CityBackstreet, ArenaBuilder.Scene(Arenas.CityBackstreet))
            .AddScene(Arenas.SpaceHangar, ArenaBuilder.Scene(Arenas.SpaceHangar))
            .AddScene(Arenas.CityCrane, ArenaBuilder.Scene(Arenas.CityCrane))
            .AddScene(Arenas.SpaceObservatory, ArenaBuilder.Scene(Arenas.SpaceObservatory))
            .AddScene(Tutorial2Scene.Name, Tutorial2Scene.Build)
            .AddScene(Tutorial31Scene.Name, Tutorial31Scene.Build)
            .AddScene(Tutorial32Scene.Name, Tutorial32Scene.Build);
        // The story's levels, in their order.
        foreach (var level in Match.StoryModSettings.Read().story)
            catalog.AddScene(level.LevelName, StoryLevelScene.Builder(level));
        // Online the room makes the arena's guns, first-aid kits and shield pickups on every client by these names.
        foreach (var gun in Guns.All)
            catalog.AddTemplate(Guns.Template(gun));
        foreach (var row in Pickups.RoomRows())
            catalog.AddTemplate(row.pooledObject!);
        catalog.AddTemplate(Meta.QuestCard.Template);
        return catalog;
    }

    /// <summary>
    /// Pays, beside the host's thread while its window opens, for the first use of what the first scene reads before it
    /// can be shown: the tuning reader, with the game's and the sounds' tuning, and the records' cipher. Nothing is kept.
    /// </summary>
    public static Task PrepareStart() => Task.Run(static () =>
    {
        new Core.MD5Cryptography(nameof(PrepareStart)).Encrypting("{}");
        Core.LevelSettings.Read();
        Core.AudioRig.ReadFiles();
    });

    /// <summary>Starts the game in a runtime that was made with <see cref="Catalog"/>.</summary>
    public static void Start(Runtime runtime)
    {
        runtime.MakeCurrent();
        if (runtime.Services.TryResolve<IRoomClient>() is null)
            runtime.Services.Bind<IRoomClient>(runtime.Options.Server is { } server ? RoomAdapter.Online(server) : RoomAdapter.Embedded());
        if (runtime.Services.TryResolve<IStoreProvider>() is null)
            runtime.Services.Bind<IStoreProvider>(new LocalStore());
        if (runtime.Services.TryResolve<IShareProvider>() is null)
            runtime.Services.Bind<IShareProvider>(new LocalShare());
        // Online the master can take this client only to an arena of the pack, the passing scene, the menu or the search.
        Net.FollowsScene = name => name is Match.FaderToLevel.multiReset or "Menu" or "Load"
            || LevelSettings.Current.pvpLevels.sceneNames.Contains(name);
        Net.AcceptsInstantiate = Match.MultiplayerManager.MayMake;
        Scenes.Load(FirstScene);
    }
}
