/*
 * Builds a reference of the types that content can name, or with --unused a list of those that
 * nothing names. List takes the namable types from TypeIndex and gets their users by matching
 * patterns in the YAML files, then prints each stored field with its type, summary and unit.
 * ListUnused also consults CodeNames and the words of the test sources. The listings go to
 * standard output, while the returned JSON holds only counts.
 */
using System.CommandLine;
using System.Reflection;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Ostrevan.Playtest;

/// <summary>
/// The reference of what content can name: each type with its keys, their summaries from the code's documentation,
/// and the content files that name it.
/// </summary>
internal static partial class ComponentsCommand
{
    private static readonly Option<bool> Unused = new("--unused")
    {
        Description = "Lists only the types that no content file and no other code names: a kit for designers, not "
            + "the running game.",
    };

    public static Command Create() => new Command("components",
        "Lists every type that content can name, with its keys, their summaries and units, and the files that use it.")
        { Unused }.Plays(List);

    private static JsonObject List(Run run, ParseResult arguments)
    {
        // Sorting by full name after the short name, both ordinal, gives types that share a short
        // name a fixed order on every machine.
        Type[] types = [.. TypeIndex.All.Where(IsNamable).OrderBy(type => type.Name, StringComparer.Ordinal)
            .ThenBy(type => type.FullName, StringComparer.Ordinal)];
        var users = UsersByName(run.Host.ContentFolder);
        // Leaves before any summary is looked up, as the short listing needs no documentation
        // files.
        if (arguments.GetValue(Unused))
            return ListUnused(types, users, run.Host.ContentFolder);

        var summaries = new Summaries();
        foreach (var type in types)
        {
            string[] files = FilesNaming(type, users);
            Console.WriteLine($"{type.FullName} ({KindOf(type)})");
            Console.WriteLine(files.Length == 0 ? "  used by no content file" : $"  used in {string.Join(", ", files)}");
            foreach (var field in StoredType.Of(type).Fields)
            {
                string unit = UnitOf(field.Info) is { } name ? $" [{name}]" : "";
                // The unit follows the summary when there is one and stands alone otherwise, so a
                // field reads "speed: float — How fast it goes [m/s]" or "speed: float [m/s]".
                string summary = summaries.Of(field.Info) is { } text ? $" — {text}{unit}" : unit;
                Console.WriteLine($"  {field.Name}: {Describe(field.Type)}{summary}");
            }
        }

        return new JsonObject { ["types"] = types.Length };
    }

    /// <summary>
    /// Named by no content file, by no code of the engine, the game, the executable or this tool but its own, and by
    /// no test in the tests folder beside the content, whether in its code or in the content that it writes.
    /// </summary>
    private static JsonObject ListUnused(Type[] types, Dictionary<string, SortedSet<string>> users, string content)
    {
        // This holds one entry per indexed type, so assemblies repeat. NamedOutsideThemselves
        // removes the duplicates.
        Assembly[] code = [.. TypeIndex.All.Select(type => type.Assembly), typeof(Ostrevan.Desktop.GameWindow).Assembly,
            typeof(ComponentsCommand).Assembly];
        var named = CodeNames.NamedOutsideThemselves(code);
        string tests = Path.Combine(content, "..", "tests");
        // Every word of a test source counts, string literals and comments included, which is how
        // YAML written inside a test is noticed. Without a tests folder the set is empty and rules
        // nothing out.
        HashSet<string> tested = Directory.Exists(tests)
            ? [.. Directory.EnumerateFiles(tests, "*.cs", SearchOption.AllDirectories)
                .SelectMany(path => Word().Matches(File.ReadAllText(path)).Select(m => m.Value))]
            : [];
        // Tests are matched by short name only, because the word pattern splits a full name at its
        // dots. Two types with the same short name are therefore both kept off the list by one
        // mention.
        Type[] unused = [.. types.Where(type => !named.Contains(type) && !tested.Contains(type.Name)
            && FilesNaming(type, users).Length == 0)];
        foreach (var type in unused)
            Console.WriteLine($"{type.FullName} ({KindOf(type)})");
        return new JsonObject { ["types"] = types.Length, ["unused"] = unused.Length };
    }

