namespace Brawlvane.Engine;

/// <summary>A named recipe for an object tree. Every copy is built afresh, so it shares nothing with another.</summary>
public sealed class Template(string name, Func<SceneObject> build)
{
    public string Name => name;

    /// <summary>Builds a copy and leaves it dormant, for the caller to adjust and then wake.</summary>
    public SceneObject Build()
    {
        var copy = build();
        copy.Name = name;
        return copy;
    }

    public SceneObject Instantiate(SceneObject? parent = null)
    {
        var copy = Build();
        copy.SetParent(parent);
        copy.Wake();
        return copy;
    }

    public SceneObject Instantiate(Vector2 position, float rotation = 0)
    {
        var copy = Build();
        (copy.Transform.Position, copy.Transform.Rotation) = (position, rotation);
        copy.Wake();
        return copy;
    }

    public override string ToString() => name;
}
