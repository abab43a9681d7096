namespace Flopnik.Shields;

/// <summary>An older striking bubble with one strength, given when it is raised: the mirror's push, the thorns' damage.</summary>
public abstract class OneStrengthBubble : StrikingBubble
{
    protected abstract float Strength { set; }

    public void ActivateShield(float workTime, Action? endCallback, float strength)
    {
        Strength = strength;
        StartWork(workTime, endCallback);
    }
}
