namespace Ostrevan.Engine;

/// <summary>
/// Turns keys into assets, templates and scenes, at once. <see cref="Catalog"/> puts handles around it.
/// </summary>
public static class ContentLibrary
{
    public const string Extension = ".yaml";

    private const int LongestInheritance = 32;

    private static readonly Dictionary<string, DataMap?> Files = [];
    private static readonly Dictionary<string, EngineObject?> Loaded = [];
    private static readonly Dictionary<(Type, DataNode), WeakReference<DataAsset>> Inline = [];
    private static readonly Queue<DataAsset> AwaitingEnable = new();
    private static int _depth;

    /// <summary>The one shared asset or template root of a key or alias; null if there is none.</summary>
    public static EngineObject? Load(string key)
    {
        MainThread.Guard();
        if (Loaded.TryGetValue(key, out var known) && known is not { IsDestroyed: true })
            return known;
        if (Describe(key) is not { } description)
            return Unalias(key) is var target && Describe(target) is not null ? Load(target) : null;
        if (description["scene"] is not null || description["assets"] is not null)
            return null;

        return Batch<EngineObject?>(() =>
            IsAsset(description) ? LoadAsset(key, description) : LoadTemplate(key, description));
    }

    /// <summary>An asset, or a template's root or component. Null if the key gives no such thing.</summary>
    public static T? Load<T>(string key) where T : class =>
        Load(key) is { } found ? (T?)ContentReader.ViewAs(found, typeof(T)) : null;

    /// <summary>What a key or alias would give (an asset's type, Entity or Scene), without loading it.</summary>
    public static Type? TypeOf(string key) => Describe(Unalias(key)) switch
    {
        null => null,
        var file when file["assets"] is not null => null,
        var file when file["scene"] is not null => typeof(Scene),
        var file when IsAsset(file) => Planner.PlanAsset(Parameters.Bind(file, null), null)?.Type,
        _ => typeof(Entity),
    };

    /// <summary>Why a key gives no scene, as <c>file:line: what is wrong</c> where it can; else null.</summary>
    public static string? WhyNoScene(string key) => ExplainNoScene(key) switch
    {
        null => null,
        ({ } source, var message) => $"{source}: {message}",
        (null, var message) => message,
    };

    /// <summary>The mistake is in the key's file when there is one, and otherwise where the key is written.</summary>
    internal static (SourceLine? Source, string Message)? ExplainNoScene(string key)
    {
        if (TypeOf(key) == typeof(Scene))
            return null;

        string target = Unalias(key);
        if (Describe(target) is { } file)
        {
            return (file.Source, file.Count == 0
                ? "this file is empty, but the game loads it as a scene"
                : "the game loads this as a scene, but it has no 'scene:'");
        }

        string path = target + Extension;
        if (!ContentFiles.Exists(path))
            return (null, $"unknown scene '{key}'");
        return ContentProblems.FirstIn(path) is { } problem ? problem : (new SourceLine(path, 1), "this is no YAML");
    }

    /// <summary>The keys of everything in and below a folder, or in a file of several assets.</summary>
    public static IEnumerable<string> KeysUnder(string folder) =>
        ContentFiles.List(folder).Append(folder + Extension).Where(path => path.EndsWith(Extension)).SelectMany(KeysIn);

    /// <summary>The key that an alias stands for; a key that has a file of its own is never an alias.</summary>
    public static string Unalias(string key) => key == ProjectSettings.Key || Describe(key) is not null
        ? key
        : ProjectSettings.Current.Aliases.GetValueOrDefault(key, key);

    /// <summary>Whether the template that a <c>template</c> value names has a parameter. For macros.</summary>
    public static bool HasParameter(string template, string name) =>
        Planner.LocateTemplate(template) is { } file && Parameters.Declared(file)[name] is not null;

    internal static IEnumerable<string> KeysIn(string path)
    {
        string key = path[..^Extension.Length];
        return ReadFile(key) switch
        {
            null => [],
            var file when file["assets"] is null => [key],
            var file => AssetsIn(file).Select(entry => $"{key}/{entry.Name}"),
        };
    }

