namespace Brawlvane.Match;

/// <summary>The offers made during a match, among them renting a hero for one match.</summary>
public sealed class CustomOffer : Component
{
    // TODO: the offers themselves, and giving the rented hero back.
    public static bool IsCharacterRented => false;

    public static void OnRentingEnd() { }

    // TODO: hold the offer object itself; until then it is looked up among the loaded objects, where the root object has one.
    public static CustomOffer? instance => Scenes.Find<CustomOffer>();

    /// <summary>An offer is due at this match's end, so no video follows the win.</summary>
    public bool IsAnyOffersInThisGameOver() => false;

    /// <summary>Counts a finished bot match toward the offers, won or lost.</summary>
    public void LoosesCounting(bool lose)
    {
    }

    /// <summary>After the claim, offers a hero to rent or asks for a rating, when one is due.</summary>
    public void ShowRentAndRate()
    {
    }

    /// <summary>True while a one-more-chance offer holds back a lethal hit on the player.</summary>
    public bool IsRunOneMoreOffer;
}
