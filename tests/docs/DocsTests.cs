using System.Text.RegularExpressions;

namespace Ostrevan.Tests.Docs;

/// <summary>What the pages under docs/ name must exist: files and folders, content keys, types and quoted code.</summary>
public sealed partial class DocsTests
{
    private static readonly string Root = Path.GetDirectoryName(ContentFiles.FindDefaultFolder())!;

    private static readonly Type[] Ours = [.. new[]
        {
            typeof(Entity), typeof(TypeExt), typeof(GameEvent), typeof(App), typeof(Ostrevan.Desktop.DesktopHost),
            typeof(Ostrevan.Playtest.PlanCommand),
        }
        .Select(type => type.Assembly).SelectMany(assembly => assembly.GetTypes())
        .Where(type => !type.Name.StartsWith('<'))];

    /// <summary>Every file, and every folder with a slash at its end, below the top, without the build's output.</summary>
    private static readonly string[] Files = [.. Directory.EnumerateFileSystemEntries(Root, "*", SearchOption.AllDirectories)
        .Select(path => Path.GetRelativePath(Root, path).Replace('\\', '/') + (Directory.Exists(path) ? "/" : ""))
        .Where(path => !path.StartsWith("artifacts/") && !path.StartsWith(".git/"))];

    public static TheoryData<string> Pages => [.. Directory
        .EnumerateFiles(Path.Combine(Root, "docs"), "*.md", SearchOption.AllDirectories)
        .Select(path => Path.GetRelativePath(Root, path).Replace('\\', '/')).Order()];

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
        var blocks = Blocks().Matches(text);
        var named = blocks.Where(b => b.Groups[1].Value == "yaml").SelectMany(b => ComponentOrAsset()
                .Matches(b.Groups[2].Value).Select(m => m.Groups[1].Value))
            .Concat(Quoted().Matches(Prose(text)).Select(m => m.Groups[1].Value).Where(q => DottedName().IsMatch(q)));
        string[] missing = [.. named.Where(name => !IsType(name)).Distinct()];
        Assert.True(missing.Length == 0, $"{page} names types that do not exist: {string.Join(", ", missing)}");
    }

    /// <summary>A block headed with its file's name, and every block of code, is a real excerpt: its lines, in order.</summary>
    [Theory]
    [MemberData(nameof(Pages))]
    public void EveryQuotedFileIsQuotedAsWritten(string page)
    {
        foreach (Match block in Blocks().Matches(File.ReadAllText(Path.Combine(Root, page))))
        {
            string[] lines = [.. Lines(block.Groups[2].Value)];
            string? header = Header().Match(block.Groups[2].Value) is { Success: true } h ? h.Groups[1].Value : null;
            string[] sources = block.Groups[1].Value == "csharp"
                ? [.. Files.Where(path => path.StartsWith("src/") && path.EndsWith(".cs"))]
                : header is not null ? [$"content/{header}"] : [];
            if (sources.Length == 0)
                continue;

            string? FirstMissing(string source) => File.Exists(Path.Combine(Root, source))
                ? FirstNotInOrder(lines, [.. Lines(File.ReadAllText(Path.Combine(Root, source)))])
                : lines[0];
            string?[] missing = [.. sources.Select(FirstMissing)];
            Assert.True(missing.Contains(null), $"{page}: a block is not in "
                + $"{(header is null ? "the code" : $"content/{header}")} as written, from: {missing[0]}");
        }
    }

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

    private static IEnumerable<string> Lines(string text) => text.Split('\n')
        .Select(line => YamlComment().Replace(line, "").Trim()).Where(line => line.Length > 0 && !line.StartsWith('#'));

    /// <summary>The first of the wanted lines that is not found after the ones before it; null if all are.</summary>
    private static string? FirstNotInOrder(string[] wanted, string[] within)
    {
        int at = 0;
        foreach (string line in within)
        {
            if (at < wanted.Length && line == wanted[at])
                at++;
        }

        return at == wanted.Length ? null : wanted[at];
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

    [GeneratedRegex(@"^[A-Z]\w*(\.[A-Z]\w*)+$")]
    private static partial Regex DottedName();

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
