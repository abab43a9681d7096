using Brawlvane.Combat;
using Brawlvane.Engine.Audio;
using Flopnik.Guns.Laser;

namespace Brawlvane.Core;

// The sounds of a fight, unpacked before it needs them.
public sealed partial class AudioManager
{
    /// <summary>
    /// Has the sound device unpack, beside the game, every clip that the fight under the roots can play: the shots and
    /// impacts of its guns, turrets and traps, its loops, and the fighters' and the match's own sounds. The first shot,
    /// hit, pick-up or death of a fight is then heard on time, and its frame waits for nothing. A clip stays unpacked once
    /// it is, so another load of an arena costs only the look-ups.
    /// </summary>
    public void PrepareFight(IEnumerable<SceneObject> roots)
    {
        foreach (var clip in FightClips(roots))
            clip.Prepare();
    }

    /// <summary>The clips that <see cref="PrepareFight"/> unpacks, each once.</summary>
    public HashSet<AudioClip> FightClips(IEnumerable<SceneObject> roots)
    {
        var files = audioFiles;
        var clips = new HashSet<AudioClip>();
        void Add(AudioClip? clip)
        {
            if (clip is not null)
                clips.Add(clip);
        }
        void AddWeapon(WeaponAudioFiles? row)
        {
            if (row is null)
                return;
            Add(row.shootAudio);
            Add(row.wallImpactAudio);
            Add(row.obstacleImpactAudio);
            Add(row.bodyImpactAudio);
        }

        foreach (var clip in (AudioClip?[])[
            files.startTimerSecond, files.startTimerEnd, files.endSiren, files.winAudio, files.loseAudio, files.flawless,
            files.shieldPickUp, files.firstAidPickUp, files.jetPack, files.antiGravity, files.amoebaBlast, files.shieldZap,
            files.jumpAudio, files.deathAudio, files.damageAudio, files.barrelExplosion, files.trampolineAudio,
            files.objectDestroy, files.otherObjectDestroy, files.activateTurret, files.firstBlood, files.punchAudio,
            files.takeGunAudio, files.shellAudio, files.laserOverload, files.acidPoolAudio, files.teleportAudio,
            files.heroBubbleAudio, files.waterShieldHitAudio, files.corsavoShootAudio])
            Add(clip);
        foreach (var punch in files.punches)
            Add(punch);

        var components = new List<Component>();
        foreach (var root in roots)
            root.Collect(components, includeInactive: true);
        foreach (var component in components)
        {
            switch (component)
            {
                case GunController gun:
                    Add(gun.shootAudio);
                    AddWeapon(files.GetAudioByEnum(gun.asset.weaponType));
                    break;
                case CollisionEffectsController hits:
                    AddWeapon(hits.audioData);
                    AddWeapon(hits.turretAudioData);
                    Add(hits.trapAudioData?.damageClip);
                    break;
                case Turret turret:
                    Add(turret.shootAudio);
                    break;
                case LaserTurret:
                    AddWeapon(files.GetTurretAudioByEnum(WeaponType.LaserGun));
                    break;
                case Bomb:
                    Add(files.GetTrapAudioByEnum(TrapsType.Bomb)?.damageClip);
                    break;
                case AudioSource source:
                    Add(source.Clip);
                    break;
            }
        }
        return clips;
    }
}
