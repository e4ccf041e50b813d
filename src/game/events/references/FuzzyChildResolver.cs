using System.Text.RegularExpressions;

namespace Ostrevan;

/// <summary>Finds and caches the first component under a root whose entity meets some criteria.</summary>
public class FuzzyChildResolver<TComponent, TCriteria>
    where TComponent : Component
    where TCriteria : FuzzyChildCriteria, new()
{
    private readonly List<TComponent> _tempComponents = [];

    private delegate bool CriteriaFilter(string text);

    protected Entity? Root { get; private set; }
    protected TCriteria Criteria { get; private set; } = new();

    // The result, and what it was found with.
    protected TComponent? ComponentCopy { get; private set; }
    protected Entity? RootCopy { get; private set; }
    protected Entity? GoCopy { get; private set; }
    protected string? GoTagCopy { get; private set; }
    protected string? GoNameCopy { get; private set; }
    protected TCriteria CriteriaCopy { get; } = new();

    public void Initialize(Entity? root, TCriteria criteria) => (Root, Criteria) = (root, criteria);

    /// <summary>Null when nothing matches, also for a pattern that is no regular expression.</summary>
    public TComponent? Resolve() => HasValidCache() ? ComponentCopy : Find();

    protected virtual IEnumerable<TComponent> GetChildren()
    {
        _tempComponents.Clear();
        Root.OrNull()?.GetAllInChildren(_tempComponents, includeInactive: true);
        return _tempComponents;
    }

    protected virtual void Cache(TComponent component, Entity entity)
    {
        (ComponentCopy, GoCopy, RootCopy) = (component, entity, Root);
        (CriteriaCopy.TagLookup, CriteriaCopy.Tag, GoTagCopy) = (Criteria.TagLookup, Criteria.Tag, entity.Tag);
        (CriteriaCopy.NameLookup, CriteriaCopy.Name, GoNameCopy) = (Criteria.NameLookup, Criteria.Name, entity.Name);
    }

    protected virtual bool HasValidCache() =>
        ComponentCopy.Exists() && Root == RootCopy
        && Criteria.TagLookup == CriteriaCopy.TagLookup && Criteria.NameLookup == CriteriaCopy.NameLookup
        && (Criteria.TagLookup == FuzzyChildLookup.Skip || (Criteria.Tag, GoCopy?.Tag) == (CriteriaCopy.Tag, GoTagCopy))
        && (Criteria.NameLookup == FuzzyChildLookup.Skip
            || (Criteria.Name, GoCopy?.Name) == (CriteriaCopy.Name, GoNameCopy));

    protected virtual void InvalidateCache() => (ComponentCopy, GoCopy) = (null, null);

    protected virtual bool CustomComponentFilter(TComponent component, Entity entity) => true;

    private static CriteriaFilter Filter(FuzzyChildLookup lookup, string pattern) => lookup switch
    {
        FuzzyChildLookup.StraightCaseSensitive => text => text == pattern,
        FuzzyChildLookup.StraightCaseInsensitive => text => text.Equals(pattern, StringComparison.OrdinalIgnoreCase),
        FuzzyChildLookup.WildcardCaseSensitive => text => text.IsWildcardMatch(pattern),
        FuzzyChildLookup.WildcardCaseInsensitive => text => text.IsWildcardMatchIgnoreCaseInvariant(pattern),
        FuzzyChildLookup.RegexCaseSensitive => RegexFilter(pattern, RegexOptions.None),
        FuzzyChildLookup.RegexCaseInsensitive => RegexFilter(pattern, RegexOptions.IgnoreCase),
        _ => _ => true,
    };

    private static CriteriaFilter RegexFilter(string pattern, RegexOptions options)
    {
        try
        {
            return new Regex(pattern, options | RegexOptions.Singleline | RegexOptions.CultureInvariant).IsMatch;
        }
        catch (ArgumentException)
        {
            return _ => false;
        }
    }

    private TComponent? Find()
    {
        var acceptsTag = Filter(Criteria.TagLookup, Criteria.Tag);
        var acceptsName = Filter(Criteria.NameLookup, Criteria.Name);
        foreach (var component in GetChildren())
        {
            var entity = component.Entity;
            if (!acceptsTag(entity.Tag) || !acceptsName(entity.Name) || !CustomComponentFilter(component, entity))
                continue;

            Cache(component, entity);
            return component;
        }

        InvalidateCache();
        return null;
    }
}
