namespace Ostrevan;

/// <summary>How a tag or name is compared with what was asked for.</summary>
public enum FuzzyChildLookup
{
    Skip,
    StraightCaseSensitive,
    StraightCaseInsensitive,
    WildcardCaseSensitive,
    WildcardCaseInsensitive,
    RegexCaseSensitive,
    RegexCaseInsensitive,
}

/// <summary>What an entity's tag and name must look like.</summary>
[Serializable]
public class FuzzyChildCriteria
{
    public FuzzyChildLookup TagLookup;
    public string Tag = "";
    public FuzzyChildLookup NameLookup;
    public string Name = "";
}
