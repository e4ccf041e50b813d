/*
 * Parses and evaluates a formula in one pass, without building a tree. Evaluate starts at a
 * bracket or a name; a bracket leads through ReadChoice, ReadBinary and ReadUnary down to
 * ReadOperand, which starts over at ReadChoice for an inner bracket. All of them move the shared
 * position _at forward through the scalar's text. A mistake is thrown as a FormatException from
 * any depth, and Evaluate turns it into a report and the value 0.
 */
using System.Globalization;

namespace Ostrevan.Engine;

/// <summary>Evaluates what follows a '$': a name, or an expression in brackets. Values are doubles or nodes.</summary>
internal sealed class Formula
{
    /// <summary>From the loosest to the tightest binding; in each row, longer signs first.</summary>
    private static readonly string[][] Operators =
        [["||"], ["&&"], ["==", "!="], ["<=", ">=", "<", ">"], ["+", "-"], ["*", "/", "%"]];

    /// <summary>Characters of the expression that a mistake quotes: the line is there for the rest.</summary>
    private const int LongestQuoted = 80;

    private readonly DataScalar _origin;
    private readonly Parameters _scope;
    /// <summary>
    /// An index into the scalar's whole text, not into the formula alone.
    /// </summary>
    private int _at;
    /// <summary>
    /// Raised by Enter and lowered by its callers. A throw leaves it raised, which does no harm
    /// because the formula is then given up.
    /// </summary>
    private int _nesting;

    private Formula(DataScalar origin, int start, Parameters scope) => (_origin, _at, _scope) = (origin, start, scope);

    private ReadOnlySpan<char> Rest => _origin.Text.AsSpan(_at);

    /// <summary>
    /// The start is the index just after the '$', and must lie inside the text; the end is where
    /// the caller goes on. In "a$(1+2)b" the start is 2, the value 3 and the end 7. Adding 0.0 to
    /// the rounded result turns a negative zero into a plain one.
    /// </summary>
    public static DataNode Evaluate(DataScalar origin, int start, Parameters scope, out int end)
    {
        var formula = new Formula(origin, start, scope);
        try
        {
            // Without brackets only the name belongs to the formula: "$size-1" is the value of
            // size followed by the text "-1".
            object value = formula.Rest[0] == '(' ? formula.ReadOperand() : formula.Lookup(formula.ReadName());
            end = formula._at;

            // Nine decimals keep whole results whole: 0.1 * 30 must still be good for a count.
            return origin.Derive(value is double number ? Math.Round(number, 9) + 0.0 : value);
        }
        catch (FormatException mistake)
        {
            string text = origin.Text.Length > LongestQuoted ? $"{origin.Text[..LongestQuoted]}…" : origin.Text;
            ContentProblems.Report(origin.Source, $"{mistake.Message} in '{text}'");
            // The rest of the text counts as read, so the caller does not look for more formulas
            // in it.
            end = origin.Text.Length;
            return origin.Derive(0);
        }
    }

    /// <summary>
    /// Text is judged by its wording, even when quoted: "false", "0" and the empty text are false.
    /// Maps and ready-made values are true.
    /// </summary>
    public static bool IsTrue(object value) => value switch
    {
        double number => number != 0.0,
        DataScalar scalar => !scalar.IsNull && scalar.Text is not ("" or "false" or "0"),
        DataList list => list.Count > 0,
        _ => true,
    };

    /// <summary>
    /// Truth values count as 1 and 0, so the result of a comparison can be added or multiplied.
    /// </summary>
    private static double? AsNumber(object value) => value switch
    {
        double number => number,
        DataScalar { Text: "true" or "false" } flag => flag.Text == "true" ? 1.0 : 0.0,
        DataScalar scalar when scalar.TryGetNumber(out double number) => number,
        _ => null,
    };

    private static double Number(object value) =>
        AsNumber(value) ?? throw new FormatException($"'{value}' is not a number");

