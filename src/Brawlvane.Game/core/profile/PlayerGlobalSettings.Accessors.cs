/*
 * Wraps the profile's stored fields in properties. A few apply a rule on the way, such as a lower
 * bound, a fallback or a value created on first read; the rest pass straight through. The fields
 * are public too, and code that uses them directly skips those rules. Setters here change memory
 * only, so saving is left to the caller.
 */
namespace Brawlvane.Core;

public sealed partial class PlayerGlobalSettings
{
    /// <summary>Never negative. Gifts and purchases may push it above the regeneration limit.</summary>
    public int Energy { get => energy; set => energy = Math.Max(0, value); }

    /// <summary>A stamp that was never set starts now, and is saved.</summary>
    public DateTime TimeEnergy
    {
        get
        {
            // The field starts at DateTime.MaxValue, which is returned as it is and means full
            // energy; only DateTime.MinValue counts as unset.
            if (timeEnergy == DateTime.MinValue)
            {
                // Stored before the save, so the file holds the new stamp and the next read
                // neither moves it nor saves again.
                timeEnergy = Time.LocalNow;
                SaveToDefaultPath();
            }
            return timeEnergy;
        }
        set => timeEnergy = value;
    }

    /// <summary>
    /// The stored list may be null. The first read puts an empty one in the field, so numbers added
    /// to the returned list stay in the profile.
    /// </summary>
    public List<int> OpenedPacks { get => openedPacks ??= []; set => openedPacks = value; }

    /// <summary>Only schemes 0, 1 and 4 are offered; any other stored scheme reads as 4.</summary>
    public int ControlsType { get => controlsType is 0 or 1 ? controlsType : 4; set => controlsType = value; }

    public int Points { get => points; set => points = value; }
    public int Souls { get => souls; set => souls = value; }
    public bool Sound { get => sound; set => sound = value; }
    public bool Music { get => music; set => music = value; }
    public bool Vibro { get => vibro; set => vibro = value; }
    public int TutorialsFinished { get => tutorialsFinished; set => tutorialsFinished = value; }
    public int CustomMenu { get => customMenu; set => customMenu = value; }
    public int WinCountForAds { get => winCountForAds; set => winCountForAds = value; }
    public int WinCountForAdsPvP { get => winCountForAdsPvP; set => winCountForAdsPvP = value; }
    /// <summary>
    /// A plain flag, not worked out from PremiumTime: neither property changes or checks the other.
    /// </summary>
    public bool Premium { get => premium; set => premium = value; }
    public DateTime PremiumTime { get => premiumTime; set => premiumTime = value; }
    public bool Gdpr { get => gdpr; set => gdpr = value; }
    /// <summary>
    /// The casing is the other way round here: the capitalised name is the stored field, and so
    /// part of the file format.
    /// </summary>
    public int enteringInMenuCount { get => EnteringInMenuCount; set => EnteringInMenuCount = value; }
    public DateTime starterPackStart { get => StarterPackStart; set => StarterPackStart = value; }
    public bool IsStarterShowed { get => isStarterShowed; set => isStarterShowed = value; }
    public bool IsStarterPurchased { get => isStarterPurchased; set => isStarterPurchased = value; }
    public bool IsMasterPurchased { get => isMasterPurchased; set => isMasterPurchased = value; }
    public DateTime masterPackStart { get => MasterPackStart; set => MasterPackStart = value; }
    public bool IsMasterShowed { get => isMasterShowed; set => isMasterShowed = value; }
    public DateTime vIPPackStart { get => VIPPackStart; set => VIPPackStart = value; }
    public DateTime FirstPlay { get => firstPlay; set => firstPlay = value; }
    public bool FirstPlayDateSaved { get => firstPlayDateSaved; set => firstPlayDateSaved = value; }
    public bool showMasterBannerFirstTimeOnGO
    {
        get => ShowMasterBannerFirstTimeOnGO;
        set => ShowMasterBannerFirstTimeOnGO = value;
    }
    public bool RateFirstTimeShowed { get => rateFirstTimeShowed; set => rateFirstTimeShowed = value; }
    public int WinCountForStarterPack { get => winCountForStarterPack; set => winCountForStarterPack = value; }
    /// <summary>
    /// Hands out the stored list itself, so adding to it changes the profile; unlike OpenedPacks, a
    /// null set here is read back as null.
    /// </summary>
    public List<string> EasyLevelsPlays { get => easyLevelsPlays; set => easyLevelsPlays = value; }
    public List<string> LevelsPlays { get => levelsPlays; set => levelsPlays = value; }
}
