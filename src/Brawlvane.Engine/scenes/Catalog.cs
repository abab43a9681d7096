namespace Brawlvane.Engine;

/// <summary>The scenes and templates that can be asked for by name.</summary>
public sealed class Catalog
{
    private readonly OrderedDictionary<string, Action> scenes = [];
    private readonly OrderedDictionary<string, Template> templates = [];

    public static Catalog Current => Runtime.Current.Options.Catalog;

    /// <summary>The scenes' names, in the order in which they were added.</summary>
    public IReadOnlyList<string> SceneNames => scenes.Keys;
    public IReadOnlyList<Template> Templates => templates.Values;

    /// <summary>Adds a scene. Its builder creates the scene's objects.</summary>
    public Catalog AddScene(string name, Action build)
    {
        scenes.Add(name, build);
        return this;
    }

    public Catalog AddTemplate(Template template)
    {
        templates.Add(template.Name, template);
        return this;
    }

    public bool HasScene(string name) => scenes.ContainsKey(name);

    public Template? FindTemplate(string name) => templates.GetValueOrDefault(name);

    internal Action SceneBuilder(string name) =>
        scenes.GetValueOrDefault(name) ?? throw new ArgumentException($"There is no scene named \"{name}\".");
}
