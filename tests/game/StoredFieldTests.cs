using System.Reflection;
using System.Reflection.Emit;
using System.Text.RegularExpressions;
using Ostrevan.Playtest;

namespace Ostrevan.Tests;

/// <summary>
/// The compiler says nothing about stored fields, since content sets them by name; this says what it cannot.
/// </summary>
public sealed partial class StoredFieldTests
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public |
        BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Marked fields that no code reads and no content file names, which do nothing. Some are kept by saves and copies
    /// (a picker's id, a node's place in a wiring diagram), some are notes and aids of tools that are gone. Each wants
    /// its owner's decision; until then a new one fails the test, and so does one that has been put to use or removed
    /// without leaving this list.
    /// </summary>
    private static readonly string[] KnownIdle =
    [
        "AnalyticsManager._separatingLayoutElement", "AssetPicker._guid", "Checkpoint._voiceClip",
        "Checkpoint._workInHardcoreMode", "Comment._comment", "Controls._invertRemoveControls",
        "CurveTween._externalParameters", "CurveTween._obsoleteTransferred", "DebugLogOutBase._message",
        "DollyCartTuner._dollyCarts", "DollyCartTuner._isInitialLoaded", "DollyCartTuner._minStartPosition",
        "DollyCartTuner._offset", "DollyCartTuner._positionOffset", "DollyTrackMaker._reverseWayDirection",
        "EssentialProperties._ignoreRefs", "EssentialProperties._myGuid", "EssentialProperties._properties",
        "EssentialProperties._saveOnEveryDestroy", "EssentialProperties._saveOnPlay", "GameColorEvent._options",
        "GameEventBase._title", "GameEventInputBase._title", "GameEventListenerBase._title",
        "GeoObjectsSettings._folders", "Glitch._note", "GraphicsSettings._ios", "GraphicsSettings._tvOs",
        "HierarchyTools._componentToFind", "HierarchyTools._findProblemsOptions", "HierarchyTools._scriptFileToFind",
        "InspectorButtonActions._addMode", "InspectorButtonActions._flags", "IntroController._testButton",
        "LeagueManager._updateLeaguesPlayFirstTime", "LimitedCallsFilter._timeUnit", "NodeBase._wiringNodeColor",
        "NodeBase._wiringNodePosition", "Patch._wiringSelected", "RippleEffectNode._note", "SaveLinkXMLTool._linkXml",
        "StringOut._emotions", "StringOut._note", "TemplatePreviewSceneEvents._awake",
        "TemplatePreviewSceneEvents._executeInPlayMode", "TemplatePreviewSceneEvents._onDestroy",
        "TemplateReferenceMapper._bindings", "TheInspector._guid", "TrajectoryShooter._gizmosColor",
    ];

    /// <summary>A marked field that no code reads and no content file names does nothing at all.</summary>
    [Fact]
    public void NoMarkedFieldBeyondTheKnownOnesIsIdle()
    {
        Assembly[] ours = [typeof(Entity).Assembly, typeof(TypeExt).Assembly, typeof(GameEvent).Assembly, typeof(App).Assembly];
        Type[] types = [.. ours.SelectMany(assembly => assembly.GetTypes())];

        HashSet<(Module, int)> read = [];
        foreach (var method in types.SelectMany(type => type.GetMembers(Declared)).OfType<MethodBase>())
        {
            foreach (var (code, member) in CodeReader.MembersNamedBy(method))
            {
                if (member is FieldInfo field && code != OpCodes.Stfld && code != OpCodes.Stsfld)
                    read.Add((field.Module, field.MetadataToken));
            }
        }

        string content = ContentFiles.FindDefaultFolder();
        HashSet<string> words = [.. Directory.EnumerateFiles(content, "*.yaml", SearchOption.AllDirectories)
            .SelectMany(path => Word().Matches(File.ReadAllText(path)).Select(m => m.Value))];

        string[] idle = [.. types.SelectMany(type => type.GetFields(Declared))
            .Where(field => field.IsDefined(typeof(SerializedAttribute)) || IsBackingOfMarked(field))
            .Where(field => !read.Contains((field.Module, field.MetadataToken)) && !words.Contains(NameOf(field)))
            .Select(field => $"{field.DeclaringType!.Name}.{NameOf(field)}").Order()];
        Assert.True(!idle.Except(KnownIdle).Any(),
            $"Nothing reads or sets these: {string.Join(", ", idle.Except(KnownIdle))}");
        Assert.True(!KnownIdle.Except(idle).Any(),
            $"Take these off the list, as they are used or gone: {string.Join(", ", KnownIdle.Except(idle))}");
    }

    private static string NameOf(FieldInfo field) =>
        field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;

    private static bool IsBackingOfMarked(FieldInfo field) => field.Name.StartsWith('<')
        && field.DeclaringType!.GetProperty(NameOf(field), Declared)?.IsDefined(typeof(SerializedAttribute)) == true;

    [GeneratedRegex(@"\w+")]
    private static partial Regex Word();
}
