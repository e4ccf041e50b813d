/*
 * Calls by name, index or float all come down to an index into Lists, and the chosen list makes
 * and keeps the instances, as children of this component. The lifecycle hooks also create the
 * lists whose Create mode matches the moment, and disabling destroys those set to WhenDisabled. A
 * name or index that matches no list changes nothing.
 */
namespace Ostrevan;

/// <summary>Makes children from named lists of templates. Unknown names and indices are ignored.</summary>
public abstract class ListSpawner<TList> : Behaviour where TList : SpawnList
{
    public TList[] Lists = [];

    public void CreateWithIndex(int index) => Lists.ElementAtOrDefault(index)?.CreateList(this);

    public void DestroyWithIndex(int index) => Lists.ElementAtOrDefault(index)?.DestroyList();

    /// <summary>Destroys every list and, while the component is switched on, creates this one.</summary>
    public void ReplaceWithIndex(int index)
    {
        // Checked before anything is destroyed, so an unknown index leaves the current instances
        // standing.
        if (index < 0 || index >= Lists.Length)
            return;

        // Emptying the lists first also lets a CreateOnce list be made again, since it refuses
        // while it holds instances.
        DestroyAllLists();
        if (Enabled)
            CreateWithIndex(index);
    }

    public void CreateWithName(string listName) => CreateWithIndex(IndexOf(listName));

    public void DestroyWithName(string listName) => DestroyWithIndex(IndexOf(listName));

    public void ReplaceWithName(string listName)
    {
        // While switched off this does nothing, unlike the index and float forms, which still
        // destroy every list.
        if (Enabled)
            ReplaceWithIndex(IndexOf(listName));
    }

    public void CreateWithFloat(float index) => CreateWithIndex(Scalar.ToInt(index));

    public void DestroyWithFloat(float index) => DestroyWithIndex(Scalar.ToInt(index));

    public void ReplaceWithFloat(float index) => ReplaceWithIndex(Scalar.ToInt(index));

    public void DestroyAllLists()
    {
        for (int i = Lists.Length - 1; i >= 0; i--)
            Lists[i].DestroyList();
    }

    /// <summary>For wires that pass a float, which is ignored.</summary>
    public void DestroyAllListsDynamic(float value) => DestroyAllLists();

    protected override void WhenCreated()
    {
        foreach (var list in Lists)
            list.Initialize();
        CreateAll(CreateMode.AtCreation);
    }

    protected override void WhenEnabled() => CreateAll(CreateMode.WhenEnabled);

    protected override void WhenStarted() => CreateAll(CreateMode.AtStart);

    protected override void WhenDisabled()
    {
        foreach (var list in Lists)
        {
            if (list.Destroy == DestroyMode.WhenDisabled)
                list.DestroyList();
        }
    }

    /// <summary>
    /// An empty name gives -1, so it never picks an unnamed list; of lists sharing a name, the
    /// first wins.
    /// </summary>
    private int IndexOf(string listName) =>
        string.IsNullOrEmpty(listName) ? -1 : Array.FindIndex(Lists, list => list.Name == listName);

    private void CreateAll(CreateMode moment)
    {
        foreach (var list in Lists)
        {
            if (list.Create == moment)
                list.CreateList(this);
        }
    }
}

public sealed class PoolInstantiator : ListSpawner<PoolInstantiatorList>;

public sealed class TemplateChildren : ListSpawner<TemplateChildrenList>;
