using System.Runtime.InteropServices;

namespace Ostrevan.Engine;

/// <summary>A run of the overlay's indices that takes one draw call.</summary>
public readonly record struct OverlayBatch(Texture? Texture, Rect? Scissor, int Start, int Count);

/// <summary>
/// Flat triangles over the finished picture, in the order they are added. They are drawn after the post
/// effects at the window's full resolution, whatever the render size.
/// </summary>
public sealed class Overlay
{
    private readonly List<OverlayVertex> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly List<OverlayBatch> _batches = [];

    /// <summary>Raised for each picture; handlers add their triangles.</summary>
    public static event Action<Overlay>? Drawing;

    /// <summary>What is added from now on shows only inside this rectangle; null lifts the limit.</summary>
    public Rect? Scissor { get; set; }

    public ReadOnlySpan<OverlayVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    public ReadOnlySpan<OverlayBatch> Batches => CollectionsMarshal.AsSpan(_batches);

    /// <summary>Adds triangles of either winding. Those without a texture join any batch.</summary>
    public void AddTriangles(ReadOnlySpan<OverlayVertex> vertices, ReadOnlySpan<int> indices, Texture? texture = null)
    {
        if (_batches is not [.., var last] || last.Scissor != Scissor
            || (last.Texture ?? texture) != (texture ?? last.Texture))
            _batches.Add(last = new OverlayBatch(texture, Scissor, _indices.Count, 0));
        _batches[^1] = last with { Texture = texture ?? last.Texture, Count = last.Count + indices.Length };

        foreach (int index in indices)
            _indices.Add(_vertices.Count + index);
        foreach (var vertex in vertices)
        {
            // A negative size tells the shader to leave the batch's texture alone.
            bool isBare = texture is null && vertex.Mode == OverlayMode.Plain;
            _vertices.Add(isBare ? vertex with { HalfSize = -Vector2.One } : vertex);
        }
    }

    /// <summary>Adds a quadrilateral for every four vertices, which run around it.</summary>
    public void AddQuads(ReadOnlySpan<OverlayVertex> corners, Texture? texture = null)
    {
        for (int i = 0; i + 4 <= corners.Length; i += 4)
            AddTriangles(corners.Slice(i, 4), [0, 1, 2, 0, 2, 3], texture);
    }

    /// <summary>Fills a rectangle with a colour, or with a whole texture the right way up.</summary>
    public void AddRect(Rect rect, Color32 color, Texture? texture = null) => AddQuads(
        [
            new OverlayVertex(rect.Min, color, new Vector2(0f, 1f)),
            new OverlayVertex(new Vector2(rect.X, rect.Max.Y), color, new Vector2(0f, 0f)),
            new OverlayVertex(rect.Max, color, new Vector2(1f, 0f)),
            new OverlayVertex(new Vector2(rect.Max.X, rect.Y), color, new Vector2(1f, 1f)),
        ],
        texture);

    /// <summary>Adds a rounded rectangle. All lengths are in the rectangle's units.</summary>
    /// <param name="toScreen">Takes the rectangle to the screen, when it is turned or scaled.</param>
    /// <param name="bottomColor">Makes a vertical gradient.</param>
    public void AddRoundedRect(
        Rect rect, Color32 color, float radius, float border = 0f, Color32 borderColor = default, float softness = 0f,
        Matrix3x2? toScreen = null, Color32? bottomColor = null)
    {
        var half = rect.Size * 0.5f;
        Span<OverlayVertex> corners = stackalloc OverlayVertex[4];
        for (int i = 0; i < corners.Length; i++)
        {
            // The quad is a little bigger than the shape, to leave room for its smooth edge.
            var offset = new Vector2(i < 2 ? -1f : 1f, i is 0 or 3 ? -1f : 1f) * (half + new Vector2(softness + 1.5f));
            var position = Vector2.Transform(rect.Center + offset, toScreen ?? Matrix3x2.Identity);
            corners[i] = new OverlayVertex(position, offset.Y < 0f ? bottomColor ?? color : color, offset)
            {
                Mode = OverlayMode.RoundedRect,
                HalfSize = half,
                Radius = radius,
                EdgeWidth = border,
                EdgeColor = borderColor,
                Softness = softness,
            };
        }

        AddQuads(corners);
    }

    internal void Collect()
    {
        _vertices.Clear();
        _indices.Clear();
        _batches.Clear();
        Scissor = null;
        Callbacks.Raise(Drawing, this);
        Gui.Painter.Draw(this);
    }
}
