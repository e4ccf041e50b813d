namespace Ostrevan.Engine;

/// <summary>
/// Stores a private field, or an auto-property. Loading writes a property's backing field, so no setter runs.
/// Public fields are stored without it, unless they are read-only or <c>[NonSerialized]</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SerializedAttribute : Attribute;

/// <summary>Lets a component, asset or nested record convert between its stored and its working form.</summary>
public interface IStoreHooks
{
    /// <summary>Before its stored fields are copied or written as JSON.</summary>
    void BeforeStore();

    /// <summary>After its stored fields were set. Objects it refers to may not be filled yet.</summary>
    void AfterLoad();
}
