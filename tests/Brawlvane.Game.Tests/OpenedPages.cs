namespace Brawlvane.Game.Tests;

/// <summary>Stands in for the desktop's browser: keeps the addresses that it is asked to open, in order.</summary>
public sealed class OpenedPages(List<string> addresses) : IBrowser
{
    public void Open(string address) => addresses.Add(address);
}
