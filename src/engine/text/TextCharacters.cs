namespace Ostrevan.Engine;

/// <summary>How one character stands apart from its place in the line. It turns and scales about its middle.</summary>
/// <param name="Colors">In place of the text's colour and gradient.</param>
public readonly record struct CharacterPose(Vector3 Offset, Quaternion Rotation, Vector3 Scale, VertexGradient Colors)
{
    /// <summary>Turns the shortest way. A <paramref name="t"/> outside 0..1 overshoots in all but colour.</summary>
    public static CharacterPose Lerp(CharacterPose from, CharacterPose to, float t) => new(
        Vector3.Lerp(from.Offset, to.Offset, t),
        Quaternion.Normalize(Quaternion.Slerp(from.Rotation, to.Rotation, t)),
        Vector3.Lerp(from.Scale, to.Scale, t),
        VertexGradient.Lerp(from.Colors, to.Colors, t));
}

/// <summary>A text's characters, to animate one by one. Poses stay with their index if the text changes.</summary>
public sealed class TextCharacters
{
    private readonly IText _text;
    private readonly List<CharacterPose?> _poses = [];

    internal TextCharacters(IText text) => _text = text;

    /// <summary>Spaces do not count.</summary>
    public int Count => _text.Layout.Characters.Count;

    internal int Version { get; private set; }

    public CharacterPose this[int index]
    {
        get => (index < _poses.Count ? _poses[index] : null) ?? new CharacterPose(
            Vector3.Zero, Quaternion.Identity, Vector3.One,
            (_text.Style ?? TextLook.Plain).Gradient * new VertexGradient(_text.Color));
        set
        {
            while (_poses.Count <= index)
                _poses.Add(null);
            _poses[index] = value;
            Version++;
        }
    }
}
