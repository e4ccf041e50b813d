/*
 * Parses a condition from content into a comparison and a number, and tests one parameter's value
 * against them. Reading stores only the parameter's name; AnimationGraph sets Slot later, and
 * until then Holds is false.
 */
using System.Globalization;

namespace Ostrevan.Engine;

/// <summary>A test of a parameter. In content: <c>Jump</c>, <c>not isGrounded</c> or <c>Speed &gt; 0.1</c>.</summary>
[Serializable]
public sealed class AnimationCondition : IReadFromContent
{
    private Comparison _comparison;
    private float _value;

    /// <summary>
    /// In the order of the signs in Read, whose index is cast to this. Unequal comes first, so a
    /// bare name tests for != 0.
    /// </summary>
    private enum Comparison
    {
        Unequal,
        Equal,
        Less,
        Greater,
    }

    public string Parameter { get; private set; } = "";

    /// <summary>The parameter's place in the graph; -1 for an unknown one.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>
    /// With no slot even a "not" condition fails.
    /// </summary>
    internal bool Holds(float[] parameters) => Slot >= 0 && _comparison switch
    {
        Comparison.Equal => parameters[Slot] == _value,
        Comparison.Less => parameters[Slot] < _value,
        Comparison.Greater => parameters[Slot] > _value,
        _ => parameters[Slot] != _value,
    };

    void IReadFromContent.Read(DataNode node, ContentReader reader)
    {
        switch (reader.Read<string>(node)?.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            case [var name]:
                Parameter = name;
                break;
            case ["not", var name]:
                (Parameter, _comparison) = (name, Comparison.Equal);
                break;
            // "Speed > 0.1" gives index 3, Greater, and the value 0.1. The invariant culture reads
            // the point alike on every machine.
            case [var name, var sign, var number] when Array.IndexOf(["!=", "==", "<", ">"], sign) is >= 0 and var index
                && float.TryParse(number, CultureInfo.InvariantCulture, out _value):
                (Parameter, _comparison) = (name, (Comparison)index);
                break;
            default:
                reader.Report(node, "a condition is \"Name\", \"not Name\", or a name, one of < > == != and a number");
                break;
        }
    }
}
