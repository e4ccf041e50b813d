namespace Ostrevan.Engine;

/// <summary>
/// Finds a bracket that opens a list or map written inline and is never closed. The parser notices that only lines
/// later, where its message no longer points at the slip.
/// </summary>
internal static class YamlBrackets
{
    /// <summary>The line (from 0) and the bracket; null when every bracket is closed.</summary>
    public static (int Line, char Bracket)? FindUnclosed(string[] lines)
    {
        var open = new Stack<(int Line, char Bracket)>();
        int outerIndent = 0;
        int? blockTextIndent = null;
        char quote = '\0';
        for (int row = 0; row < lines.Length; row++)
        {
            string line = lines[row];
            int indent = line.Length - line.TrimStart(' ').Length;
            bool isBlank = line.Trim() is "" || (quote == '\0' && line.TrimStart().StartsWith('#'));
            if (blockTextIndent is { } textIndent)
            {
                if (isBlank || indent > textIndent)
                    continue;
                blockTextIndent = null;
            }

            // Whatever is inside brackets goes on indented further than the line that opened them.
            if (open.Count > 0 && quote == '\0' && !isBlank && indent <= outerIndent)
                return open.Peek();
            if (open.Count == 0)
                outerIndent = indent;

            for (int at = indent; at < line.Length; at++)
            {
                char next = line[at];
                if (quote != '\0')
                {
                    if (next == '\\' && quote == '"')
                        at++;
                    else if (next == quote && !(quote == '\'' && at + 1 < line.Length && line[at + 1] == '\''))
                        quote = '\0';
                    else if (next == '\'' && quote == '\'')
                        at++;
                    continue;
                }

                if (next == '#' && (at == 0 || line[at - 1] is ' ' or '\t'))
                    break;
                bool startsValue = StartsValue(line, at, open.Count > 0);
                if (next is '"' or '\'' && startsValue)
                    quote = next;
                else if (next is '[' or '{' && (startsValue || open.Count > 0))
                    open.Push((row, next));
                else if (next is ']' or '}' && open.Count > 0)
                {
                    if (open.Peek().Bracket != (next == ']' ? '[' : '{'))
                        return open.Peek();
                    open.Pop();
                }
                else if (next is '|' or '>' && open.Count == 0 && startsValue)
                {
                    blockTextIndent = indent;
                    break;
                }
            }
        }

        return open.Count > 0 ? open.Peek() : null;
    }

    /// <summary>Whether a value may begin at this character: brackets and quotes mean something only there.</summary>
    private static bool StartsValue(string line, int at, bool isInline)
    {
        string before = line[..at].TrimEnd();
        return before.Length == 0
            || before[^1] == ':' && at > before.Length
            || before[^1] == '-' && at > before.Length && before.TrimStart('-', ' ').Length == 0
            || isInline && before[^1] is '[' or '{' or ',' or ':';
    }
}
