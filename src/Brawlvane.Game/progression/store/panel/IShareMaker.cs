/*
 * Starts a share; in ShareBase the unlock waits until focus returns.
 */
namespace Brawlvane.Progression;

public interface IShareMaker
{
    void CreateShare(HeroType hero);
}
