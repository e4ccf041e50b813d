namespace Ostrevan;

/// <summary>Tints the renderer on its entity without touching the material.</summary>
public sealed class ColorPropertyBlock : Behaviour
{
    private static readonly PropertyBlock Block = new();

    [Serialized] private Color _color;

    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            var renderer = Entity.Require<Renderer>();
            renderer.GetOverrides(Block);
            Block.SetColor(ShaderProperty.Color, value);
            renderer.SetOverrides(Block);
        }
    }

    protected override void WhenCreated() => Color = _color;
}
