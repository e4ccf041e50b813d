namespace Ostrevan.Engine;

/// <summary>How a surface gets its colour.</summary>
public enum Shading
{
    /// <summary>By the sun, its shadows and the ambient light.</summary>
    Lit,

    /// <summary>Its colours as they are.</summary>
    Unlit,

    /// <summary>
    /// Unlit, fading from the middle of its UV square to a round edge: sparks, puffs, painted shadows.
    /// </summary>
    Spot,

    /// <summary>Unlit glyphs from a distance field. A normal's x makes the edge bolder and its y softer.</summary>
    Text,
}

/// <summary>How a surface is laid over what is behind it.</summary>
public enum Blending
{
    Opaque,
    Alpha,
    Additive,
}

/// <summary>The look of a surface. Its colour multiplies the mesh's vertex colours.</summary>
[InlineAsset]
public sealed class Material : DataAsset, IShaderValues
{
    public const int OpaqueQueue = 2000;
    public const int TransparentQueue = 3000;

    /// <summary>The shader. Spots and texts are never opaque.</summary>
    public Shading Shader;

    public Blending Blending;

    /// <summary>"_Color".</summary>
    public Color Color = Color.White;

    /// <summary>"_EmissionColor": light that the surface adds by itself; above 1 it blooms.</summary>
    public Color Emission = Color.Black;

    /// <summary>"_VCIntensity": how much the vertex colours count; at 0 they are white.</summary>
    public float VertexColorIntensity = 1f;

    /// <summary>"_Glossiness": 0 is matt, 1 is polished.</summary>
    public float Glossiness = 0.25f;

    /// <summary>"_Intensity": scales a spot's opacity, and the glow of a lit mesh's glowing parts.</summary>
    public float Intensity = 1f;

    /// <summary>"_Power": the exponent of a spot's fade; near 0 it is a crisp disc.</summary>
    public float Power = 1f;

    /// <summary>Whether the backs of triangles are drawn too.</summary>
    public bool DoubleSided;

    /// <summary>Whether it fades into the fog. Clouds and skylines stand outside it.</summary>
    public bool Fog = true;

    /// <summary>Lower queues are drawn first; −1 takes the shader's own. From 4000 on, nothing hides it.</summary>
    public int RenderQueue = -1;

    private PropertyBlock? _otherValues;

    /// <summary>Lit and white: what a renderer without materials shows.</summary>
    public static Material Default => field ??= new Material();

    /// <summary>Multiplies the colour; for a text it is the distance field.</summary>
    public Texture? Texture { get; set; }

    public bool IsTransparent => Blending != Blending.Opaque || Shader is Shading.Spot or Shading.Text;

    public int Queue => RenderQueue >= 0 ? RenderQueue : IsTransparent ? TransparentQueue : OpaqueQueue;

    public bool IsOnTop => Queue >= 4000;

    public Material Copy()
    {
        var copy = Lifetime.Instantiate(this);
        copy.Texture = Texture;
        (copy._otherValues = new PropertyBlock()).CopyFrom(_otherValues);
        return copy;
    }

    public Vector4 GetVector(int id) => id switch
    {
        ShaderProperty.Color => Color.ToVector4(),
        ShaderProperty.Emission => Emission.ToVector4(),
        ShaderProperty.VertexColorIntensity => new Vector4(VertexColorIntensity),
        ShaderProperty.Glossiness => new Vector4(Glossiness),
        ShaderProperty.Intensity => new Vector4(Intensity),
        ShaderProperty.Power => new Vector4(Power),
        _ => _otherValues?.GetVector(id) ?? default,
    };

    public void SetVector(int id, Vector4 value)
    {
        switch (id)
        {
            case ShaderProperty.Color:
                Color = new Color(value);
                break;
            case ShaderProperty.Emission:
                Emission = new Color(value);
                break;
            case ShaderProperty.VertexColorIntensity:
                VertexColorIntensity = value.X;
                break;
            case ShaderProperty.Glossiness:
                Glossiness = value.X;
                break;
            case ShaderProperty.Intensity:
                Intensity = value.X;
                break;
            case ShaderProperty.Power:
                Power = value.X;
                break;
            default:
                (_otherValues ??= new PropertyBlock()).SetVector(id, value);
                break;
        }
    }
}
