/*
 * Caches the intensity so that setting the same value again skips the material: enabling reads it
 * from the property's X, and a changed value is written to all components of the vector.
 */
namespace Ostrevan;

/// <summary>Offers a material's vertex colour intensity as a property, for wires to set.</summary>
public sealed class VertexColorIntensitySetter : DataAsset
{
    public Material? Material;

    private readonly int _vertexColorIntensityId = ShaderProperty.IdOf("_VCIntensity");
    private float _vertexColorIntensity;

    public float VertexColorIntencity
    {
        get => _vertexColorIntensity;
        set
        {
            if (_vertexColorIntensity == value)
                return;

            _vertexColorIntensity = value;
            Material?.SetVector(_vertexColorIntensityId, new Vector4(value));
        }
    }

    /// <summary>
    /// Without a material the cache starts at 0.
    /// </summary>
    protected override void WhenEnabled() =>
        _vertexColorIntensity = Material?.GetVector(_vertexColorIntensityId).X ?? 0f;
}
