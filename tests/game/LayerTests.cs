/*
 * Checks how the built assemblies depend on one another and where their types live, without
 * running the game. The assembly tests compare the references recorded in each assembly with what
 * is allowed. The folder tests need the place of a type's source, which reflection cannot tell, so
 * FoldersOf reads it from the debug file beside the assembly and keys it by top-level type. Used
 * gathers the types named in declarations and method code, to find who reaches into devtools.
 */
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Text.RegularExpressions;
using Ostrevan.Playtest;

namespace Ostrevan.Tests;

/// <summary>The rules of docs/architecture.md that the project files alone do not hold, read from the built code.</summary>
public sealed class LayerTests
{
    private static readonly Assembly Engine = typeof(Entity).Assembly;
    private static readonly Assembly Foundation = typeof(TypeExt).Assembly;
    private static readonly Assembly Events = typeof(GameEvent).Assembly;
    private static readonly Assembly Game = typeof(App).Assembly;
    private static readonly Assembly Desktop = typeof(Ostrevan.Desktop.DesktopHost).Assembly;

    /// <summary>
    /// Each row is compared exactly: a listed assembly that is no longer used fails the test, as
    /// does a used one that is not listed.
    /// </summary>
    public static TheoryData<string, string[]> OursEachMayUse => new()
    {
        { "Ostrevan.Engine", [] },
        { "MirthalRun.Game.Foundation", ["Ostrevan.Engine"] },
        { "MirthalRun.Game.Events", ["Ostrevan.Engine", "MirthalRun.Game.Foundation"] },
        { "MirthalRun.Game", ["Ostrevan.Engine", "MirthalRun.Game.Foundation", "MirthalRun.Game.Events"] },
        // The executable refers to the game only to ship it, and loads it by name.
        { "MirthalRun", ["Ostrevan.Engine"] },
    };

    // The compiler records only the assemblies whose types a build really uses.
    [Theory]
    [MemberData(nameof(OursEachMayUse))]
    public void EachOfOurAssembliesUsesOnlyThoseBelowIt(string name, string[] allowed)
    {
        var assembly = new[] { Engine, Foundation, Events, Game, Desktop }.Single(a => a.GetName().Name == name);
        string[] ours = [.. assembly.GetReferencedAssemblies().Select(r => r.Name!).Where(IsOurs).Order()];
        Assert.Equal(allowed.Order(), ours);
    }

    [Fact]
    public void TheGameUsesNoLibraryBesideTheRuntimeAndTheEngine()
    {
        // A library counts as the runtime's when it is loaded from the folder that holds the core
        // library; one loaded from elsewhere is reported.
        string runtime = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        foreach (var assembly in new[] { Foundation, Events, Game })
        {
            string[] others = [.. assembly.GetReferencedAssemblies().Where(r => !IsOurs(r.Name!))
                .Where(r => Path.GetDirectoryName(Assembly.Load(r).Location) != runtime).Select(r => r.Name!)];
            Assert.True(others.Length == 0, $"{assembly.GetName().Name} uses {string.Join(", ", others)}");
        }
    }

    [Fact]
    public void TheEngineKnowsNothingOfWindowsOrOpenGl()
    {
        string[] references = [.. Engine.GetReferencedAssemblies().Select(reference => reference.Name!)];
        Assert.DoesNotContain(references, name => name.Contains("SDL") || name.StartsWith("Silk.NET"));
    }

    [Fact]
    public void OnlyTheTwoNamedThingsUseTheDeveloperToolsFromOutside()
    {
        var folders = FoldersOf(Game);
        string FolderOf(Type type) => folders.GetValueOrDefault(Outermost(type), "?");
        Assert.Contains(typeof(Crowd), folders.Keys);
        // A devtools type left at "?" would not be recognised as one and its users would go
        // unseen, so each top-level type must have a folder, save those whose names start with
        // '<'.
        Assert.Empty(Game.GetTypes().Where(type => type.DeclaringType is null && !type.Name.StartsWith('<') && FolderOf(type) == "?").Select(t => t.FullName));

        // Nested types, closures among them, are charged to their outermost type, so Crowd appears
        // once however many of its inner types reach devtools.
        string[] users = [.. Game.GetTypes().Where(type => FolderOf(type) != "devtools")
            .Where(type => Used(type).Any(used => used.Assembly == Game && FolderOf(used) == "devtools"))
            .Select(type => Outermost(type).Name).Distinct().Order()];
        // The crowd's teleport toggle and the settings' logger asset.
        Assert.Equal(["AppSettings", "Crowd"], users);
    }

    private static bool IsOurs(string name) => name.StartsWith("MirthalRun") || name.StartsWith("Ostrevan");

    private static Type Outermost(Type type) => type.DeclaringType is { } outer ? Outermost(outer) : type;

