namespace Vorn.Wiring;

/// <summary>A node that writes one property of a renderer's first material.</summary>
public abstract class MaterialOutBase : NodeBase
{
    [Serialized] private Renderer? _target;

    /// <summary>Such as "_Color" or "_EmissionColor".</summary>
    [Serialized] private string? _propertyName = "";

    private int _propertyID = -1;

    protected int PropertyID => _propertyID;

    /// <summary>What everything that is drawn with it shows; null when there is nothing to write.</summary>
    protected Material? SharedMaterial => Driven?.SharedMaterial;

    /// <summary>The renderer's own copy; null when there is nothing to write.</summary>
    protected Material? OwnMaterial => Driven?.Material;

    private Renderer? Driven => Enabled && PropertyID >= 0 ? _target.OrNull() : null;

    protected sealed override void WhenEnabled()
    {
        if (!string.IsNullOrEmpty(_propertyName))
            _propertyID = ShaderProperty.IdOf(_propertyName);
    }
}

/// <summary>Unlike its float and vector kin, it writes the shared material.</summary>
public sealed class MaterialColorOut : MaterialOutBase
{
    [Inlet]
    public Color colorInput { set => SharedMaterial?.SetColor(PropertyID, value); }
}

public sealed class MaterialFloatOut : MaterialOutBase
{
    [Inlet]
    public float floatInput { set => OwnMaterial?.SetFloat(PropertyID, value); }
}

public sealed class MaterialVectorOut : MaterialOutBase
{
    [Inlet]
    public Vector3 vectorInput { set => OwnMaterial?.SetVector(PropertyID, new Vector4(value, 0f)); }
}

public sealed class SharedMaterialColorOut : MaterialOutBase
{
    [Inlet]
    public Color colorInput { set => SharedMaterial?.SetColor(PropertyID, value); }
}

public sealed class SharedMaterialFloatOut : MaterialOutBase
{
    [Inlet]
    public float floatInput { set => SharedMaterial?.SetFloat(PropertyID, value); }
}
