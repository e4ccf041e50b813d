using System.Collections.Immutable;

namespace Ostrevan.Engine;

/// <param name="Declared">Where its type was first named.</param>
internal sealed record ComponentPlan(Type Type, string? Alias, DataMap Fields, SourceLine Declared);

/// <summary>An entity with all its templates, parameters and overrides worked in, ready to be built.</summary>
/// <param name="Settings">Its tag, layer, switch and pose.</param>
/// <param name="TopOf">The template files whose top entity it is.</param>
internal sealed record EntityPlan(
    DataMap Settings,
    ImmutableArray<ComponentPlan> Components,
    ImmutableList<(string Name, EntityPlan Plan)> Children,
    ImmutableArray<string> TopOf)
{
    public static EntityPlan Empty { get; } = new(new DataMap(default, []), [], [], []);
}

internal sealed record AssetPlan(Type Type, DataMap Fields);
