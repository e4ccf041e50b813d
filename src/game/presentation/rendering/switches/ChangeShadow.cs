namespace Ostrevan;

/// <summary>Overrides the look of a painted shadow: the first renderer on its entity or below.</summary>
public sealed class ChangeShadow : Behaviour
{
    public bool changeColor;
    [Serialized] private Color _color;

    public bool changeIntensity;

    /// <summary>Scales the shadow's opacity.</summary>
    [Serialized] private float _intensity;

    public bool changePower;

    /// <summary>The exponent of the shadow's fade toward its edge.</summary>
    [Serialized] private float _power;

    private PropertyBlock? propertyBlock;

    public Color color { get => _color; set => _color = value; }

    public float intensity { get => _intensity; set => _intensity = value; }

    public float power { get => _power; set => _power = value; }

    public void ChangeProperties() => Change(clean: false);

    public void Clean() => Change(clean: true);

    public void Change(bool clean)
    {
        (propertyBlock ??= new PropertyBlock()).Clear();
        if (changeColor && !clean)
            propertyBlock.SetColor("_Color", _color);
        if (changeIntensity && !clean)
            propertyBlock.SetFloat("_Intensity", _intensity);
        if (changePower && !clean)
            propertyBlock.SetFloat("_Power", _power);

        var renderer = Entity.GetInChildren<Renderer>()
            ?? throw new InvalidOperationException($"{this} has no renderer.");
        renderer.SetOverrides(propertyBlock);
    }

    protected override void WhenEnabled() => ChangeProperties();
}
