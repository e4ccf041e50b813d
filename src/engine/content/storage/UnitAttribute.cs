namespace Ostrevan.Engine;

/// <summary>
/// What a designer's number is counted in, such as "units a second", for the reference of what content can name. A
/// field whose summary already names its unit says it here too, so that no tool has to guess it from the words.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class UnitAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
