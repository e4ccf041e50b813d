namespace Ostrevan;

/// <summary>How a city object picks its model from its group.</summary>
public enum GeoObjectGenerationMode
{
    ByIndex,
    Random,

    /// <summary>Each model once, in a random order, before any comes again.</summary>
    Shuffle,
}

/// <summary>What casts the shadow of a model that brings none.</summary>
public enum GeoObjectShadowSource
{
    LastLODRenderer,
    FirstLODRenderer,
    FirstCollider,
}
