namespace Ostrevan.Engine;

/// <summary>The sun's view of the part of the scene up to some depth, and what casts a shadow into it.</summary>
public sealed class ShadowCascade
{
    /// <summary>Units toward the sun within which a thing outside the view still throws its shadow in.</summary>
    private const float Reach = 150f;

    public DrawPass Casters { get; } = new();

    public Matrix4x4 ToClip { get; private set; }

    /// <summary>The side of one shadow texel, in units.</summary>
    public float TexelSize { get; private set; }

    internal Frustum Frustum { get; private set; }

    /// <summary>
    /// Covers a sphere around the view's slice. A sphere keeps its size as the camera turns, and moving it by whole
    /// texels keeps the shadows' edges from crawling.
    /// </summary>
    internal void Fit(in View view, float depth, Quaternion sunRotation, int mapSize)
    {
        float halfDiagonal = view.HeightAt(depth) * 0.5f * MathF.Sqrt(1f + view.Aspect * view.Aspect);
        float centerDepth = MathF.Min(depth, (depth * depth + halfDiagonal * halfDiagonal) / (2f * depth));
        float exactRadius = new Vector2(halfDiagonal, depth - centerDepth).Length();

        // The size goes in steps, since the field of view breathes with the crowd's speed.
        float radius = MathF.Pow(1.15f, MathF.Ceiling(MathF.Log(exactRadius, 1.15f)));
        TexelSize = 2f * radius / mapSize;

        var toSun = Quaternion.Conjugate(sunRotation);
        var center = Vector3.Round(toSun * (view.Position + view.Forward * centerDepth) / TexelSize) * TexelSize;
        ToClip = Matrix4x4.CreateFromQuaternion(toSun)
            * Matrix4x4.CreateTranslation(-center + new Vector3(0f, 0f, Reach * 0.5f))
            * Matrix4x4.CreateScale(1f / radius, 1f / radius, 1f / (radius + Reach * 0.5f));
        Frustum = new Frustum(ToClip);
    }
}