    /// <summary>
    /// Numbers are compared by value, so the texts "1.0" and "1" are equal. A number never equals
    /// something that is not one.
    /// </summary>
    private static bool AreEqual(object a, object b) => AsNumber(a) is { } number ? number == AsNumber(b) : a.Equals(b);

    private object ReadChoice()
    {
        Enter();
        object condition = ReadBinary(0);
        if (Accept("?"))
        {
            // Both branches are evaluated, since reading is evaluating, and a mistake in the
            // unused one is still reported. Division by zero throws nothing, so "n == 0 ? 0 : 1 /
            // n" works for n = 0.
            object whenTrue = ReadChoice();
            Expect(":");
            object whenFalse = ReadChoice();
            condition = IsTrue(condition) ? whenTrue : whenFalse;
        }

        _nesting--;
        return condition;
    }

    /// <summary>Each bracket or sign in front takes stack: one nested without end would overflow it.</summary>
    private void Enter()
    {
        if (++_nesting > YamlParser.DeepestNesting)
            throw new FormatException($"brackets and signs are nested more than {YamlParser.DeepestNesting} deep");
    }

    /// <summary>
    /// The level is a row of Operators; past the last row come signs and operands.
    /// </summary>
    private object ReadBinary(int level)
    {
        if (level == Operators.Length)
            return ReadUnary();

        object left = ReadBinary(level + 1);
        // Accept consumes the sign it finds, so the search also moves on. Looping here groups from
        // the left: 10 - 4 - 3 is 6 - 3 = 3.
        while (Array.Find(Operators[level], Accept) is { } sign)
            left = Combine(sign, left, ReadBinary(level + 1));
        return left;
    }

    /// <summary>
    /// Both sides are already evaluated, so "||" and "&amp;&amp;" do not cut short. The remainder
    /// takes the sign of the divisor: -1 % 4 is -1 - (-1) * 4 = 3.
    /// </summary>
    private object Combine(string sign, object a, object b) => sign switch
    {
        "+" => Number(a) + Number(b),
        "-" => Number(a) - Number(b),
        "*" => Number(a) * Number(b),
        "/" => Number(a) / Number(b),
        "%" => Number(a) - Math.Floor(Number(a) / Number(b)) * Number(b),
        _ => _origin.Derive(sign switch
        {
            "||" => IsTrue(a) || IsTrue(b),
            "&&" => IsTrue(a) && IsTrue(b),
            "==" => AreEqual(a, b),
            "!=" => !AreEqual(a, b),
            "<" => Number(a) < Number(b),
            "<=" => Number(a) <= Number(b),
            ">" => Number(a) > Number(b),
            _ => Number(a) >= Number(b),
        }),
    };

    private object ReadUnary()
    {
        if (Accept("-") || Accept("!"))
        {
            // Accept has just stepped over a sign of one character, so the one before the position
            // tells which it was.
            bool isMinus = _origin.Text[_at - 1] == '-';
            Enter();
            object operand = ReadUnary();
            _nesting--;
            return isMinus ? -Number(operand) : _origin.Derive(!IsTrue(operand));
        }

        object value = ReadOperand();
        while (Accept("["))
        {
            // The index is rounded down and wraps around in both directions: in a list of three, 3
            // gives item 0 and -1 gives item 2.
            double index = Math.Floor(Number(ReadChoice()));
            Expect("]");
            if (value is not DataList { Count: > 0 } list)
                throw new FormatException($"'{value}' has no items");
            value = list[((int)index % list.Count + list.Count) % list.Count];
        }

        return value;
    }

    private object ReadOperand()
    {
        if (Accept("("))
        {
            object value = ReadChoice();
            Expect(")");
            return value;
        }

        if (Accept("'"))
        {
            // There is no escape for a quote inside the text; it ends at the next one.
            string text = Take(static c => c != '\'');
            Expect("'");
            return _origin.Derive(text);
        }

        // Digits are tried before names, so a parameter whose name starts with a digit cannot be
        // used. Something like "1.2.3" is taken whole and then refused.
        if (Take(static c => char.IsAsciiDigit(c) || c == '.') is { Length: > 0 } digits)
        {
            string number = digits + TakeExponent();
            return double.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out double value)
                ? value
                : throw new FormatException($"'{number}' is no number");
        }

