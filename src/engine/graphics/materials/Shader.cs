namespace Ostrevan.Engine;

/// <summary>How a surface gets its colour.</summary>
public enum Shading
{
    /// <summary>By the sun, its shadows and the ambient light.</summary>
    Lit,

    /// <summary>Its colours as they are.</summary>
    Unlit,

    /// <summary>Unlit, fading from the middle of its UV square to a round edge: sparks, puffs, painted shadows.</summary>
    Spot,

    /// <summary>Unlit glyphs from a distance field whose edge lies at one half, with an outline.</summary>
    Text,

    /// <summary>No surface, but a post effect that runs the shader's source on every pixel.</summary>
    Effect,
}

/// <summary>A way of drawing, known by its name: one for each kind of surface, and post effects from content.</summary>
public sealed class Shader : DataAsset
{
    private static readonly Shader[] BuiltIn =
    [
        .. Enum.GetValues<Shading>()
            .Where(shading => shading != Shading.Effect)
            .Select(shading => new Shader { Name = shading.ToString(), Shading = shading }),
    ];

    /// <summary>
    /// An effect's code. It defines <c>vec3 effect(vec3 color, vec2 uv)</c> and declares a uniform for each property.
    /// </summary>
    public string Source = "";

    /// <summary>The name that <see cref="Find"/> knows it by.</summary>
    [Serialized] private string _name = "";

    public Shading Shading { get; private init; } = Shading.Effect;

    public override string Name
    {
        get => _name == "" ? base.Name : _name;
        set => base.Name = value;
    }

    /// <summary>Null for an unknown name.</summary>
    public static Shader? Find(string name) => ResourceApi.Current.FindShaderByName(name);

    /// <summary>The engine's own shaders, and those in the content's "shaders" folder.</summary>
    internal static IEnumerable<Shader> All =>
        BuiltIn.Concat(ContentLibrary.KeysUnder("shaders").Select(ContentLibrary.Load).OfType<Shader>());
}
