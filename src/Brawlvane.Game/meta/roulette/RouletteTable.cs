using Brawlvane.Engine.UI;
using Brawlvane.Progression;

namespace Flopnik.Roulette;

/// <summary>
/// The roulette's prizes: groups of prizes with adaptive chances and saved counters. Each opening of the roulette
/// prepares one draw, picks the locked heroes that a hero prize stands for and paints the wheel's cards, the
/// second-to-last of which is where the wheel stops. A prize the player can't use is paid in coins or souls.
/// </summary>
public sealed class RouletteTable
{
    /// <summary>What a hero prize pays when the player owns every hero of its rarity.</summary>
    public const int HeroCoins = 2700, HeroSouls = 300;

    /// <summary>Energy the player may hold before an energy prize is paid in coins.</summary>
    public const int EnergyRoom = 5;

    private const int GuideCoinsSpin = 1, GuideEnergySpin = 3;

    public Brawlvane.Core.Settings settings = Brawlvane.Core.Settings.Current;
    public List<Group> groups = [];

    /// <summary>The faces of the wheel's cards, in wheel order.</summary>
    [Newtonsoft.Json.JsonIgnore]
    public List<Image> allCards = [];

    public ExchangePricing exchangePricing = new();

    public HeroType pickedCharacter = HeroType.None;
    public HeroType pickedSpecialCharacter = HeroType.None;
    public bool hasClosedLevelPack;
    public int closedLevelPack;
    public Item? pickedItem;
    public float totalChanceHelperG;

    /// <summary>The prize table of the game's content.</summary>
    public static RouletteTable Read() => Content.Read<RouletteTable>("tuning/roulette.json");

    public void Construct(Brawlvane.Core.Settings settings) => this.settings = settings;

    /// <summary>Prepares the next spin on the host, over two frames.</summary>
    public void AwakeTable(Component host) => host.StartRoutine(TableRun());

    public void InitializeAllGroups()
    {
        foreach (var group in groups)
            group.GroupAssetInitialization();
    }

    /// <summary>Lays every group and prize out as a slice of its draw, in list order, bonuses included.</summary>
    public void ValidateTable()
    {
        var groupsEnd = 0f;
        foreach (var group in groups)
        {
            var itemsEnd = 0f;
            foreach (var item in group.itemsInGroup)
            {
                item.rangeFrom = itemsEnd;
                itemsEnd += BonusOf(group.groupType, item) + item.Chance();
                item.rangeTo = itemsEnd;
            }
            group.rangeFrom = groupsEnd;
            groupsEnd += group.Chance();
            group.rangeTo = groupsEnd;
            group.totalChanceHelperI = itemsEnd;
        }
        totalChanceHelperG = groupsEnd;
    }

    /// <summary>One prize of the table, the table's own object. The first-visit guide gets fixed prizes.</summary>
    public Item PickItem()
    {
        ValidateTable();
        switch (PlayerGlobalSettings.Instance.customMenu)
        {
            case GuideCoinsSpin when LargestOf(GroupType.coins) is { } coins:
                return coins;
            case GuideEnergySpin when LargestOf(GroupType.energy) is { } energy:
                // The guide's second spin gives one more than the wheel shows.
                energy.count++;
                return energy;
        }

        var x = Rng.Range(0f, totalChanceHelperG);
        // Borders belong to the earlier slice. A draw past every slice, which only rounding can give, takes the last.
        var group = groups.Find(each => each.rangeFrom <= x && x <= each.rangeTo && each.itemsInGroup.Count > 0)
            ?? groups.FindLast(each => each.itemsInGroup.Count > 0)
            ?? throw new ContentException("tuning/roulette.json", "groups: the roulette has no prizes");
        var y = Rng.Range(0f, group.totalChanceHelperI);
        return group.itemsInGroup.Find(item => item.rangeFrom <= y && y <= item.rangeTo)
            ?? group.itemsInGroup.MaxBy(item => item.Chance())!;
    }

    /// <summary>The prize of the prepared draw as it is paid, exchanged where the player can't use it.</summary>
    public Item GetItem(int EnergyCount)
    {
        var copy = new Item(pickedItem ?? PickItem());
        pickedItem = null;
        switch (copy.groupType)
        {
            case GroupType.skins when copy.itemType == ItemType.normal && !IsLocked(pickedCharacter, HeroRareType.normal):
                return ExchangeCharacter(pickedCharacter, copy);
            case GroupType.skins when copy.itemType == ItemType.rare && !IsLocked(pickedSpecialCharacter, HeroRareType.epic):
                return ExchangeCharacter(pickedSpecialCharacter, copy);
            case GroupType.energy when EnergyCount >= EnergyRoom && PlayerGlobalSettings.Instance.customMenu >= PlayerGlobalSettings.GuideOver:
                return ExchangeEnergyForCoins(copy);
            default:
                return copy;
        }
    }

    /// <summary>
    /// A hero prize with no hero to give: 300 souls for an epic hero, 2700 coins for another. Without a hero at all, the
    /// prize's own rarity decides.
    /// </summary>
    public Item ExchangeCharacter(HeroType charToExchange, Item item)
    {
        var epic = charToExchange == HeroType.None
            ? item.itemType != ItemType.normal
            : settings.heroStoreData.heroes.Find(card => card.hero == charToExchange)?.rareType == HeroRareType.epic;
        var (group, count) = epic ? (GroupType.souls, HeroSouls) : (GroupType.coins, HeroCoins);
        (item.groupType, item.type, item.count) = (group, epic ? RewardType.souls : RewardType.coins, count);
        item.sprite = LargestOf(group)?.sprite ?? item.sprite;
        ShowOnPrizeCard(item.sprite);
        return item;
    }

