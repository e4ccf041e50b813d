namespace Ostrevan.Engine;

/// <summary>Draws a sprite in the world, in its entity's xy plane, to be seen from −z.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite;

    public Color Color = Color.White;

    /// <summary>Width and height in units.</summary>
    [Unit("units")]
    public Vector2 Size = Vector2.One;

    public override Bounds Bounds => Mesh.Quad.Bounds.Transformed(QuadToWorld);

    /// <summary>Places <see cref="Mesh.Quad"/> where the sprite is.</summary>
    public Matrix4x4 QuadToWorld => Matrix4x4.CreateScale(Size.X, Size.Y, 1f) * Transform.LocalToWorld;

    protected override Material DefaultMaterial { get; } =
        new() { Shader = Shading.Unlit, Blending = Blending.Alpha, DoubleSided = true };

    protected internal override void Submit(DrawList list)
    {
        if (Sprite.Exists())
            list.Add(Mesh.Quad, MaterialOf(0), [InstanceOf(0, QuadToWorld).Tinted(Color)], texture: Sprite.Texture);
    }
}
