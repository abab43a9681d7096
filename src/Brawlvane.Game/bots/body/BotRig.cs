using ArtificialIntelligence;
using ArtificialIntelligence.Commands;
using ArtificialIntelligence.Data;
using Brawlvane.Combat;
using Brawlvane.Progression;
using Flopnik.Targets;
using Managers;

namespace Brawlvane.Bots;

/// <summary>Builds a bot: the heroes' own rig with the bot's body, senses and mind in place of the controls.</summary>
public static class BotRig
{
    /// <summary>Where the feelers for walls sit, in the chest's space: ahead of the knees.</summary>
    private static readonly Vector2 Feeler = new(0.9f, -2);

    public static Template Template(HeroType hero) => new(hero + "Bot", () => Build(hero));

    /// <summary>A dormant bot of <paramref name="hero"/> on the opponents' side; place it by its chest and wake it.</summary>
    public static SceneObject Build(HeroType hero)
    {
        var sight = new FieldOfView { obstacleMask = LevelSettings.Current.layerMask.walkableLayer };
        var feelers = new RaycastObjects();
        var targeting = new TargetingSystem();
        MainCommander? commander = null;
        var root = HeroRig.Build(hero, (input, gun) =>
        {
            input.disableControls = true;
            gun.type = CharacterType.Bot;
            // A new player's bots aim with the first-run record's noise; from 20 games on the record's own value, 0, replaces it.
            var body = new Bot
            {
                gunPos = gun,
                targeting = targeting,
                sight = sight,
                raycastObjects = feelers,
                commander = null!,
                targetShootingOffset = AIEasy.FirstRun().targetShootingOffset,
            };
            commander = new MainCommander { bot = body };
            body.commander = commander;
            return body;
        });
        root.Require<Target>().type = TargetType.Bot;
        root.Require<MeleeCon>().isBot = true;
        root.Require<Bot>().UIImage = HeroRig.Picture(hero, HeroPicture.Avatar);
        // The bot looks from its chest, where it holds its gun: from its head it would see over a ledge that its shots hit.
        sight.EyePoint = root.Transform;
        feelers.leftPoint = new SceneObject("FeelerLeft", root) { Transform = { LocalPosition = Feeler with { X = -Feeler.X } } }.Transform;
        feelers.rightPoint = new SceneObject("FeelerRight", root) { Transform = { LocalPosition = Feeler } }.Transform;
        root.Add(targeting);
        root.Add(sight);
        root.Add(feelers);
        root.Add(commander!);
        HeroRig.SetLayer(root, Layers.EnemyBody);
        return root;
    }
}
