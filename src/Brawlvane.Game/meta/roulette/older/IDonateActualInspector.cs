/*
 * Tells whether a donation is recent enough to favour rare prizes.
 */
namespace Brawlvane.Meta.OlderRoulette;

public interface IDonateActualInspector
{
    bool IsDonateActual();
}

/// <summary>Groups the donation questions.</summary>
public interface IDonateInspector : IDonateActualInspector;
