using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Ostrevan.Tests.Docs;

/// <summary>What the pages under docs/ name must exist: files and folders, content keys, types and quoted code.</summary>
public sealed partial class DocsTests
{
    private static readonly string Root = Path.GetDirectoryName(ContentFiles.FindDefaultFolder())!;

    private static readonly Type[] Ours = [.. new[]
        {
            typeof(Entity), typeof(TypeExt), typeof(GameEvent), typeof(App), typeof(Ostrevan.Desktop.DesktopHost),
            typeof(Ostrevan.Playtest.PlanCommand), typeof(DocsTests),
        }
        .Select(type => type.Assembly).SelectMany(assembly => assembly.GetTypes())
        .Where(type => !type.Name.StartsWith('<'))];

    /// <summary>Every file, and every folder with a slash at its end, below the top, without the build's output.</summary>
    private static readonly string[] Files = [.. Directory.EnumerateFileSystemEntries(Root, "*", SearchOption.AllDirectories)
        .Select(path => Path.GetRelativePath(Root, path).Replace('\\', '/') + (Directory.Exists(path) ? "/" : ""))
        .Where(path => !path.StartsWith("artifacts/") && !path.StartsWith(".git/"))];

    public static TheoryData<string> Pages => [.. Directory
        .EnumerateFiles(Path.Combine(Root, "docs"), "*.md", SearchOption.AllDirectories)
        .Select(path => Path.GetRelativePath(Root, path).Replace('\\', '/')).Append("README.md").Order()];

    [Theory]
    [MemberData(nameof(Pages))]
    public void EveryPathThePageNamesExists(string page)
    {
        string text = File.ReadAllText(Path.Combine(Root, page));
        string[] missing = [.. Quoted().Matches(Prose(text)).Select(m => m.Groups[1].Value).Where(IsPath)
            .Where(path => !Exists(path)).Distinct()];
        Assert.True(missing.Length == 0, $"{page} names what does not exist: {string.Join(", ", missing)}");
    }

    /// <summary>
    /// A key in an example is found as the loader finds it: a template by its key or one below templates/, any other
    /// key that starts with a folder of content by that key alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pages))]
    public void EveryKeyAnExampleUsesExists(string page)
    {
        string[] folders = [.. Directory.EnumerateDirectories(Path.Combine(Root, "content")).Select(Path.GetFileName)!];
        var examples = Blocks().Matches(File.ReadAllText(Path.Combine(Root, page)))
            .Where(block => block.Groups[1].Value == "yaml").Select(block => block.Groups[2].Value).ToArray();
        var templates = examples.SelectMany(text => Template().Matches(text).Select(m => m.Groups[1].Value))
            .Where(key => !key.Contains('$') && !IsKey(key) && !IsKey($"templates/{key}"));
        var keys = examples.SelectMany(text => Key().Matches(text).Select(m => m.Groups[1].Value))
            .Where(key => !key.Contains('$') && folders.Contains(key.Split('/')[0]) && !IsKey(CallOn().Replace(key, "")));
        string[] missing = [.. templates.Concat(keys).Distinct()];
        Assert.True(missing.Length == 0, $"{page} uses keys that name nothing: {string.Join(", ", missing)}");
    }

    /// <summary>A file below content, or one of the assets in a file of several.</summary>
    private static bool IsKey(string key)
    {
        if (File.Exists(Path.Combine(Root, "content", $"{key}.yaml")))
            return true;
        int slash = key.LastIndexOf('/');
        return slash > 0 && File.Exists(Path.Combine(Root, "content", $"{key[..slash]}.yaml"))
            && Regex.IsMatch(File.ReadAllText(Path.Combine(Root, "content", $"{key[..slash]}.yaml")),
                $@"(?m)^  {Regex.Escape(key[(slash + 1)..])}:");
    }

    [Theory]
    [MemberData(nameof(Pages))]
    public void EveryTypeThePageNamesExists(string page)
    {
        string text = File.ReadAllText(Path.Combine(Root, page));
        var named = Blocks().Matches(text).Where(b => b.Groups[1].Value == "yaml")
            .SelectMany(b => ComponentOrAsset().Matches(b.Groups[2].Value).Select(m => m.Groups[1].Value));
        string[] missing = [.. named.Where(name => !IsType(name)).Distinct()];
        Assert.True(missing.Length == 0, $"{page} names types that do not exist: {string.Join(", ", missing)}");
    }