    [Fact]
    public void TheNamespaceTableSaysInWhichFoldersEachNamespaceLives()
    {
        string page = File.ReadAllText(Path.Combine(Path.GetDirectoryName(ContentFiles.FindDefaultFolder())!,
            "docs/architecture.md"));
        // Cuts the page from the table's header to the first blank line. Both must be there, with
        // bare line feeds as line ends, or the slice throws.
        string table = page[page.IndexOf("| Namespace | Folders |", StringComparison.Ordinal)..];
        table = table[..table.IndexOf("\n\n", StringComparison.Ordinal)];
        string[] everyFolder = ["app", "devtools", "events", "foundation", "gameplay", "presentation", "wiring"];

        // A lookup gives an empty sequence for an unknown namespace, so a row whose namespaces
        // hold no types compares its folders with nothing and fails.
        var built = new[] { Foundation, Events, Game }.SelectMany(assembly => FoldersOf(assembly))
            .Where(pair => !pair.Key.Name.StartsWith('<'))
            .ToLookup(pair => pair.Key.Namespace ?? "", pair => pair.Value);
        HashSet<string> written = [];
        // Skips the header and the dashes below it. A row starts with a bar, so cell 0 is empty
        // and the columns are cells 1 and 2.
        foreach (string row in table.Split('\n').Skip(2))
        {
            string[] cells = row.Split('|');
            string[] namespaces = cells[1].Contains("none") ? [""]
                : [.. Regex.Matches(cells[1], "`([^`]+)`").Select(m => m.Groups[1].Value)];
            string[] folders = cells[2].Contains("every game folder") ? everyFolder
                : [.. Regex.Matches(cells[2], "`src/game/([^`]+)`").Select(m => m.Groups[1].Value)];
            written.UnionWith(namespaces);
            // A row without a game folder still counts its namespaces as written, but there is
            // nothing to compare.
            if (folders.Length == 0)
                continue;
            Assert.Equal(folders.Order(), namespaces.SelectMany(ns => built[ns]).Distinct().Order());
        }

        Assert.Empty(built.Select(group => group.Key).Except(written));
    }

    /// <summary>Each top-level type's folder below src/game, from the source files its debug file names.</summary>
    private static Dictionary<Type, string> FoldersOf(Assembly assembly)
    {
        using var stream = File.OpenRead(Path.ChangeExtension(assembly.Location, ".pdb"));
        using var provider = MetadataReaderProvider.FromPortablePdbStream(stream);
        var pdb = provider.GetMetadataReader();
        // Generated code lives in the build's output, outside any folder.
        string? Folder(DocumentHandle document)
        {
            // Backslashes become slashes so that paths from a Windows build match too. For
            // example, /work/src/game/app/Shell.cs gives app.
            string path = pdb.GetString(pdb.GetDocument(document).Name).Replace('\\', '/');
            int at = path.LastIndexOf("/src/game/", StringComparison.Ordinal);
            return at < 0 ? null : path[(at + "/src/game/".Length)..].Split('/')[0];
        }

        // A method body's row in the debug file is its row in the assembly.
        Dictionary<int, string> byToken = [];
        foreach (var handle in pdb.MethodDebugInformation)
        {
            // A method without a body has no document and is passed over. The top byte 0x06 marks
            // a method definition token, so row 5 becomes 0x06000005, the MetadataToken that
            // reflection gives for the same method.
            if (pdb.GetMethodDebugInformation(handle).Document is { IsNil: false } document
                && Folder(document) is { } folder)
                byToken[0x06000000 | MetadataTokens.GetRowNumber(handle)] = folder;
        }

        // Types without a single method body (interfaces, enumerations) name their files apart.
        var typeDocuments = new Guid("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");
        foreach (var handle in pdb.CustomDebugInformation)
        {
            var info = pdb.GetCustomDebugInformation(handle);
            if (pdb.GetGuid(info.Kind) != typeDocuments)
                continue;
            var blob = pdb.GetBlobReader(info.Value);
            // The blob lists document rows; the first one decides the folder.
            if (Folder(MetadataTokens.DocumentHandle(blob.ReadCompressedInteger())) is { } folder)
                byToken[MetadataTokens.GetToken(info.Parent)] = folder;
        }

        Dictionary<Type, string> folders = [];
        foreach (var type in assembly.GetTypes())
        {
            // The type's own token goes first, then those of its methods, and the first with a
            // folder decides. A nested type can supply the folder of an outer type that has none,
            // but TryAdd never replaces one found earlier.
            var members = type.GetMembers(Everything).Where(m => m is MethodBase).Select(m => m.MetadataToken)
                .Prepend(type.MetadataToken);
            if (members.Select(byToken.GetValueOrDefault).FirstOrDefault(f => f is not null) is { } folder)
                folders.TryAdd(Outermost(type), folder);
        }

        return folders;
    }

    private const BindingFlags Everything = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public |
        BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Every type that a type names: in its declarations and in the code of its methods.</summary>
    private static IEnumerable<Type> Used(Type type)
    {
        IEnumerable<Type> named = [.. type.GetInterfaces(), .. type.BaseType is { } b ? [b] : Type.EmptyTypes];
        foreach (var member in type.GetMembers(Everything))
        {
            // Nested types fall to the empty case, since GetTypes returns them for a visit of
            // their own.
            named = named.Concat(member switch
            {
                FieldInfo field => [field.FieldType],
                PropertyInfo property => [property.PropertyType],
                EventInfo e => [e.EventHandlerType!],
                MethodBase method => [.. method.GetParameters().Select(p => p.ParameterType),
                    .. method is MethodInfo m ? [m.ReturnType] : Type.EmptyTypes, .. InCode(method)],
                _ => [],
            });
        }

        return named.SelectMany(Flatten);
    }

    /// <summary>
    /// Breaks a type into its parts: a dictionary from string to Crowd[] gives the open dictionary
    /// type, string and Crowd. The folders are keyed by plain definitions, so an array or a closed
    /// generic type would not be found there.
    /// </summary>
    private static IEnumerable<Type> Flatten(Type type) => type.HasElementType ? Flatten(type.GetElementType()!)
        : type.IsGenericType ? type.GetGenericArguments().SelectMany(Flatten).Prepend(type.GetGenericTypeDefinition())
        : [type];

    /// <summary>
    /// A named field or method counts as a use of the type that declares it; a member with no
    /// declaring type is dropped by OfType.
    /// </summary>
    private static IEnumerable<Type> InCode(MethodBase method) => CodeReader.MembersNamedBy(method)
        .Select(named => named.Member as Type ?? named.Member.DeclaringType).OfType<Type>();
}
