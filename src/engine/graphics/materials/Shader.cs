namespace Ostrevan.Engine;

/// <summary>The code of a custom post effect. Surfaces choose one of the built-in <see cref="Shading"/>s.</summary>
public sealed class Shader : DataAsset
{
    /// <summary>Defines <c>vec3 effect(vec3 color, vec2 uv)</c> and declares a uniform for each property.</summary>
    public string Source = "";

    /// <summary>The name that <see cref="Find"/> knows it by; without one, its file's.</summary>
    [Serialized] private string _name = "";

    public override string Name
    {
        get => _name == "" ? base.Name : _name;
        set => base.Name = value;
    }

    /// <summary>Those in the content's "shaders" folder.</summary>
    internal static IEnumerable<Shader> All =>
        ContentLibrary.KeysUnder("shaders").Select(ContentLibrary.Load).OfType<Shader>();

    /// <summary>Null for an unknown name.</summary>
    public static Shader? Find(string name) => ResourceApi.Current.FindShaderByName(name);
}