    /// <summary>
    /// A name that the prose quotes as code is a type, a namespace, a member of a type (a key among them), a file or a
    /// folder, or a word that content or the page's own examples write; a lower-case one may also be a word of the
    /// code, such as a key of the tools' reports.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pages))]
    public void EveryNameThePageQuotesExists(string page)
    {
        string text = File.ReadAllText(Path.Combine(Root, page));
        HashSet<string> examples = [.. Blocks().Matches(text)
            .SelectMany(block => Word().Matches(block.Groups[2].Value).Select(m => m.Value))];
        string[] missing = [.. Quoted().Matches(Prose(text)).Select(m => m.Groups[1].Value)
            .Where(quoted => Identifier().IsMatch(quoted))
            .Select(quoted => quoted.EndsWith("()") ? quoted[..^2] : quoted)
            .Where(name => !IsName(name, examples)).Distinct()];
        Assert.True(missing.Length == 0, $"{page} quotes names that nothing has: {string.Join(", ", missing)}");
    }

    private static bool IsName(string name, HashSet<string> examples)
    {
        string[] parts = name.Split('.');
        // KEY, DIR and NN stand for what the reader gives; XDG_DATA_HOME is the system's.
        if (name.Length > 1 && name.All(c => char.IsUpper(c) || char.IsDigit(c) || c == '_'))
            return true;
        bool IsWord(string word) => Words.Value.Content.Contains(word) || examples.Contains(word);
        if (IsType(name) || IsWord(name) || Files.Any(file => file == name || file.EndsWith($"/{name}")))
            return true;
        if (parts.Length == 1)
        {
            return Files.Any(file => file.EndsWith($"/{name}/") || file == $"{name}/")
                || (char.IsLower(name[0]) && Words.Value.Code.Contains(name));
        }

        // A file that the code writes, such as sheet.png or s0.dat, or a member reached through a variable, an
        // entity or a namespace: x.Exists(), Look.Active, global.FollowMouseOverlay.
        return (parts.All(part => char.IsLower(part[0]))
                && parts.All(part => Words.Value.Code.Contains(part.TrimEnd("0123456789".ToCharArray()))))
            || ((char.IsLower(parts[0][0]) || IsWord(parts[0]))
                && (IsType(parts[^1]) || IsType($"{parts[^2]}.{parts[^1]}")));
    }

    /// <summary>The words that content files write, and those of the code of the game and its tools.</summary>
    private static readonly Lazy<(HashSet<string> Content, HashSet<string> Code)> Words = new(() => (
        [.. WordsIn(Path.Combine(Root, "content"), "*.yaml")],
        new(WordsIn(Path.Combine(Root, "src"), "*.cs").Concat(WordsIn(Path.Combine(Root, "tools"), "*.cs")),
            StringComparer.OrdinalIgnoreCase)));

