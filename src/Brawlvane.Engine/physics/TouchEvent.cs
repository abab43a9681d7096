namespace Brawlvane.Engine.Physics;

/// <summary>Names the hook through which a component hears of a touch.</summary>
internal enum TouchEvent
{
    ContactBegin,
    ContactEnd,
    TriggerEnter,
    TriggerStay,
    TriggerExit,
}
