/*
 * CellMaker calls it on start with the catalogue's heroes, in order.
 */
namespace Brawlvane.Progression;

public interface IScrollCreatedEventInvoker
{
    void InvokeScrollCreated(List<HeroType> heroes);
}