    private static IEnumerable<string> WordsIn(string folder, string pattern) =>
        Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories)
            .SelectMany(path => Word().Matches(File.ReadAllText(path)).Select(m => m.Value));

    /// <summary>
    /// A block headed with its file's name, and every block of code, is a real excerpt: its lines follow one another
    /// in the file as in the block, but where a line of its own, <c># …</c> or <c>// …</c>, marks that some are left
    /// out.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pages))]
    public void EveryQuotedFileIsQuotedAsWritten(string page)
    {
        foreach (Match block in Blocks().Matches(File.ReadAllText(Path.Combine(Root, page))))
        {
            string?[] lines = [.. Lines(block.Groups[2].Value, keepGaps: true)];
            string? header = Header().Match(block.Groups[2].Value) is { Success: true } h ? h.Groups[1].Value : null;
            string[] sources = block.Groups[1].Value == "csharp"
                ? [.. Files.Where(path => path.StartsWith("src/") && path.EndsWith(".cs"))]
                : header is not null ? [$"content/{header}"] : [];
            if (sources.Length == 0)
                continue;

            string? FirstMissing(string source) => File.Exists(Path.Combine(Root, source))
                ? FirstNotInPlace(
                    lines, [.. Lines(File.ReadAllText(Path.Combine(Root, source)), keepGaps: false).OfType<string>()])
                : lines[0];
            string?[] missing = [.. sources.Select(FirstMissing)];
            Assert.True(missing.Contains(null), $"{page}: a block is not in "
                + $"{(header is null ? "the code" : $"content/{header}")} as written, from: {missing[0]}");
        }
    }

    /// <summary>"`content/levels/02.yaml` line 28", and the block that follows begins with that line.</summary>
    [Theory]
    [MemberData(nameof(Pages))]
    public void EveryLineThePageNumbersIsTheLineItQuotes(string page)
    {
        string text = File.ReadAllText(Path.Combine(Root, page));
        foreach (Match mention in NumberedLine().Matches(text))
        {
            string file = mention.Groups[1].Value;
            int number = int.Parse(mention.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture);
            Assert.True(File.Exists(Path.Combine(Root, file)), $"{page} numbers a line of {file}, which is not there");
            string[] written = File.ReadAllLines(Path.Combine(Root, file));
            Assert.True(number <= written.Length, $"{page}: {file} has no line {number}");

            var block = Blocks().Match(text, mention.Index);
            Assert.True(block.Success && !text[mention.Index..block.Index].Trim().Contains("\n\n"),
                $"{page}: no block after \"{mention.Value}\" quotes it");
            string? quoted = Lines(block.Groups[2].Value, keepGaps: false).FirstOrDefault();
            Assert.True(quoted == Lines(written[number - 1], keepGaps: false).FirstOrDefault(),
                $"{page}: line {number} of {file} is \"{written[number - 1].Trim()}\", not \"{quoted}\"");
        }
    }

    /// <summary>
    /// A block that starts with a command of the playtest tool, "$ scripts/playtest …", shows lines of what it prints:
    /// they follow one another in its output, but where a line "# …" marks that some are left out. Each command runs
    /// once per test run, however many pages show it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pages))]
    public void EveryCommandThePageShowsPrintsWhatItQuotes(string page)
    {
        foreach (Match block in Blocks().Matches(File.ReadAllText(Path.Combine(Root, page)))
            .Where(block => block.Groups[1].Value == "text" && block.Groups[2].Value.StartsWith("$ scripts/playtest ")))
        {
            string[] lines = block.Groups[2].Value.TrimEnd().Split('\n');
            string command = lines[0][2..];
            string[] printed = [.. Printed.GetOrAdd(command, Run).Value.Split('\n').Select(Squeezed)];
            string?[] quoted = [.. lines.Skip(1).Select(Squeezed).Where(line => line.Length > 0)
                .Select(line => Gap().IsMatch(line) ? null : line)];
            Assert.True(quoted.Length > 0, $"{page}: \"{command}\" quotes nothing of what it prints");
            string? missing = FirstNotInPlace(quoted, printed);
            Assert.True(missing is null, $"{page}: \"{command}\" does not print, in its place: {missing}");
        }

        static string Squeezed(string line) => string.Join(' ', line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
    }

    private static readonly ConcurrentDictionary<string, Lazy<string>> Printed = new();

    /// <summary>Runs a command line from the top of the tree, with the tool that the tests were built with.</summary>
    private static Lazy<string> Run(string command) => new(() =>
    {
        string tool = Path.Combine(AppContext.BaseDirectory, PlaytestTool.AssemblyName + ".dll");
        string line = $"cd '{Root}' && set -o pipefail && {command.Replace("scripts/playtest ", $"dotnet '{tool}' ")}";
        using var shell = new ChildProcess("bash", ["-c", line]);
        Assert.True(shell.Wait() == 0, $"{command}\n{shell.Errors}");
        return shell.Output;
    });

    /// <summary>Paths as the pages write them: to a file or folder from the top, below content or a source folder.</summary>
    private static bool IsPath(string quoted) => !quoted.Contains(' ') && !quoted.Contains(':') && !quoted.Contains('$')
        && quoted.Contains('/') && !quoted.StartsWith('/') && char.IsLower(quoted[0])
        // Input controls are written as a device and its control; a wiring node's text is no path either.
        && !Devices.Any(device => quoted.StartsWith($"{device}/")) && !quoted.Contains("//");

    private static readonly string[] Devices = ["gamepad", "keyboard", "mouse", "touchscreen", "remote"];

    /// <summary>As a file or folder, or a key of content, anywhere in the tree; a call on an asset counts as the asset.</summary>
    private static bool Exists(string path)
    {
        path = CallOn().Replace(path, "");
        // A folder, or a file of several assets.
        string[] forms = path.EndsWith('/') ? [path, $"{path[..^1]}.yaml"]
            : Path.HasExtension(path) ? [path] : [path, $"{path}.yaml", $"{path}/"];
        // NN, PIECE and <language> stand for any name.
        Regex[] patterns = [.. forms.Select(form => new Regex(
            $"(^|/){Placeholder().Replace(Regex.Escape(form), "[^/]+")}$"))];
        if (Files.Any(file => patterns.Any(pattern => pattern.IsMatch(file))))
            return true;

        // One of the assets in a file of several.
        int slash = path.LastIndexOf('/');
        return slash > 0 && Files.FirstOrDefault(file => file.EndsWith($"/{path[..slash]}.yaml")) is { } group
            && Regex.IsMatch(File.ReadAllText(Path.Combine(Root, group)), $@"(?m)^  {Regex.Escape(path[(slash + 1)..])}:");
    }

    /// <summary>A type, or else a member of one, as records in a list are written by their fields; a namespace or an
    /// assembly, written in full.</summary>
    private static bool IsType(string name)
    {
        string[] parts = name.Split('.');
        return Ours.Any(type => type.Name == name || $"{type.Namespace}.{type.Name}" == name
            || type.Namespace == name || type.Assembly.GetName().Name == name
            || (parts.Length == 1 && type.GetMember(name, Everything).Length > 0)
            // Type.Member
            || (parts.Length > 1 && type.Name == parts[^2] && type.GetMember(parts[^1]).Length > 0));
    }

    /// <summary>
    /// The lines that say something, without comments; with gaps, a line that marks some left out is kept as null.
    /// </summary>
    private static IEnumerable<string?> Lines(string text, bool keepGaps) => text.Split('\n')
        .Select(line => keepGaps && Gap().IsMatch(line) ? null : YamlComment().Replace(line, "").Trim())
        .Where(line => line is null || (line.Length > 0 && !line.StartsWith('#')));

    /// <summary>
    /// The first of the wanted lines that is not where it should be: right after the line before it, or anywhere
    /// after it past a gap (null); the first line may stand anywhere. Null if all are in place.
    /// </summary>
    private static string? FirstNotInPlace(string?[] wanted, string[] within)
    {
        int from = 0;
        for (int start = 0; start < wanted.Length;)
        {
            int end = Array.IndexOf(wanted, null, start) is var gap and >= 0 ? gap : wanted.Length;
            if (end > start)
            {
                int found = Enumerable.Range(from, Math.Max(0, within.Length - from - (end - start) + 1))
                    .FirstOrDefault(at => wanted[start..end].SequenceEqual(within[at..(at + end - start)]), -1);
                if (found < 0)
                    return FirstOfRunNotFound(wanted[start..end], within, from);
                from = found + end - start;
                // Without a gap before it, the next run must follow at once; that is only so for the first run.
            }

            start = end + 1;
        }

        return null;
    }

    /// <summary>Of a run of lines not found together, the first that breaks it: where the excerpt goes wrong.</summary>
    private static string FirstOfRunNotFound(string?[] run, string[] within, int from)
    {
        int best = 0;
        for (int at = from; at < within.Length; at++)
        {
            int length = 0;
            while (length < run.Length && at + length < within.Length && run[length] == within[at + length])
                length++;
            best = Math.Max(best, length);
        }

        return run[Math.Min(best, run.Length - 1)]!;
    }

    // The text outside blocks of code.
    private static string Prose(string page) => Blocks().Replace(page, "");

    [GeneratedRegex(@"(?ms)^```(\w*)\n(.*?)^```")]
    private static partial Regex Blocks();

    [GeneratedRegex(@"\btemplate:\s*([\w/$().-]+)")]
    private static partial Regex Template();

    // A value, or an item of a list, that could be a key.
    [GeneratedRegex(@"(?:[:\[,]\s*|^\s*-\s+)([a-z][\w-]*(?:/[\w.()-]+)+)", RegexOptions.Multiline)]
    private static partial Regex Key();

    [GeneratedRegex(@"`([^`\n]+)`")]
    private static partial Regex Quoted();

    [GeneratedRegex(@"^[A-Za-z_]\w*(\.[A-Za-z_]\w*)*(\(\))?$")]
    private static partial Regex Identifier();

    [GeneratedRegex(@"\w+")]
    private static partial Regex Word();

    // A line of an excerpt that stands for lines left out.
    [GeneratedRegex(@"^\s*(#|//) …\s*$")]
    private static partial Regex Gap();

    [GeneratedRegex(@"`([\w/.-]+)` line (\d+)")]
    private static partial Regex NumberedLine();

    [GeneratedRegex(@"(?m)(?:^\s*-\s+|\basset:\s*)([A-Z][\w.]*)(?=\s*(?::|$| as |\s#))")]
    private static partial Regex ComponentOrAsset();

    [GeneratedRegex(@"^# ([\w/.-]+\.yaml)\n")]
    private static partial Regex Header();

    // A comment after a value; a colour's '#' has no space after it.
    [GeneratedRegex(@"\s+#\s.*$")]
    private static partial Regex YamlComment();

    [GeneratedRegex(@"\.[A-Z_]\w*(\(.*\))?$")]
    private static partial Regex CallOn();

    [GeneratedRegex(@"\b[A-Z]{2,}\b|<\w+>")]
    private static partial Regex Placeholder();

    private const System.Reflection.BindingFlags Everything = System.Reflection.BindingFlags.Instance
        | System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.Public
        | System.Reflection.BindingFlags.NonPublic;
}