    /// <summary>By its name or its full name; a type in no namespace also as <c>global.Name</c>.</summary>
    private static string[] FilesNaming(Type type, Dictionary<string, SortedSet<string>> users) =>
        [.. users.GetValueOrDefault(type.Name, []).Union(users.GetValueOrDefault(type.FullName!, []))
            .Union(type.Namespace is null ? users.GetValueOrDefault($"global.{type.Name}", []) : [])
            .Order(StringComparer.Ordinal)];

    /// <summary>
    /// Only a concrete, non-generic type can be built from a bare name. Names that begin with
    /// '&lt;' cannot be written in source, so they are left out.
    /// </summary>
    private static bool IsNamable(Type type) => type is { IsAbstract: false, IsGenericType: false }
        && !type.Name.StartsWith('<')
        && (type.IsAssignableTo(typeof(Component)) || type.IsAssignableTo(typeof(DataAsset)) || IsRecordSubtype(type));

    // A field of an abstract record type is written "Subtype: { fields }".
    private static bool IsRecordSubtype(Type type)
    {
        if (!type.IsDefined(typeof(SerializableAttribute), true) && !type.IsAssignableTo(typeof(IReadFromContent)))
            return false;
        // Climbs past concrete parents, so a type two steps below an abstract record still
        // qualifies. Abstract parents derived from EngineObject do not count, nor do those that
        // TypeIndex does not hold.
        for (var parent = type.BaseType; parent is not null && parent != typeof(object); parent = parent.BaseType)
        {
            if (parent.IsAbstract && !parent.IsAssignableTo(typeof(EngineObject)) && TypeIndex.All.Contains(parent))
                return true;
        }

        return false;
    }

    /// <summary>
    /// The last case relies on IsNamable having let the type through: what is neither component nor
    /// asset is then a record subtype and has a base. The base shown is the direct one, which need
    /// not be the abstract one.
    /// </summary>
    private static string KindOf(Type type) => type.IsAssignableTo(typeof(Component)) ? "component"
        : type.IsAssignableTo(typeof(DataAsset)) ? "asset" : $"record, a kind of {type.BaseType!.Name}";

    /// <summary>
    /// Enums go first because GetTypeCode reports an enum's underlying type, which would turn most
    /// of them into "int". Nullable is tested before other generics for a similar reason: float?
    /// reads "float?" and not "Nullable&lt;float&gt;", and a list of them reads
    /// "List&lt;float?&gt;".
    /// </summary>
    private static string Describe(Type type) => type.IsEnum ? type.Name : Type.GetTypeCode(type) switch
    {
        TypeCode.Boolean => "bool",
        TypeCode.Int32 => "int",
        TypeCode.Single => "float",
        TypeCode.Double => "double",
        TypeCode.String => "string",
        _ when Nullable.GetUnderlyingType(type) is { } inner => $"{Describe(inner)}?",
        _ when type.IsGenericType =>
            $"{type.Name.Split('`')[0]}<{string.Join(", ", type.GenericTypeArguments.Select(Describe))}>",
        _ => type.HasElementType ? $"{Describe(type.GetElementType()!)}[]" : type.Name,
    };

    /// <summary>Type names as content files write them, and the keys of the files that write each.</summary>
    private static Dictionary<string, SortedSet<string>> UsersByName(string root)
    {
        Dictionary<string, SortedSet<string>> users = [];
        foreach (string path in Directory.EnumerateFiles(root, "*.yaml", SearchOption.AllDirectories))
        {
            // A key is the path below the root without its extension and with forward slashes, so
            // levels/00.yaml becomes levels/00 on Windows too.
            string key = Path.GetRelativePath(root, path)[..^".yaml".Length].Replace('\\', '/');
            string text = File.ReadAllText(path);
            // The text is matched, not parsed, so words that are no type at all can end up as keys
            // here. They do no harm, since the dictionary is only asked for names of real types.
            // In an inline list "Mover as m" and "Mover: 3" are both cut down to "Mover".
            var named = ListItem().Matches(text).Select(m => m.Groups[1].Value)
                .Concat(AssetType().Matches(text).Select(m => m.Groups[1].Value))
                .Concat(InlineList().Matches(text).SelectMany(m => m.Groups[1].Value.Split(','))
                    .Select(item => item.Split(" as ")[0].Split(':')[0].Trim()))
                .Concat(RecordKey().Matches(text).Select(m => m.Groups[1].Value));
            foreach (string name in named)
            {
                if (!users.TryGetValue(name, out var files))
                    users[name] = files = [];
                // The set holds a file once, however often the file writes the name.
                files.Add(key);
            }
        }

        return users;
    }

