/*
 * Takes the middle card's index, which is 0 while the carousel is empty.
 */
namespace Brawlvane.Progression;

public interface IScrollIndexEventInvoker
{
    void InvokeIndex(int index);
}
