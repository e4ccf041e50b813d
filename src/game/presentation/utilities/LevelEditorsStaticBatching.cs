namespace Ostrevan;

/// <summary>
/// Batches scenery by its names. Below an entity called "static_…", all that is in or under children with the same
/// prefix, such as "tree_1" and "tree_2", becomes one static batch.
/// </summary>
public sealed class LevelEditorsStaticBatching : Behaviour
{
    private const string RootPrefix = "static_";

    protected override void WhenCreated()
    {
        foreach (var group in Entity.GetAllInChildren<MeshRenderer>().GroupBy(GroupOf, renderer => renderer.Entity))
        {
            if (group.Key is { } key)
                StaticBatching.Combine(group, key.Root);
        }
    }

    private (Entity Root, string Name)? GroupOf(MeshRenderer renderer)
    {
        string childName = "";
        for (var step = renderer.Transform; step != Transform; step = step.Parent!)
        {
            if (step.Name.StartsWith(RootPrefix, StringComparison.Ordinal))
                return childName.IndexOf('_') is >= 0 and var end ? (step.Entity, childName[..end]) : null;
            childName = step.Name;
        }

        return null;
    }
}
