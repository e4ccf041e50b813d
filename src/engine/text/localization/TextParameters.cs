using System.Text.RegularExpressions;

namespace Ostrevan.Engine;

/// <summary>Values for the placeholders, such as <c>{LEVEL_NUMBER}</c>, in its entity's localized text.</summary>
public sealed class TextParameters : Component
{
    /// <summary>The values to begin with, by name.</summary>
    [Serialized] private Dictionary<string, string> Values = [];

    /// <summary>Shows the text again with the new value.</summary>
    public void Set(string name, string value)
    {
        Values[name] = value;
        Entity.Get<LocalizedText>()?.Localize();
    }

    internal string FillIn(string text) => TermTable.Placeholder.Replace(text, ValueOf);

    private string ValueOf(Match placeholder) => Values.GetValueOrDefault(placeholder.Value[1..^1], placeholder.Value);
}
