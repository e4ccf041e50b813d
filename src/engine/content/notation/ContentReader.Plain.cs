/*
 * Turns content nodes into layers, tags and plain values such as numbers, text, enums, colours and
 * rotations. ReadPlain chooses the notation by the target type, not by the node, and leaves enums,
 * colours and number lists to helpers that report a misfit themselves and give null. ReadScalar
 * reports nothing; its null makes ReadPlain call Mismatch. ReadLayer and ReadTag give a value even
 * after reporting.
 */
using System.Globalization;

namespace Ostrevan.Engine;

public sealed partial class ContentReader
{
    /// <summary>A list of numbers of a length within the limits; null, and reported, for anything else.</summary>
    public float[]? ReadNumbers(DataNode node, int least, int most)
    {
        if (node is DataList list && list.Count >= least && list.Count <= most)
            return [.. list.Select(Read<float>)];

        Report(node, $"expected a list of {(least == most ? least : $"{least} to {most}")} numbers");
        return null;
    }

    public int ReadLayer(DataNode node)
    {
        string name = node.ToString()!;
        // Index 0 is a valid layer, and it is also what an unknown name falls back to.
        if (Layers.IndexOf(name) is >= 0 and var layer)
            return layer;

        Report(node, $"unknown layer '{name}'{Spelling.Hint(name, ProjectSettings.Current.Layers)}");
        return 0;
    }

    public string ReadTag(DataNode node)
    {
        string tag = node.ToString()!;
        // Untagged is accepted without being listed in the project's tags; an unknown tag is
        // reported but still returned.
        if (tag != Entity.Untagged && !ProjectSettings.Current.Tags.Contains(tag))
            Report(node, $"unknown tag '{tag}'{Spelling.Hint(tag, ProjectSettings.Current.Tags)}");
        return tag;
    }

    private object? ReadPlain(DataNode node, Type type)
    {
        if (type.IsEnum)
            return ReadEnum(node, type);
        if (type.IsPrimitive || type == typeof(string))
            return (node is DataScalar scalar ? ReadScalar(scalar, type) : null) ?? Mismatch(node, type, null);
        if (type == typeof(Color))
            return ReadColor(node);
        // The cast is lifted, so a colour that could not be read stays null.
        if (type == typeof(Color32))
            return (Color32?)ReadColor(node);
        if (type == typeof(Quaternion))
            return ReadNumbers(node, 3, 3) is { } angles ? Quaternion.Euler(new Vector3(angles)) : null;

        int count = PlainValues.PartNames(type).Length;
        // One number fills every part, so 2 for a type of three parts gives 2, 2, 2; a list must
        // have exactly one number per part.
        float[]? parts =
            node is DataScalar ? [.. Enumerable.Repeat(Read<float>(node), count)] : ReadNumbers(node, count, count);
        return parts is null ? null : PlainValues.Compose(type, parts);
    }

    private static object? ReadScalar(DataScalar scalar, Type type)
    {
        if (type == typeof(string))
            return scalar.IsNull ? "" : scalar.Text;
        if (type == typeof(bool))
            return scalar.Text switch { "true" => true, "false" => false, _ => null };
        if (type == typeof(char))
            return scalar.Text is [var only] ? only : null;
        if (type == typeof(float) || type == typeof(double))
            return scalar.TryGetNumber(out double number) ? Convert.ChangeType(number, type) : null;

        // Decimal holds large whole numbers exactly where a double would round them past 2^53. The
        // style also admits exponents, so "1e3" arrives as 1000.
        return decimal.TryParse(scalar.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out decimal whole)
            ? PlainValues.ToInteger(whole, type)
            : null;
    }

    private object? ReadEnum(DataNode node, Type type)
    {
        // Only a flags enum may be a list: [A, B] becomes "A,B", which TryParse combines. An empty
        // list becomes "0", no flags, since empty text would not parse.
        bool fits = node is DataScalar || type.IsDefined(typeof(FlagsAttribute), false);
        string text = node is DataList { Count: 0 } ? "0" : string.Join(',', node.AsItems());
        if (fits && Enum.TryParse(type, text, out object? value))
            return value;

        Report(node, $"'{text}' is no {type.Name}; there are {string.Join(", ", Enum.GetNames(type))}");
        return null;
    }

    private Color? ReadColor(DataNode node)
    {
        // Three numbers mean opaque: [1, 0.5, 0] gets an alpha of 1.
        if (node is DataList)
            return ReadNumbers(node, 3, 4) is { } n ? new Color(n[0], n[1], n[2], n.Length > 3 ? n[3] : 1f) : null;
        if (node is DataScalar scalar && Color.TryParseHex(scalar.Text, out var color))
            return color;

        Report(node, $"expected a colour such as \"#ff8800\" (in quotes), found '{node}'");
        return null;
    }
}
