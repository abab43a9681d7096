namespace ArtificialIntelligence.Commands;

// A story level's own difficulty, and the scripted loop of bots that a lesson sets up.
public sealed partial class MainCommander
{
    /// <summary>The story level of this arena sets the record, and the bot's health and walking force.</summary>
    public void OverrideAsset()
    {
        var story = (settings ?? Settings.Current).storyModeSettings.story;
        if (story.Find(level => level.LevelName == Scenes.ActiveName) is not { botDifficulties: var level })
            return;
        var record = Record;
        (record.aimRateInSeconds, record.targetShootingOffset, record.meleePunchRate) =
            (level.aimRateInSeconds, level.targetShootingOffset, level.meleePunchRate);
        (record.checkForBetterGun, record.checkForShields, record.checkForBoost, record.checkForFirstAidKit, record.canAttackMelee) =
            (level.checkForBetterGun, level.checkForShields, level.checkForBoost, level.checkForFirstAidKit, level.canAttackMelee);
        bot.health = level.botHealth;
        bot.iMove.horSpeed = level.botSpeed;

        // Made again from the story at every load, so nothing is lost if a power cut loses it.
        assetManager.Save(durable: false);
    }

    /// <summary>Fetches the first gun that drops, then walks at the player each second, never shooting.</summary>
    private IEnumerable<Wait> UpdateCustomCommand()
    {
        while (bot.alive)
        {
            if (!bot.IsBotHasGun() && !isFindGunOneTime)
            {
                yield return Wait.Until(() => db is null || db.weapons.Count > 0);
                if (bot.IsBotHasGun())
                    commandType = Command.TargetSearch;
                else if (commandType == Command.WeaponSearch)
                    CustomWeaponSearch();
            }
            else if (bot.IsBotHasGun() && !isBotLostGun)
            {
                TargetSearchingMelee();
            }
            if (bot.IsBotHasGun() && !isFindGunOneTime)
                isFindGunOneTime = true;
            yield return Wait.Seconds(DecisionSeconds);
        }
    }

    private void CustomWeaponSearch()
    {
        if (db!.weapons.Count > 0 && hashedGun.Value is null && Targeting.GetGun() is var closest && Walkable(closest))
        {
            (commandType, hashedGun) = (Command.WeaponSearch, closest);
            bot.FindPathToPoint(closest.Transform.Position);
        }
        else if (hashedGun.Value is not { } reserved)
        {
            TargetSearchingMelee();
        }
        else
        {
            commandType = Command.WeaponSearch;
            bot.FindPathToPoint(reserved.Transform.Position);
        }
    }
}