    public Item ExchangeEnergyForCoins(Item item)
    {
        var price = exchangePricing.PriceFor(item.count);
        (item.groupType, item.type, item.count) = (GroupType.coins, RewardType.coins, price);
        var coins = groups.Find(group => group.groupType == GroupType.coins)?.itemsInGroup;
        item.sprite = coins?.Find(each => each.count >= price)?.sprite ?? LargestOf(GroupType.coins)?.sprite ?? item.sprite;
        ShowOnPrizeCard(item.sprite);
        return item;
    }

    /// <summary>The normal hero that a hero prize gives: the featured one first, then the catalogue's first locked.</summary>
    public HeroType GetLockedHeroType() => LockedHero(HeroType.Grinzo, HeroRareType.normal);

    /// <summary>The epic hero that a rare hero prize gives.</summary>
    public HeroType GetSpecialLockedHeroType() => LockedHero(HeroType.Jestra, HeroRareType.epic);

    public HeroType GetPickedCharacter() => pickedCharacter;

    public HeroType GetPickedSpecialCharacter() => pickedSpecialCharacter;

    /// <summary>The first pack still closed, in pack order.</summary>
    public void GetRandomLevelPack()
    {
        var opened = PlayerGlobalSettings.Instance.OpenedPacks;
        foreach (var pack in Enum.GetValues<LevelPackType>())
        {
            if (!opened.Contains((int)pack))
            {
                (hasClosedLevelPack, closedLevelPack) = (true, (int)pack);
                return;
            }
        }
        hasClosedLevelPack = false;
    }

    /// <summary>The largest prize of the first group of the kind, the first of equals.</summary>
    public Item? LargestOf(GroupType type)
    {
        var items = groups.Find(group => group.groupType == type)?.itemsInGroup;
        if (items is null || items.Count == 0)
            return null;
        var largest = items.Max(item => item.count);
        return items.Find(item => item.count == largest);
    }

    private IEnumerable<Wait> TableRun()
    {
        InitializeAllGroups();
        pickedItem = PickItem();
        var heroes = new HeroesAPI(new SettingsInstanceInspector(), settings);
        if (heroes.HasClosedSkins(HeroRareType.normal))
            pickedCharacter = GetLockedHeroType();
        yield return Wait.Frame;

        if (heroes.HasClosedSkins(HeroRareType.epic))
            pickedSpecialCharacter = GetSpecialLockedHeroType();
        GetRandomLevelPack();
        for (var i = 0; i < allCards.Count; i++)
            allCards[i].Sprite = Art.Get(i == allCards.Count - 2 ? PrizeCardSprite(pickedItem, heroes) : RandomCardSprite());
    }

    private string PrizeCardSprite(Item prize, HeroesAPI heroes) =>
        prize.groupType == GroupType.skins && !heroes.HasClosedSkins(HeroRareType.normal)
            ? LargestOf(GroupType.coins)?.sprite ?? prize.sprite
            : prize.sprite;

    private string RandomCardSprite()
    {
        var group = groups[Rng.Range(0, groups.Count)];
        return group.itemsInGroup.Count == 0 ? LargestOf(GroupType.coins)!.sprite : group.itemsInGroup[Rng.Range(0, group.itemsInGroup.Count)].sprite;
    }

    private void ShowOnPrizeCard(string sprite)
    {
        if (allCards.Count >= 2)
            allCards[^2].Sprite = Art.Get(sprite);
    }

    private HeroType LockedHero(HeroType featured, HeroRareType rarity)
    {
        SaveFile.Instance.Load();
        var closed = SaveFile.Instance.heroSaveSettings.GetClosedSkins();
        if (closed.Contains(featured))
            return featured;
        var card = settings.heroStoreData.heroes.Find(each => each.rareType == rarity && closed.Contains(each.hero));
        return card?.hero ?? HeroType.None;
    }

    /// <summary>Whether the hero can still be given: a real hero, still locked, of the prize's rarity.</summary>
    private bool IsLocked(HeroType hero, HeroRareType rarity)
    {
        if (hero == HeroType.None || settings.heroStoreData.heroes.Find(card => card.hero == hero) is not { } card || card.rareType != rarity)
            return false;
        SaveFile.Instance.Load();
        return SaveFile.Instance.heroSaveSettings.GetClosedSkins().Contains(hero);
    }

    private static float BonusOf(GroupType group, Item item)
    {
        if (RouletteModManager.Instance is not { } modifiers)
            return 0;
        var bonus = group switch
        {
            GroupType.premium when item.count == 1 && modifiers.GetOnePAWonTime() => modifiers.PremiumChance(),
            GroupType.premium when item.count == 3 && modifiers.GetThreePAWonTime() => modifiers.PremiumChance(),
            GroupType.skins => modifiers.SkinChance(),
            GroupType.epickSkinsAndLevelPacks => modifiers.EliteChance(),
            GroupType.energy => modifiers.EnergyChance(),
            _ => 0,
        };
        return item.itemType == ItemType.rare ? bonus + modifiers.AddShowedAdsChanceToRare(group) : bonus;
    }
}
