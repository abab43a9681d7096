namespace Brawlvane.Meta.OlderRoulette;

/// <summary>The earlier roulette's screen. It holds the installer's services and does nothing with them.</summary>
public sealed class Roulette : Component
{
    public Table? table;
    public IExchangeable? exchanger;

    public void Construct(Table table, IExchangeable exchanger) => (this.table, this.exchanger) = (table, exchanger);

    public void InitializeRoulette() { }
}
