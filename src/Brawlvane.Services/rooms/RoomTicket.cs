namespace Brawlvane.Services.Rooms;

/// <summary>Where a game finds the rooms, and the login that it shows them.</summary>
/// <param name="Host">The server's name or address.</param>
/// <param name="Port">The rooms' UDP port.</param>
/// <param name="Token">The token of a login at the same server's backend.</param>
public sealed record RoomTicket(string Host, int Port, string Token);
