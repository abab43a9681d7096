namespace Brawlvane.Core;

/// <summary>Switches scene objects on and off.</summary>
public interface IActivator
{
    void Activate(SceneObject obj);

    void Deactivate(SceneObject obj);
}
