/*
 * Searches the components under a root for the first whose entity passes a tag test and a name
 * test chosen by the criteria. Initialize sets root and criteria; Resolve returns the cached hit
 * while HasValidCache agrees, and otherwise runs Find, which prepares the regexes, picks the two
 * tests and walks GetChildren in order. Cache stores the hit with a copy of what it was found
 * with, so that later changes to the criteria or the entity are noticed. Subclasses can replace
 * the children, add a filter or extend the caching.
 */
using System.Text.RegularExpressions;

namespace Ostrevan;

/// <summary>Finds and caches the first component under a root whose entity meets some criteria.</summary>
public class FuzzyChildResolver<TComponent, TCriteria>
    where TComponent : Component
    where TCriteria : FuzzyChildCriteria, new()
{
    /// <summary>
    /// GetChildren returns this very list, so a second call empties and refills what the first one
    /// returned.
    /// </summary>
    private readonly List<TComponent> _tempComponents = [];

    // One test per kind of lookup, in the order of its values; a regex test uses the expression built for the search.
    private readonly CriteriaFilter[] _tagFilters, _nameFilters;
    private Regex? _tagRegex, _nameRegex;

    public FuzzyChildResolver()
    {
        // The lambdas read the criteria and the regex when a test runs, not here, so one set of
        // filters serves every later Initialize and Find.
        _tagFilters = NewFilters(() => Criteria.Tag, () => _tagRegex);
        _nameFilters = NewFilters(() => Criteria.Name, () => _nameRegex);
    }

    private delegate bool CriteriaFilter(string text);

    protected Entity? Root { get; private set; }
    protected TCriteria Criteria { get; private set; } = new();

    // The result, and what it was found with.
    protected TComponent? ComponentCopy { get; private set; }
    protected Entity? RootCopy { get; private set; }
    protected Entity? GoCopy { get; private set; }
    protected string? GoTagCopy { get; private set; }
    protected string? GoNameCopy { get; private set; }
    /// <summary>
    /// A separate object filled field by field: the criteria may be changed in place, and a kept
    /// reference to them would always equal itself.
    /// </summary>
    protected TCriteria CriteriaCopy { get; } = new();

    /// <summary>
    /// Leaves the cache alone, so initialising again with the same root and equal criteria still
    /// returns the earlier hit.
    /// </summary>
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

    /// <summary>
    /// A skipped lookup ignores its text: renaming the found entity forces a new search only if
    /// names are compared. A better match that appears earlier among the children goes unnoticed
    /// while the old hit stays valid.
    /// </summary>
    protected virtual bool HasValidCache() =>
        ComponentCopy.Exists() && Root == RootCopy
        && Criteria.TagLookup == CriteriaCopy.TagLookup && Criteria.NameLookup == CriteriaCopy.NameLookup
        && (Criteria.TagLookup == FuzzyChildLookup.Skip || (Criteria.Tag, GoCopy?.Tag) == (CriteriaCopy.Tag, GoTagCopy))
        && (Criteria.NameLookup == FuzzyChildLookup.Skip
            || (Criteria.Name, GoCopy?.Name) == (CriteriaCopy.Name, GoNameCopy));

    protected virtual void InvalidateCache() => (ComponentCopy, GoCopy) = (null, null);

    protected virtual bool CustomComponentFilter(TComponent component, Entity entity) => true;

    /// <summary>
    /// Indexed by the numeric value of FuzzyChildLookup, so the order here must follow the enum.
    /// The last two are alike because case is settled in the options of the regex.
    /// </summary>
    private static CriteriaFilter[] NewFilters(Func<string> pattern, Func<Regex?> regex) =>
    [
        static _ => true,
        text => text == pattern(),
        text => text.Equals(pattern(), StringComparison.OrdinalIgnoreCase),
        text => text.IsWildcardMatch(pattern()),
        text => text.IsWildcardMatchIgnoreCaseInvariant(pattern()),
        text => regex()?.IsMatch(text) == true,
        text => regex()?.IsMatch(text) == true,
    ];

    /// <summary>Null for a lookup that is no regex, and for a pattern that is no regular expression.</summary>
    private static Regex? RegexOf(FuzzyChildLookup lookup, string pattern)
    {
        if (lookup is not (FuzzyChildLookup.RegexCaseSensitive or FuzzyChildLookup.RegexCaseInsensitive))
            return null;

        // Singleline lets a dot match a line break as well.
        var options = RegexOptions.Singleline | RegexOptions.CultureInvariant;
        if (lookup == FuzzyChildLookup.RegexCaseInsensitive)
            options |= RegexOptions.IgnoreCase;
        try
        {
            return new Regex(pattern, options);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>
    /// A value outside the enum, such as 9 with these seven filters, falls back to the first one,
    /// which accepts everything.
    /// </summary>
    private static CriteriaFilter FilterOf(CriteriaFilter[] filters, FuzzyChildLookup lookup) =>
        (int)lookup >= 0 && (int)lookup < filters.Length ? filters[(int)lookup] : filters[0];

    private TComponent? Find()
    {
        // Must precede the loop, as the regex tests read these fields; a null one makes its test
        // reject every text.
        _tagRegex = RegexOf(Criteria.TagLookup, Criteria.Tag);
        _nameRegex = RegexOf(Criteria.NameLookup, Criteria.Name);
        var acceptsTag = FilterOf(_tagFilters, Criteria.TagLookup);
        var acceptsName = FilterOf(_nameFilters, Criteria.NameLookup);
        foreach (var component in GetChildren())
        {
            var entity = component.Entity;
            if (!acceptsTag(entity.Tag) || !acceptsName(entity.Name) || !CustomComponentFilter(component, entity))
                continue;

            Cache(component, entity);
            return component;
        }

        // Clearing the component makes HasValidCache fail, so after a miss each Resolve searches
        // again and can find something added since.
        InvalidateCache();
        return null;
    }
}
