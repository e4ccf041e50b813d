using Ostrevan.AssetPicking;

namespace Ostrevan.Maintenance;

/// <summary>What a tool that searches scenes should look for. The running game does not read it.</summary>
public sealed class HierarchyTools : Behaviour
{
    [Serialized] private FindProblemsOptions _findProblemsOptions = new();
    [Serialized] private FilePicker _scriptFileToFind = new("");
    [Serialized] private Component? _componentToFind;

    [Serializable]
    public sealed class FindProblemsOptions
    {
        public bool MissingScripts = true;
        public bool NullReferences = true;
        public bool TopmostRoot;
        public bool AllOpenScenes;
    }
}