    /// <summary>What is written for a key: its file, or its entry in a file of several assets.</summary>
    internal static DataMap? Describe(string key)
    {
        if (ReadFile(key) is { } file)
            return file;

        int slash = key.LastIndexOf('/');
        return slash > 0 && ReadFile(key[..slash]) is { } group && AssetsIn(group)[key[(slash + 1)..]] is { } entry
            ? ContentProblems.ExpectMap(entry)
            : null;
    }

    /// <summary>New root entities for a scene file, with all references in place and nothing created yet.</summary>
    internal static List<Entity> BuildScene(string key) => Batch(() =>
    {
        var hierarchy = new Hierarchy(Planner.PlanScene(Describe(key)!).Children);
        hierarchy.ReadFields();
        return hierarchy.Roots;
    });

    internal static DataAsset? LoadInline(DataNode node, Type type)
    {
        if (Inline.TryGetValue((type, node), out var weak) && weak.TryGetTarget(out var shared) && shared.Exists())
            return shared;

        var plan = node is DataMap map ? Planner.PlanAsset(map, type) : null;
        if (node is DataMap && plan is null)
            return null;

        var asset = (DataAsset)StoredType.Of(plan?.Type ?? type).CreateFilled();
        asset.Name = node.Source.ToString();
        Inline[(type, node)] = new WeakReference<DataAsset>(asset);
        return Batch(() => Fill(asset, plan?.Fields ?? node));
    }

    /// <summary>Forgets what can be worked out again. Loaded assets stay: they hold the run's state.</summary>
    internal static void DropCaches()
    {
        Planner.DropCache();
        foreach (var (key, weak) in Inline)
        {
            if (!weak.TryGetTarget(out _))
                Inline.Remove(key);
        }
    }

    private static DataAsset? LoadAsset(string key, DataMap description)
    {
        Loaded[key] = null;
        if (Planner.PlanAsset(Parameters.Bind(description, null), null) is not { } plan)
            return null;

        // Known before its fields are read, so that assets can refer to each other.
        var asset = (DataAsset)StoredType.Of(plan.Type).CreateFilled();
        (asset.Name, asset.CatalogKey, Loaded[key]) = (Path.GetFileName(key), key, asset);
        return Fill(asset, plan.Fields);
    }

    private static DataAsset Fill(DataAsset asset, DataNode fields)
    {
        new ContentReader().ReadObject(asset, fields);
        AwaitingEnable.Enqueue(asset);
        return asset;
    }

    private static Entity LoadTemplate(string key, DataMap file)
    {
        var hierarchy = new Hierarchy([(Path.GetFileName(key), Planner.PlanTemplate(file))]);
        Loaded[key] = hierarchy.Roots[0];
        hierarchy.ReadFields();
        return hierarchy.Roots[0];
    }

    /// <summary>Holds back enable steps until the outermost load has filled every reference.</summary>
    private static T Batch<T>(Func<T> load)
    {
        _depth++;
        try
        {
            return load();
        }
        finally
        {
            _depth--;
            while (_depth == 0 && AwaitingEnable.TryDequeue(out var asset))
            {
                if (!ContentChecker.IsChecking)
                    asset.RunEnableStep();
            }
        }
    }

    private static bool IsAsset(DataMap? description)
    {
        for (int depth = 0; description is not null && depth < LongestInheritance; depth++)
        {
            if (description["asset"] is not null)
                return true;
            description = description["template"] is DataScalar parent ? Planner.LocateTemplate(parent.Text) : null;
        }

        return false;
    }

    private static DataMap AssetsIn(DataMap file) => ContentProblems.ExpectMap(file["assets"] ?? file.DeriveMap());

    private static DataMap? ReadFile(string key)
    {
        if (Files.TryGetValue(key, out var file))
            return file;

        string path = key + Extension;
        if (!ContentFiles.Exists(path))
            return null;
        if (ContentFiles.WhyUnreadable(path) is { } reason)
        {
            ContentProblems.Report(new SourceLine(path, 1), reason);
            return Files[key] = null;
        }

        file = YamlParser.Parse(ContentFiles.ReadText(path), new SourceLine(path, 1)) is { } root
            ? ContentProblems.ExpectMap(root)
            : null;
        return Files[key] = file?["assets"] is null ? file : Parameters.Bind(file, null);
    }
}
