/*
 * Tells which types count as plain and converts those made of several floats to and from arrays.
 * Rows holds one converter per such type, and the methods look it up by exact type.
 */
namespace Ostrevan.Engine;

/// <summary>The value types that are stored as one number or text, or as a fixed row of floats.</summary>
internal static class PlainValues
{
    /// <summary>
    /// Names, Join and Split must agree in length and order. Color32 splits into parts up to 255,
    /// so Join divides by 255 first: 51 becomes 0.2. Bounds puts the centre in parts 0 to 2 and the
    /// size from 3 on.
    /// </summary>
    private static readonly Dictionary<Type, Row> Rows = new()
    {
        [typeof(Vector2)] = Row.Of<Vector2>(["x", "y"], n => new(n), v => [v.X, v.Y]),
        [typeof(Vector3)] = Row.Of<Vector3>(["x", "y", "z"], n => new(n), v => [v.X, v.Y, v.Z]),
        [typeof(Vector4)] = Row.Of<Vector4>(["x", "y", "z", "w"], n => new(n), v => [v.X, v.Y, v.Z, v.W]),
        [typeof(Quaternion)] =
            Row.Of<Quaternion>(["x", "y", "z", "w"], n => new(n[0], n[1], n[2], n[3]), q => [q.X, q.Y, q.Z, q.W]),
        [typeof(Color)] = Row.Of<Color>(["r", "g", "b", "a"], n => new(new Vector4(n)), c => [c.R, c.G, c.B, c.A]),
        [typeof(Color32)] = Row.Of<Color32>(
            ["r", "g", "b", "a"], n => new Color(new Vector4(n) / 255f), c => [c.R, c.G, c.B, c.A]),
        [typeof(Rect)] = Row.Of<Rect>(
            ["x", "y", "width", "height"], n => new(n[0], n[1], n[2], n[3]), r => [r.X, r.Y, r.Width, r.Height]),
        [typeof(Bounds)] = Row.Of<Bounds>(
            ["x", "y", "z", "width", "height", "depth"],
            n => new(new Vector3(n), new Vector3(n.AsSpan(3))),
            b => [b.Center.X, b.Center.Y, b.Center.Z, b.Size.X, b.Size.Y, b.Size.Z]),
    };

    public static bool Includes(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || Rows.ContainsKey(type);

    /// <summary>
    /// Like Compose and Decompose, only for types in Rows: a number, enumeration or string passes
    /// Includes but throws here.
    /// </summary>
    public static string[] PartNames(Type type) => Rows[type].Names;

    public static object Compose(Type type, float[] parts) => Rows[type].Join(parts);

    public static float[] Decompose(object value) => Rows[value.GetType()].Split(value);

    /// <summary>The number as an integer type or enumeration; null if it has a fraction or does not fit.</summary>
    public static object? ToInteger(decimal number, Type type)
    {
        try
        {
            // Rounds a fraction and throws when out of range, so 300 as a byte ends in the catch,
            // while 2.5 converts and is then refused by IsInteger. An enumeration accepts numbers
            // that name no member.
            object whole = Convert.ChangeType(number, type.IsEnum ? type.GetEnumUnderlyingType() : type);
            return !decimal.IsInteger(number) ? null : type.IsEnum ? Enum.ToObject(type, whole) : whole;
        }
        catch (OverflowException)
        {
            return null;
        }
    }

    private sealed record Row(string[] Names, Func<float[], object> Join, Func<object, float[]> Split)
    {
        /// <summary>
        /// Variance does not cover value types, so the typed functions are wrapped in ones that box
        /// and unbox.
        /// </summary>
        public static Row Of<T>(string[] names, Func<float[], T> join, Func<T, float[]> split) where T : struct =>
            new(names, parts => join(parts), value => split((T)value));
    }
}
