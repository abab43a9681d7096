/*
 * Joins each invoker interface to its matching event, so that senders and hearers need to hold
 * only the interface they use. Handlers run inside the invoking call, in order of subscription.
 * Nothing is stored or replayed, so a listener must subscribe before the call it wants to hear.
 */
namespace Brawlvane.Progression;

/// <summary>The hero store's one event hub, through which its carousel, stage, buttons and buyers talk.</summary>
public sealed class StoreEventHandler : IScrollIndexEvent, IScrollIndexEventInvoker, IScrollCreatedEvent,
    IScrollCreatedEventInvoker, IHeroUnlockEvent, IHeroUnlockEventInvoker, IOnHeroScrollSelectedEvent,
    IOnHeroScrollSelectedEventInvoker
{
    public event Action<int>? OnIndexChangeEvent;

    public event Action<List<HeroType>>? OnScrollCreatedEvent;

    public event Action<HeroType>? OnUnlockHeroEvent;

    public event Action<HeroType>? OnHeroScrollSelectedEvent;

    /// <summary>
    /// The same index can come many times during one move, as repeats are passed on.
    /// </summary>
    public void InvokeIndex(int index) => OnIndexChangeEvent?.Invoke(index);

    public void InvokeScrollCreated(List<HeroType> heroes) => OnScrollCreatedEvent?.Invoke(heroes);

    public void OnUnlockHeroInvoke(HeroType hero) => OnUnlockHeroEvent?.Invoke(hero);

    public void OnHeroScrollSelectedInvoke(HeroType hero) => OnHeroScrollSelectedEvent?.Invoke(hero);
}
