namespace Ostrevan;

/// <summary>An entity that a list made, and what from.</summary>
public readonly record struct TemplateInstance(Entity Template, Entity Instance);

/// <summary>Templates that are made and destroyed together, as children of their owner.</summary>
public abstract class SpawnList
{
    /// <summary>What wires call the list.</summary>
    public string Name = "";

    public CreateMode Create;
    public DestroyMode Destroy;
    public SelectMode Select;

    /// <summary>Whether a creation does nothing while the list holds instances.</summary>
    public bool CreateOnce = true;

    /// <summary>An empty entry makes nothing.</summary>
    public Entity?[] Templates = [];

    private Shuffler<Entity?>? _shuffler;

    /// <summary>In order of creation; instances that others destroyed stay listed.</summary>
    public List<TemplateInstance> Instances { get; } = [];

    public void Initialize() => Instances.EnsureCapacity(Select == SelectMode.All ? Templates.Length : 1);

    public void CreateList(Component owner)
    {
        if (Templates.Length == 0 || (CreateOnce && Instances.Count > 0))
            return;

        switch (Select)
        {
            case SelectMode.OneRandom:
                CreateInstance(Templates[RandomSource.Game.Range(0, Templates.Length)], owner);
                break;
            case SelectMode.OneShuffled:
                _shuffler ??= new Shuffler<Entity?>(Templates);
                CreateInstance(Templates[_shuffler.NextIndex(Templates)], owner);
                break;
            case SelectMode.All:
                foreach (var template in Templates)
                    CreateInstance(template, owner);
                break;
        }
    }

    public void DestroyList()
    {
        for (int i = Instances.Count - 1; i >= 0; i--)
            Lifetime.Destroy(Instances[i].Instance);
        Instances.Clear();
    }

    private void CreateInstance(Entity? template, Component owner)
    {
        if (template.Exists())
            Instances.Add(new TemplateInstance(template, Lifetime.Instantiate(template, owner.Transform)));
    }
}

[Serializable]
public sealed class PoolInstantiatorList : SpawnList;

[Serializable]
public sealed class TemplateChildrenList : SpawnList;
