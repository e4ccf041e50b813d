using System.Runtime.CompilerServices;

namespace Ostrevan.Engine;

/// <summary>The space that a projection shows.</summary>
public readonly struct Frustum
{
    private readonly Planes _planes;

    /// <param name="toClip">Takes the world to clip space, with depth from −1 to 1.</param>
    public Frustum(in Matrix4x4 toClip)
    {
        var columns = Matrix4x4.Transpose(toClip);
        for (int axis = 0; axis < 3; axis++)
        {
            _planes[axis * 2] = columns.W + columns[axis];
            _planes[axis * 2 + 1] = columns.W - columns[axis];
        }
    }

    /// <summary>Never misses a box that is inside; may take one that is just outside a corner.</summary>
    public bool Intersects(in Bounds bounds)
    {
        var (center, extents) = (new Vector4(bounds.Center, 1f), new Vector4(bounds.Extents, 0f));
        foreach (var plane in _planes)
        {
            if (!(Vector4.Sum(plane * center + Vector4.Abs(plane) * extents) >= 0f))
                return false;
        }

        return true;
    }

    [InlineArray(6)]
    private struct Planes
    {
        private Vector4 _first;
    }
}
