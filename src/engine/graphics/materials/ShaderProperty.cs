/*
 * Keeps the property names in one shared list and uses a name's position as its id, so the names
 * listed at the start must stay in the order of the constants: "_Power" stands sixth and gets 5.
 */
namespace Ostrevan.Engine;

/// <summary>Turns the names of shader properties into ids, which are 0 or more.</summary>
public static class ShaderProperty
{
    public const int Color = 0;
    public const int Emission = 1;
    public const int VertexColorIntensity = 2;
    public const int Glossiness = 3;
    public const int Intensity = 4;
    public const int Power = 5;

    private static readonly List<string> Names =
        ["_Color", "_EmissionColor", "_VCIntensity", "_Glossiness", "_Intensity", "_Power"];

    public static int IdOf(string name)
    {
        if (!Names.Contains(name))
            Names.Add(name);
        return Names.IndexOf(name);
    }

    public static string NameOf(int id) => Names[id];
}
