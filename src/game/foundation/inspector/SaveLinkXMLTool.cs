using Ostrevan.AssetPicking;

namespace Ostrevan.LinkXML;

/// <summary>
/// Names the list of types that a trimmed build must keep. The game ships untrimmed and never reads it.
/// </summary>
public sealed class SaveLinkXMLTool : DataAsset
{
    /// <summary>The file that holds that list, by its path.</summary>
    [Serialized] private FilePicker _linkXml = new();

    public void Load() { }

    public void Save() { }
}