    // "- Name", "- Name: …" and "- Name as alias": a component in a list.
    [GeneratedRegex(@"^\s*-\s+([A-Za-z_][\w.]*)(?=\s*(?::|$| as ))", RegexOptions.Multiline)]
    private static partial Regex ListItem();

    /// <summary>
    /// Catches the type in "asset: Name", with dots allowed for a full name.
    /// </summary>
    [GeneratedRegex(@"\basset:\s*([A-Za-z_][\w.]*)")]
    private static partial Regex AssetType();

    /// <summary>
    /// Runs up to the first closing bracket, across line breaks if need be. A type listed under
    /// "without" counts as named just like one under "components".
    /// </summary>
    [GeneratedRegex(@"\b(?:components|without):\s*\[([^\]]*)\]")]
    private static partial Regex InlineList();

    // "Subtype: {" in a field of an abstract record type.
    [GeneratedRegex(@"\b([A-Z]\w*):\s*\{")]
    private static partial Regex RecordKey();

    /// <summary>The summaries in the documentation files beside our assemblies.</summary>
    private sealed class Summaries
    {
        /// <summary>
        /// Keeps each assembly's summaries after the first request, so its documentation file is
        /// loaded once and not for every field.
        /// </summary>
        private readonly Dictionary<Assembly, Dictionary<string, string>> _byAssembly = [];

        /// <summary>
        /// Documentation files key members by the generic definition and separate nested types with
        /// a dot, so the owner's name is brought into that form. An auto-property's field, such as
        /// &lt;Speed&gt;k__BackingField, is cut to Speed and found under "P:" after "F:" has
        /// failed. Returns null where nothing is documented.
        /// </summary>
        public string? Of(FieldInfo field)
        {
            var owner = field.DeclaringType!;
            owner = owner.IsGenericType ? owner.GetGenericTypeDefinition() : owner;
            string ownerName = owner.FullName!.Replace('+', '.');
            var members = MembersOf(owner.Assembly);
            string name = field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;
            return members.GetValueOrDefault($"F:{ownerName}.{name}") ?? members.GetValueOrDefault($"P:{ownerName}.{name}");
        }

        private Dictionary<string, string> MembersOf(Assembly assembly)
        {
            if (_byAssembly.TryGetValue(assembly, out var known))
                return known;

            string file = Path.ChangeExtension(assembly.Location, ".xml");
            // A missing file gives an empty map, which is cached as well, so its fields are listed
            // without summaries. Members that have no summary element are left out.
            var members = File.Exists(file)
                ? XDocument.Load(file).Descendants("member").Where(m => m.Element("summary") is not null)
                    .ToDictionary(m => (string)m.Attribute("name")!, m => Flatten(m.Element("summary")!))
                : [];
            return _byAssembly[assembly] = members;
        }

        // A summary on one line; a reference to code reads as its last name.
        private static string Flatten(XElement summary) => Spaces().Replace(string.Concat(summary.Nodes().Select(node =>
            node is XElement { Name.LocalName: "see" or "paramref" or "typeparamref" } reference
                ? ((string?)reference.Attribute("cref") ?? (string?)reference.Attribute("name") ?? reference.Value)
                    .Split('.')[^1]
                : node is XElement element ? element.Value : node.ToString())), " ").Trim();
    }

    /// <summary>
    /// Folds the line breaks and indentation of a documentation comment into single spaces.
    /// </summary>
    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();

    [GeneratedRegex(@"\w+")]
    private static partial Regex Word();

    /// <summary>The unit that the code gives a field, or the auto-property whose value it holds.</summary>
    private static string? UnitOf(FieldInfo field) =>
        (field.GetCustomAttribute<UnitAttribute>() ?? (field.Name.StartsWith('<')
            ? field.DeclaringType!.GetProperty(field.Name[1..field.Name.IndexOf('>')], Declared)
                ?.GetCustomAttribute<UnitAttribute>()
            : null))?.Name;

    /// <summary>
    /// NonPublic lets UnitOf find private auto-properties, and DeclaredOnly keeps the search to the
    /// type that holds the backing field.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public
        | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
}
