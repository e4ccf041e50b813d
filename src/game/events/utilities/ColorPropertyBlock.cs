/*
 * Setting Color stores it and writes it to the renderer as an override of _Color, and creation
 * does the same with the serialized colour.
 */
namespace Ostrevan;

/// <summary>Tints the renderer on its entity without touching the material.</summary>
public sealed class ColorPropertyBlock : Behaviour
{
    [Serialized] private Color _color;

    private readonly PropertyBlock _propBlock = new();
    private readonly int _colorId = ShaderProperty.IdOf("_Color");

    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            var renderer = Entity.Require<Renderer>();
            // Loads the renderer's present overrides first, so that writing the block back keeps
            // the other ones.
            renderer.GetOverrides(_propBlock);
            _propBlock.SetColor(_colorId, value);
            renderer.SetOverrides(_propBlock);
        }
    }

    protected override void WhenCreated() => Color = _color;
}