        Accept("$");
        string name = ReadName();
        // Only a bracket makes a name a function, so a parameter may be called "min" too.
        return Accept("(") ? Call(name, ReadArguments()) : Lookup(name);
    }

    private List<object> ReadArguments()
    {
        List<object> arguments = [ReadChoice()];
        while (Accept(","))
            arguments.Add(ReadChoice());
        Expect(")");
        return arguments;
    }

    /// <summary>
    /// Angles are in degrees, and round takes halves away from zero, so 2.5 gives 3. A wrong number
    /// of arguments ends in the last case, like an unknown name.
    /// </summary>
    private static double Call(string name, List<object> arguments) => (name, arguments) switch
    {
        ("min", _) => arguments.Min(Number),
        ("max", _) => arguments.Max(Number),
        ("hash", _) => Hash(arguments),
        ("abs", [var x]) => Math.Abs(Number(x)),
        ("floor", [var x]) => Math.Floor(Number(x)),
        ("ceil", [var x]) => Math.Ceiling(Number(x)),
        ("round", [var x]) => Math.Round(Number(x), MidpointRounding.AwayFromZero),
        ("sqrt", [var x]) => Math.Sqrt(Number(x)),
        ("sin", [var x]) => double.SinPi(Number(x) / 180.0),
        ("cos", [var x]) => double.CosPi(Number(x) / 180.0),
        ("len", [DataNode x]) => x.AsItems().Count,
        _ => throw new FormatException($"there is no function '{name}' that takes these arguments"),
    };

    /// <summary>
    /// Arguments count to the nearest thousandth, and their order matters, because the seed is
    /// multiplied before each one is mixed in.
    /// </summary>
    private static double Hash(List<object> arguments)
    {
        ulong seed = 0;
        foreach (object argument in arguments)
            seed = (seed * 1_000_003) ^ (ulong)(long)Math.Round(Number(argument) * 1000.0);
        return new RandomSource(seed).Range(0, 1_000_000) / 1e6;
    }

    /// <summary>
    /// The scope is asked first, so a parameter named "true" would hide the word.
    /// </summary>
    private DataNode Lookup(string name) => _scope.Find(name) ?? (name is "true" or "false" or "null"
        ? new DataScalar(_origin.Source, name)
        : throw new FormatException($"unknown parameter '{name}'"));

    private string ReadName() => Take(static c => char.IsAsciiLetterOrDigit(c) || c == '_') is { Length: > 0 } name
        ? name
        : throw new FormatException("a name or a value is missing");

    /// <summary>The "e9" of "1e9", or the "e-3" of "2.5e-3"; nothing when no exponent follows.</summary>
    private string TakeExponent()
    {
        var rest = Rest;
        int sign = rest.Length > 1 && rest[1] is '+' or '-' ? 1 : 0;
        // Without a digit after the "e" and its sign, nothing is taken and the letter stays
        // unread.
        if (rest.Length < 2 + sign || rest[0] is not ('e' or 'E') || !char.IsAsciiDigit(rest[1 + sign]))
            return "";

        int start = _at;
        _at += 1 + sign;
        Take(char.IsAsciiDigit);
        return _origin.Text[start.._at];
    }

    private string Take(Predicate<char> belongs)
    {
        int start = _at;
        while (!Rest.IsEmpty && belongs(Rest[0]))
            _at++;
        return _origin.Text[start.._at];
    }

    private bool Accept(string sign)
    {
        // Spaces are skipped even when the sign is not there. ReadOperand relies on this, since
        // Take stops at a space.
        _at += Rest.Length - Rest.TrimStart().Length;
        if (!Rest.StartsWith(sign))
            return false;

        _at += sign.Length;
        return true;
    }

    private void Expect(string sign)
    {
        if (!Accept(sign))
            throw new FormatException($"'{sign}' is missing");
    }
}
