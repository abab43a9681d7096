using Brawlvane.Progression;

namespace DailyReward;

public enum DailyRewardType
{
    Coin = 0,
    Souls = 1,
    Energy = 2,
    Skin = 3,
    Chest = 4,
}

/// <summary>The calendar's saved record: the gift to claim next and the time of the last claim, in ticks; 0 means ready.</summary>
public sealed class DailyGiftSave
{
    public const string Name = "LastDailyRewardGiftAsset";

    public int nextGiftID;
    public ulong lastGiftTime;

    public static string Folder => App.DataFolder + "/Save/DailyGift/";

    /// <summary>The record on disk, written with zeros first when there is none.</summary>
    public static DailyGiftSave Open()
    {
        if (!File.Exists(Folder + Name + ".json"))
            LoadManager.Save(new DailyGiftSave(), Name, Folder);
        return LoadManager.Load(new DailyGiftSave(), Name, Folder);
    }

    /// <summary>Writes a fresh copy, which the caller keeps.</summary>
    public DailyGiftSave Save() => LoadManager.Save(new DailyGiftSave { nextGiftID = nextGiftID, lastGiftTime = lastGiftTime }, Name, Folder);
}

/// <summary>One day's gift. A hero gift that the player already owns turns into one energy.</summary>
public sealed class DailyRewardAsset
{
    public DailyRewardType rewardType;
    public int amount;
    public string icon = "ui/icons#gift";
    public HeroType skinPrize;

    public DailyRewardType GetDailyRewardType() => rewardType;

    public int GetAmount() => amount;

    public int GetDouble() => amount * 2;

    /// <summary>The eighth gift offers Gorvath, any other hero gift Vexa.</summary>
    public void SetSkinReward(List<Avatar> avatars, int index, List<DailyRewardAsset> gifts)
    {
        if (rewardType != DailyRewardType.Skin)
            return;
        var hero = index == 7 ? HeroType.Gorvath : HeroType.Vexa;
        if (SaveFile.Instance.heroSaveSettings.unlockedHeroes.Contains(hero))
        {
            SetEnergyRewardType(gifts);
            return;
        }
        skinPrize = hero;
        if (avatars.Find(each => each.type == hero) is { } avatar)
            icon = avatar.sprite;
    }

    public void SetEnergyRewardType(List<DailyRewardAsset> gifts)
    {
        (rewardType, amount, skinPrize) = (DailyRewardType.Energy, 1, HeroType.None);
        if (gifts.Find(each => each.rewardType == DailyRewardType.Energy && each != this) is { } energy)
            icon = energy.icon;
        else
            icon = "ui/icons#energy";
    }
}

public sealed class Avatar
{
    public HeroType type;
    public string sprite = "";
}

/// <summary>A kind's pictures for small, middling and large amounts.</summary>
public sealed class RewardSkin
{
    public DailyRewardType dailyRewardType;
    public string slightly = "", normally = "", many = "";
    public int slightlyMax = int.MaxValue, normallyMin = int.MinValue, normallyMax = int.MaxValue, manyMin = int.MinValue;

    public string Pick(int a, string icon) =>
        a >= 0 && a <= slightlyMax ? slightly : a >= normallyMin && a <= normallyMax ? normally : a >= manyMin ? many : icon;
}

/// <summary>The calendar as authored: its gifts in day order, the hero pictures and the pictures by amount.</summary>
public sealed class DailyGiftsContent
{
    public float HoursToNextGift = 24;
    public List<DailyRewardAsset> gifts = [];
    public List<Avatar> avatars = [];
    public List<RewardSkin> rewardSkins = [];

    public static DailyGiftsContent Read() => Content.Read<DailyGiftsContent>("tuning/daily-gifts.json");
}
