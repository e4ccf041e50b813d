using Vorn.Wiring;

namespace Ostrevan;

/// <summary>Writes a colour into a renderer's shared material, and so into everything that is drawn with it.</summary>
public sealed class SharedMaterialColorOut : NodeBase
{
    [Serialized] private Renderer? _target;

    /// <summary>Such as "_Color" or "_EmissionColor".</summary>
    [Serialized] private string _propertyName = "";

    private int _propertyID = -1;

    [Inlet]
    public Color colorInput
    {
        set
        {
            if (Enabled && _target.Exists() && _propertyID >= 0)
                _target.SharedMaterial?.SetColor(_propertyID, value);
        }
    }

    protected override void WhenEnabled()
    {
        if (!string.IsNullOrEmpty(_propertyName))
            _propertyID = ShaderProperty.IdOf(_propertyName);
    }
}
