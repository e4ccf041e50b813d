/*
 * Supplies the colour and number versions of the renderer output. Each inlet passes its value to
 * the base's SetValue, which calls back SetMaterialValue for the shared materials and the override
 * blocks. The base writes the initial value only if the subclass reports it as valid; negative
 * infinity marks it as unset.
 */
namespace Vorn.Wiring;

/// <summary>Tints renderers.</summary>
public sealed class RendererColorOut : RendererPropertyOutBase<Color>
{
    /// <summary>Stands for no colour.</summary>
    public static readonly Color NotAlteredColor = new(0f, 0f, 0f, float.NegativeInfinity);

    [Serialized] private Color _initialColor = NotAlteredColor;

    [Inlet]
    public Color colorInput { set => SetValue(value); }

    protected override Color InitialValue => _initialColor;

    protected override bool IsInitialValueValid => IsColorAltered(_initialColor);

    /// <summary>
    /// Only alpha is compared: transparent black, with alpha 0, is a real colour, while red with an
    /// alpha of negative infinity counts as none.
    /// </summary>
    public static bool IsColorAltered(Color color) => color.A != NotAlteredColor.A;

    protected override void SetMaterialValue(IShaderValues destination, int propertyId, Color value) =>
        destination.SetColor(propertyId, value);
}

/// <summary>Sets a number in the materials of renderers.</summary>
public sealed class RendererFloatOut : RendererPropertyOutBase<float>
{
    /// <summary>Stands for no number.</summary>
    public const float NotAlteredFloat = float.NegativeInfinity;

    [Serialized] private float _initialFloat = NotAlteredFloat;

    [Inlet]
    public float floatInput { set => SetValue(value); }

    protected override float InitialValue => _initialFloat;

    protected override bool IsInitialValueValid => IsFloatAltered(_initialFloat);

    /// <summary>
    /// The comparison is exact, so 0 counts as a number to write.
    /// </summary>
    public static bool IsFloatAltered(float value) => value != NotAlteredFloat;

    protected override void SetMaterialValue(IShaderValues destination, int propertyId, float value) =>
        destination.SetFloat(propertyId, value);
}
