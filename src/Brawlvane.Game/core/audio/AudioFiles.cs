/*
 * Holds the clips that AudioManager plays and finds the rows that depend on a weapon, a trap or a
 * scene. AudioRig reads the whole object from the tuning file while it builds the sound service.
 * Roles with one clip are taken straight from their fields, while the row lists are searched from
 * the front on every lookup. AudioManager.FightClips names the fight's roles by hand, so a new one
 * must be added there too, or it is not unpacked before the fight.
 */
using Brawlvane.Combat;
using Brawlvane.Engine.Audio;

namespace Brawlvane.Core;

/// <summary>Every clip of the game by its role, from <c>tuning/audio-files.json</c>. A role without a clip is silent.</summary>
public sealed class AudioFiles
{
    // Sudden death and the end of a match.
    public AudioClip? endSiren;
    /// <summary>From the siren to the drum loop, in seconds.</summary>
    public float sirenDrumsDelay;
    public AudioClip? endDrums;
    /// <summary>
    /// AudioManager.WinBG waits for this clip's length before the theme starts again; without a
    /// clip that wait is 0 seconds.
    /// </summary>
    public AudioClip? winAudio;
    public AudioClip? loseAudio;

    // Music.
    public AudioClip? loadSceneBG;
    /// <summary>
    /// Order matters, because the first matching row wins: with "Arena" before "ArenaIce", the
    /// scene "ArenaIce" gets the theme of "Arena".
    /// </summary>
    public BgAudio[] bgAudio = [];

    // Fighters.
    public AudioClip? shieldPickUp;
    public AudioClip? firstAidPickUp;
    public AudioClip? jetPack;
    public AudioClip? antiGravity;
    public AudioClip? amoebaBlast;
    public AudioClip? shieldZap;
    public AudioClip? jumpAudio;
    public AudioClip? deathAudio;
    public AudioClip? damageAudio;

    // Menus and results.
    public AudioClip? addRewardForQuest;
    public AudioClip? addRewardForAchievement;
    public AudioClip? homeButton;
    public AudioClip? fightButton;
    public AudioClip? waitCharacters;
    public AudioClip? selectSound;
    public AudioClip? buttonMenuAndSettingsClick;
    public AudioClip? scrolling;
    /// <summary>
    /// AudioManager.TurnSoundOn plays this past the sound switch, which silences the other
    /// one-shots.
    /// </summary>
    public AudioClip? turnSoundOn;
    public AudioClip? turnSoundOff;
    public AudioClip? slidePlane;
    public AudioClip? backButton;
    public AudioClip? click;
    public AudioClip? addEnergy;
    public AudioClip? addCoins;
    public AudioClip? addSouls;
    public AudioClip? removeCoins;
    public AudioClip? removeSouls;
    public AudioClip? notEnoughtCoins;
    public AudioClip? notEnoughSouls;
    public AudioClip? startTimerSecond;
    public AudioClip? startTimerEnd;
    public AudioClip? achievementAudio;
    public AudioClip? startGameClick;
    public AudioClip? rouletteCellAudio;
    public AudioClip? roulettePrizeAudio;
    public AudioClip? flawless;
    public AudioClip? gameOverChestOpenWin;
    public AudioClip? gameOverChestOpenLose;

    // The arena and its weapons.
    public AudioClip? barrelExplosion;
    public AudioClip? trampolineAudio;
    public AudioClip? objectDestroy;
    public AudioClip? otherObjectDestroy;
    public AudioClip? activateTurret;
    public AudioClip? firstBlood;
    public AudioClip? punchAudio;
    /// <summary>
    /// AudioManager.RandomPunch picks one of these for each call and plays nothing when there are
    /// none.
    /// </summary>
    public AudioClip[] punches = [];
    public AudioClip? takeGunAudio;
    public AudioClip? shellAudio;
    public AudioClip? laserOverload;
    public AudioClip? acidPoolAudio;

    // The heroes' specials.
    public AudioClip? teleportAudio;
    public AudioClip? heroBubbleAudio;
    public AudioClip? waterShieldHitAudio;
    public AudioClip? corsavoShootAudio;
    public GunAudioFiles[] gunAudioList = [];
    public TurretAudioFiles[] turretAudioList = [];
    public TrapAudioFiles[] trapAudioList = [];

    /// <summary>
    /// Gives null when no row has the type, and the first row when several do.
    /// </summary>
    public GunAudioFiles? GetAudioByEnum(WeaponType type) => Array.Find(gunAudioList, row => row.type == type);

    /// <summary>
    /// Searches a list of its own, so a turret and a gun of the same weapon type can sound
    /// different.
    /// </summary>
    public TurretAudioFiles? GetTurretAudioByEnum(WeaponType type) => Array.Find(turretAudioList, row => row.type == type);

    public TrapAudioFiles? GetTrapAudioByEnum(TrapsType type) => Array.Find(trapAudioList, row => row.type == type);

    /// <summary>The theme of the first row that the scene's name starts with.</summary>
    public AudioClip? GetBgTheme(string name) =>
        Array.Find(bgAudio, row => name.StartsWith(row.sceneNameStartsWith, StringComparison.Ordinal))?.bgTheme;
}

/// <summary>A weapon's shot, and its projectile's impact on each kind of surface.</summary>
public abstract class WeaponAudioFiles
{
    /// <summary>
    /// The key of the row within its own list.
    /// </summary>
    public WeaponType type;
    /// <summary>
    /// FightClips adds these four clips one by one; a fifth would have to join them there.
    /// </summary>
    public AudioClip? shootAudio;
    public AudioClip? wallImpactAudio;
    public AudioClip? obstacleImpactAudio;
    public AudioClip? bodyImpactAudio;
}

public sealed class GunAudioFiles : WeaponAudioFiles;

public sealed class TurretAudioFiles : WeaponAudioFiles;

public sealed class TrapAudioFiles
{
    public TrapsType type;
    public AudioClip? damageClip;
}

public sealed class BgAudio
{
    /// <summary>
    /// Compared by case: "arena" does not match the scene "Arena1".
    /// </summary>
    public string sceneNameStartsWith = "";
    public AudioClip? bgTheme;
}
