namespace Brawlvane.Engine.Physics;

/// <summary>The names of the 32 physics layers, and which of them meet. At first all do.</summary>
public sealed class LayerTable
{
    public const int Count = 32;

    private readonly Dictionary<string, int> numbers = [];
    private readonly LayerMask[] passes = new LayerMask[Count];

    public static LayerTable Current => PhysicsWorld.Current.Layers;

    /// <summary>Raised when two layers start or stop meeting.</summary>
    internal event Action? Changed;

    public void Name(int layer, string name) => numbers[name] = layer;

    public int Number(string name) =>
        numbers.TryGetValue(name, out var layer) ? layer : throw new ArgumentException($"No layer is named \"{name}\".");

    /// <summary>Whether shapes on these layers collide and set off each other's triggers.</summary>
    public bool Meet(int a, int b) => !passes[a].Contains(b);

    public void SetMeet(int a, int b, bool meet)
    {
        if (Meet(a, b) == meet)
            return;
        passes[a] = meet ? passes[a].Without(b) : passes[a].With(b);
        passes[b] = meet ? passes[b].Without(a) : passes[b].With(a);
        Changed?.Invoke();
    }
}
