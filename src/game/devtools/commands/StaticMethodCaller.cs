using System.Globalization;
using System.Reflection;
using System.Text;

namespace Ostrevan;

/// <summary>
/// Runs a command such as <c>Type::Method(42, "text")</c>. It can call anything, so it must never be given text from
/// a deep link, the configuration or a save.
/// </summary>
public sealed class StaticMethodCaller : DataAsset
{
    private const string Separator = "::";
    private const string EscapeLetters = "\"'0\\bnrt";
    private const string EscapedCharacters = "\"'\0\\\b\n\r\t";

    /// <summary>A command that is wrong in any way, or whose method throws, does nothing more.</summary>
    public static void Execute(string? command)
    {
        int separator = command?.IndexOf(Separator, StringComparison.Ordinal) ?? -1;
        if (separator <= 0)
            return;

        // The lookup and the cutting of the name are guarded too, so that an overloaded name or a "(" before the "::"
        // cannot throw out of a console.
        try
        {
            int startIdx = command!.IndexOf('(');
            string name = command[(separator + Separator.Length)..(startIdx < 0 ? command.Length : startIdx)];
            var method = TypeExt.FindType(command[..separator])
                ?.GetMethod(name, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic);
            method?.Invoke(null, startIdx < 0 ? [] : GetArgs(command, startIdx, method.GetParameters()));
        }
        catch (Exception)
        {
            // A typing mistake must not disturb the game that is being examined.
        }
    }

    /// <summary>Reads the list that opens at <paramref name="startIdx"/>: one value for each parameter.</summary>
    public static object[] GetArgs(string command, int startIdx, ParameterInfo[] parameters)
    {
        if (startIdx < command.Length && command[startIdx] != '(')
            throw new FormatException($"( expected at {startIdx}");

        var args = new List<object>();
        int at = startIdx + 1;
        while (SkipBlanks(command, ref at) && command[at] != ')')
        {
            string token = command[at] == '"' ? ReadQuoted(command, ref at) : ReadBare(command, ref at);
            if (!SkipBlanks(command, ref at))
                break;
            if (command[at] is not (',' or ')'))
                throw Unexpected(command, at);
            if (args.Count == parameters.Length)
                throw new FormatException($"Too much arguments parsed at moment of {startIdx}");

            args.Add(GetArgValue(parameters[args.Count].ParameterType, token));
            if (command[at++] == ')')
                break;
        }

        return args.Count == parameters.Length
            ? [.. args]
            : throw new FormatException(
                $"Parsed {args.Count} arguments but expected {parameters.Length} in \"{command}\"");
    }

    public static object GetArgValue(Type type, string token)
    {
        var culture = CultureInfo.InvariantCulture;
        try
        {
            return (type.IsEnum ? TypeCode.Object : Type.GetTypeCode(type)) switch
            {
                TypeCode.Single => float.Parse(token, NumberStyles.Float, culture),
                TypeCode.Double => double.Parse(token, NumberStyles.Float, culture),
                TypeCode.String or TypeCode.Boolean or TypeCode.DateTime
                    or (>= TypeCode.SByte and <= TypeCode.UInt32) => Convert.ChangeType(token, type, culture),
                _ => throw new NotSupportedException($"Unsupported type {type.FullName}"),
            };
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            throw new FormatException($"Can't parse {type.FullName} argument {token}", exception);
        }
    }

    /// <summary>False at the command's end.</summary>
    private static bool SkipBlanks(string command, ref int at)
    {
        while (at < command.Length && char.IsWhiteSpace(command[at]))
            at++;
        return at < command.Length;
    }

    private static string ReadBare(string command, ref int at)
    {
        int start = at;
        while (at < command.Length && command[at] is not (',' or ')') && !char.IsWhiteSpace(command[at]))
            at++;
        return command[start..at];
    }

    private static string ReadQuoted(string command, ref int at)
    {
        var text = new StringBuilder();
        while (++at < command.Length && command[at] != '"')
        {
            if (command[at] != '\\')
                text.Append(command[at]);
            else if (++at < command.Length)
                text.Append(Unescape(command, at));
        }

        at++;
        return text.ToString();
    }

    private static char Unescape(string command, int at) =>
        EscapeLetters.IndexOf(command[at]) is >= 0 and var index
            ? EscapedCharacters[index]
            : throw Unexpected(command, at);

    private static FormatException Unexpected(string command, int at) =>
        new($"Unexpected character {command[at]} at {at}");
}
