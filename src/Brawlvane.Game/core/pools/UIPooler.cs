namespace Brawlvane.Core;

/// <summary>Makes copies of a menu's repeated widgets, each kind under its own parent. It keeps no track of them.</summary>
public sealed class UIPooler : Component
{
    public List<UIPoolItem> itemsToPool = [];

    /// <summary>For a scene's builder: makes each row's starting copies a part of the scene.</summary>
    public void GenerateSet()
    {
        foreach (var item in itemsToPool)
        {
            for (var i = 0; i < item.pooledAmount; i++)
                item.pooledObject?.Build().SetParent(item.parent);
        }
    }

    /// <summary>One more copy, or null for a template that no row holds.</summary>
    public SceneObject? CreateNewObject(Template template)
    {
        if (itemsToPool.Find(item => item.pooledObject == template) is { } row)
            return template.Instantiate(row.parent);
        Log.Error($"No {template.Name} object in pool. Returning null");
        return null;
    }
}

/// <summary>A widget of the <see cref="UIPooler"/>, and where its copies go.</summary>
public sealed class UIPoolItem
{
    public Template? pooledObject;

    /// <summary>Copies made by <see cref="UIPooler.GenerateSet"/>.</summary>
    public int pooledAmount = 5;

    public required SceneObject parent;
}
