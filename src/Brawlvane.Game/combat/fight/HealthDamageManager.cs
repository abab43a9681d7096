using Flopnik.Targets;

namespace Managers;

/// <summary>The referee of a fight: the fighters, their damage records, the bars and who won.</summary>
public sealed class HealthDamageManager : Component
{
    /// <summary>The tutorial's fight: set by the lesson.</summary>
    public bool tutorial;

    // TODO: registration, the hit tally, the bars and the decision of a round.
    public void SetPlayerUI(Target target) { }

    public void SetBotUI(Target target) { }

    public void UpdateDamageAmount(Target? damageDealer, Target? damageTaker, float damage) { }

    public void UpdateHealth(Target targ) { }
}
