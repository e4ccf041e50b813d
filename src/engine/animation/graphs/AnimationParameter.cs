namespace Ostrevan.Engine;

/// <summary>
/// A value that steers a graph. In content: its first value (a number, <c>true</c> or <c>false</c>), or <c>trigger</c>.
/// </summary>
[Serializable]
public sealed class AnimationParameter : INamed, IReadFromContent
{
    public string Name { get; set; } = "";

    /// <summary>A trigger stays set until a transition uses it.</summary>
    public bool IsTrigger { get; private set; }

    public float Initial { get; private set; }

    void IReadFromContent.Read(DataNode node, ContentReader reader) => (IsTrigger, Initial) = node switch
    {
        DataScalar { Text: "trigger" } => (true, 0f),
        DataScalar { Text: "true" } => (false, 1f),
        DataScalar { Text: "false" } => (false, 0f),
        _ => (false, reader.Read<float>(node)),
    };
}
