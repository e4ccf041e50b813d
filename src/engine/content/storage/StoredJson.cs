/*
 * Converts an object's stored fields to JSON text and back, with StoredType supplying the fields
 * and IsData deciding which take part. Writing recurses from Write through MembersOf, guided by
 * each declared type. Reading recurses from ReadFields through Read, which hands the current value
 * down so that text may name just a part of it. FromJson is an Overlay on a fresh instance;
 * Overlay reads twice, running the load hooks only in the second pass.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Ostrevan.Engine;

/// <summary>
/// An object's stored fields as JSON: by exact name and in order, enumerations as numbers, unknown keys ignored.
/// References to engine objects, bound events and dictionaries are not data and are left out.
/// </summary>
public static class StoredJson
{
    public static string ToJson(object value, bool indented = false)
    {
        using var stream = new MemoryStream();
        var options = new JsonWriterOptions
        {
            Indented = indented,
            IndentSize = 4,
            NewLine = "\n",
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        // Disposing the writer flushes it into the stream, so its scope has to close before
        // ToArray takes the bytes.
        using (var writer = new Utf8JsonWriter(stream, options))
            Write(writer, value, value.GetType());
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>A new instance, with its constructor's defaults for absent keys.</summary>
    /// <exception cref="JsonException">The text is not a JSON object, or a value is of the wrong kind.</exception>
    public static T FromJson<T>(string json)
    {
        // Held as an object so that a struct stays in one box, whose fields Overlay sets, until
        // the cast takes it out.
        object value = StoredType.Of(typeof(T)).CreateFilled();
        Overlay(json, value);
        return (T)value;
    }

    /// <summary>Sets the fields that the text names. Bad text changes no field.</summary>
    /// <exception cref="JsonException">The text is not a JSON object, or a value is of the wrong kind.</exception>
    public static void Overlay(string json, object target)
    {
        try
        {
            using var document = JsonDocument.Parse(json);

            // A rehearsal on a blank instance finds every mistake before the target is touched.
            ReadFields(document.RootElement, StoredType.Of(target.GetType()).CreateFilled(), runHooks: false);
            ReadFields(document.RootElement, target, runHooks: true);
        }
        catch (Exception exception)
            when (exception is InvalidOperationException or FormatException or ArgumentException)
        {
            throw new JsonException($"The text does not describe a {target.GetType().Name}.", exception);
        }
    }

    /// <summary>
    /// Follows sequences down to their items: a list of lists of numbers is data, a list of engine
    /// objects is not.
    /// </summary>
    private static bool IsData(Type type) => StoredType.KindOf(type) switch
    {
        StoredKind.Plain => true,
        StoredKind.Sequence => IsData(StoredType.ItemTypeOf(type)),
        StoredKind.Record => !type.IsAbstract && !type.IsAssignableTo(typeof(BoundEventBase)),
        _ => false,
    };

    private static void Write(Utf8JsonWriter writer, object? value, Type type)
    {
        // Order matters: text, bool, float and double are IConvertible too. The decimal case would
        // turn true into 1 and overflow on a float such as 1e30.
        switch (value)
        {
            case string or char:
            case null when type == typeof(string):
                writer.WriteStringValue(value?.ToString() ?? "");
                break;
            case null:
                writer.WriteNullValue();
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            // JSON has no NaN or infinity and WriteNumberValue throws on them, so they become
            // strings, which ReadPlain parses back.
            case float or double when !double.IsFinite(Convert.ToDouble(value)):
                writer.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
            case float number:
                writer.WriteNumberValue(number);
                break;
            case double number:
                writer.WriteNumberValue(number);
                break;
            case IConvertible:
                writer.WriteNumberValue(Convert.ToDecimal(value));
                break;
            case IList items:
                writer.WriteStartArray();
                foreach (object? item in items)
                    Write(writer, item, StoredType.ItemTypeOf(type));
                writer.WriteEndArray();
                break;
            default:
                writer.WriteStartObject();
                foreach (var (name, member, memberType) in MembersOf(value))
                {
                    writer.WritePropertyName(name);
                    Write(writer, member, memberType);
                }

                writer.WriteEndObject();
                break;
        }
    }

    private static IEnumerable<(string Name, object? Value, Type Type)> MembersOf(object value)
    {
        var type = value.GetType();
        if (PlainValues.Includes(type))
            return PlainValues.PartNames(type).Zip(PlainValues.Decompose(value), (n, part) =>
                (n, (object?)part, typeof(float)));

        (value as IStoreHooks)?.BeforeStore();
        // The hook has run, but each field is fetched only as Write loops. For a struct, both work
        // on the same box, so the hook's changes reach the text but not the owner's field.
        return StoredType.Of(type).Fields.ToArray().Where(f => IsData(f.Type)).Select(f =>
            (f.Name, f.Get(value), f.Type));
    }

    /// <summary>
    /// Changes the target in place and returns it, because a struct arrives boxed and the caller
    /// has to store the box back. An element that is no object throws in EnumerateObject.
    /// </summary>
    private static object ReadFields(JsonElement element, object target, bool runHooks)
    {
        var stored = StoredType.Of(target.GetType());
        foreach (var member in element.EnumerateObject())
        {
            if (stored.Find(member.Name) is { } field && IsData(field.Type))
                field.Set(target, Read(member.Value, field.Type, field.Get(target), runHooks));
        }

        // Comes after the loop because a null in the text may just have cleared a field that must
        // not be null, and before AfterLoad so that the hook sees no such gaps.
        stored.FillGaps(target);
        if (runHooks)
            (target as IStoreHooks)?.AfterLoad();
        return target;
    }

    private static object? Read(JsonElement element, Type type, object? current, bool runHooks)
    {
        // A null clears a reference but leaves a value type at its current value. A list item has
        // none, and MakeSequence then stores the item type's default.
        if (element.ValueKind == JsonValueKind.Null)
            return type.IsValueType ? current : null;

        type = Nullable.GetUnderlyingType(type) ?? type;
        // A sequence is replaced whole: [9] over [1, 2, 3] leaves [9]. A record is changed in
        // place, so fields that the text omits keep their values.
        return StoredType.KindOf(type) switch
        {
            StoredKind.Plain => ReadPlain(element, type, current),
            StoredKind.Sequence => StoredType.MakeSequence(
                type, [.. element.EnumerateArray().Select(item =>
                    Read(item, StoredType.ItemTypeOf(type), null, runHooks))]),
            _ => ReadFields(element, current ?? StoredType.Of(type).CreateFilled(), runHooks),
        };
    }

    private static object ReadPlain(JsonElement element, Type type, object? current)
    {
        if (type == typeof(string) || type == typeof(char))
            return Convert.ChangeType(element.GetString()!, type);
        if (type == typeof(bool))
            return element.GetBoolean();
        // ToString gives a number's digits or a string's content, so both 1.5 and "NaN" parse.
        if (type == typeof(float) || type == typeof(double))
            return Convert.ChangeType(double.Parse(element.ToString(), CultureInfo.InvariantCulture), type);
        if (type.IsPrimitive || type.IsEnum)
            return PlainValues.ToInteger(element.GetDecimal(), type)
                ?? throw new FormatException($"{element} is no {type.Name}.");

        // Parts that the text omits come from the current value: (1, 2, 3) with only its second
        // part given as 5 becomes (1, 5, 3).
        float[] parts = PlainValues.Decompose(current ?? Activator.CreateInstance(type)!);
        foreach (var (index, name) in PlainValues.PartNames(type).Index())
        {
            if (element.TryGetProperty(name, out var part))
                parts[index] = (float)ReadPlain(part, typeof(float), null);
        }

        return PlainValues.Compose(type, parts);
    }
}
