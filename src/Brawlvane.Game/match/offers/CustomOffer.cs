namespace Brawlvane.Match;

/// <summary>The offers made during a match, among them renting a hero for one match.</summary>
public sealed class CustomOffer : Component
{
    // TODO: the offers themselves, and giving the rented hero back.
    public static bool IsCharacterRented => false;

    public static void OnRentingEnd() { }
}
