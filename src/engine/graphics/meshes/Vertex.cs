using System.Runtime.InteropServices;

namespace Ostrevan.Engine;

/// <summary>A corner of a mesh's triangles, laid out as the graphics card reads it.</summary>
[StructLayout(LayoutKind.Sequential, Size = 40)]
public struct Vertex(Vector3 position, Vector3 normal, Color32 color, Vector2 uv = default)
{
    public Vector3 Position = position;
    public Vector3 Normal = normal;

    /// <summary>0, 0 is the texture's first pixel, at its top left.</summary>
    public Vector2 Uv = uv;

    public Color32 Color = color;

    /// <summary>0 for none; otherwise one more than the index into <see cref="Mesh.BoneNames"/>.</summary>
    public byte Bone;

    /// <summary>How far the vertex shines by itself instead of being lit, 0..255.</summary>
    public byte Glow;
}
