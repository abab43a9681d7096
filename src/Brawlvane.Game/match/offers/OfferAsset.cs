using Brawlvane.Progression;

namespace Flopnik.Offers;

/// <summary>The counters of the after-match offers, kept enciphered in the data folder and written at every change.</summary>
public sealed class OfferAsset
{
    /// <summary>Bot matches played with a connection, which the rent and rate schedules count.</summary>
    public int games;

    /// <summary>Bot matches lost in a row.</summary>
    public int losesCount;

    /// <summary>The hero that was selected before a rent, given back when the rent ends.</summary>
    public HeroType lastHero = HeroType.None;

    public bool isCharacterRenting;

    /// <summary>The last counted match was won; forgotten at the next scene load.</summary>
    public bool isWinMatch;

    public bool isFirstTimeRateUsShowed;
    public bool secondTimeRentShowed;

    /// <summary>The game count at which a rate request held back by a loss is due.</summary>
    public int showRateUsOnGame;
    public bool isWaitingRU;

    /// <summary>The player went to the store page, so the game never asks again.</summary>
    public bool isRated;
}
