/*
 * Decides the premium bonuses; both WonTime answers are true before a win.
 */
namespace Brawlvane.Meta.OlderRoulette;

public interface IPremiumInspector
{
    float PremiumChance(bool isOneDay);
}

public interface IOnePAWonTime
{
    bool GetOnePAWonTime();
}

public interface IThreePAWonTime
{
    bool GetThreePAWonTime();
}
