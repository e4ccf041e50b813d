/*
 * Lays out a text around its entity and draws it as one mesh of quads. Submit lets the mesher
 * compare the text and its character poses with what it last built, and only on a change does
 * BuildMesh turn the mesher's corners into vertices. BuildMesh reads the layout as it stands, so
 * it has to run after that update. While enabled, the text is also listed in TextAudit.
 */
using System.Runtime.InteropServices;

namespace Ostrevan.Engine;

/// <summary>A text in the world, in its entity's xy plane, to be read from −z.</summary>
public sealed class WorldText : Renderer, IText
{
    private static readonly Material Letters = new() { Shader = Shading.Text, DoubleSided = true };

    /// <summary>The box around the entity, in units. Along an axis of 0 the text grows from the entity.</summary>
    [Unit("units")]
    public Vector2 Size;

    private readonly TextLayout _layout = new();
    private readonly TextMesher _mesher = new();
    private readonly Mesh _mesh = new();

    [Serialized] public string Text { get; set; } = "";
    [Serialized] public Color Color { get; set; } = Color.White;
    [Serialized] public TextLook? Style { get; set; }
    [Serialized] public Font? Font { get; set; }
    [Serialized] public float FontSize { get; set; } = 1f;
    [Serialized] public float MinFontSize { get; set; }
    [Serialized] public FontWeight FontWeight { get; set; }
    [Serialized] public FontStyle FontStyle { get; set; }
    [Serialized] public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    [Serialized] public float CharacterSpacing { get; set; }
    [Serialized] public bool Wrap { get; set; } = true;
    [Serialized] public bool RichText { get; set; } = true;
    [Serialized] public bool RightToLeft { get; set; }

    /// <summary>
    /// The box is centred on the entity, and the room is what the text may fill. A size of (4, 0)
    /// gives a box from x -2 to 2 with no height, and room of 4 by infinity.
    /// </summary>
    public TextLayout Layout =>
        _layout.Set(this, new Rect(Size * -0.5f, Size), new Vector2(Room(Size.X), Room(Size.Y)));

    public TextCharacters Characters => field ??= new TextCharacters(this);

    public override Bounds Bounds
    {
        get
        {
            // An em of margin holds accents, outlines and characters that turn.
            var layout = Layout;
            // Twice the font size is one em on each side, in depth too: a text of 3 by 1 at font
            // size 0.5 gets bounds of 4 by 2 by 1.
            var size = new Vector3(layout.Bounds.Size, 0f) + new Vector3(2f * layout.FontSize);
            return new Bounds(new Vector3(layout.Bounds.Center, 0f), size).Transformed(Transform.LocalToWorld);
        }
    }

    protected override Material DefaultMaterial => Letters;

    protected internal override void Submit(DrawList list)
    {
        if (_mesher.Update(this, Characters))
            BuildMesh();
        list.Add(_mesh, MaterialOf(0), [InstanceOf(0, Transform.LocalToWorld)], texture: GlyphAtlas.Texture);
    }

    protected override void WhenEnabled()
    {
        base.WhenEnabled();
        TextAudit.Live.Add(this);
    }

    protected override void WhenDisabled()
    {
        base.WhenDisabled();
        TextAudit.Live.Remove(this);
    }

    private static float Room(float size) => size > 0f ? size : float.PositiveInfinity;

    private void BuildMesh()
    {
        using var vertexList = ScratchList<Vertex>.Rent();
        using var indexList = ScratchList<int>.Rent();
        var (vertices, indices) = (vertexList.Items, indexList.Items);
        foreach (ref readonly var corner in _mesher.Corners)
        {
            int first = vertices.Count;
            // Corners come in fours, in order around the quad, and the first of each four adds
            // both triangles before its vertices exist. With 4 vertices present it adds 4, 5, 6
            // and 4, 6, 7.
            if (first % 4 == 0)
                indices.AddRange((ReadOnlySpan<int>)[first, first + 1, first + 2, first, first + 2, first + 3]);

            var pose = Characters[corner.Character];
            var middle = _layout.Characters[corner.Character].Center;
            // Taken relative to the character's middle, so that scale and rotation leave the
            // middle in place; the pose's offset is added afterwards, unscaled and unturned.
            var offset = Vector3.Transform(new Vector3(corner.Position - middle, 0f) * pose.Scale, pose.Rotation);
            var edge = new Vector3(corner.Swell, corner.Softness, 0f);
            vertices.Add(new Vertex(new Vector3(middle, 0f) + pose.Offset + offset, edge, corner.Color, corner.Uv));
        }

        _mesh.Set(CollectionsMarshal.AsSpan(vertices), CollectionsMarshal.AsSpan(indices));
    }
}
