namespace Brawlvane.Core;

/// <summary>Switches scene objects on and off; one that is already so is left alone.</summary>
public sealed class ObjectActivator : IActivator
{
    public void Activate(SceneObject obj) => obj.Active = true;

    public void Deactivate(SceneObject obj) => obj.Active = false;
}
