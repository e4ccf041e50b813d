/*
 * Turns a file name, a set of switches, a shadow tap count and extra fragment code into a linked
 * program, and keeps it for the next request with the same four values. Use looks it up, calls
 * Compile on a miss and makes it current. Compile puts the defines first, then the common file,
 * the named file and the effect, so each part can rely on those before it.
 */
using System.Text;
using System.Text.RegularExpressions;
using Silk.NET.OpenGL;

namespace Ostrevan.Desktop;

/// <summary>The switches of the shader files. <c>DenseFog</c> is defined there as <c>DENSE_FOG</c>.</summary>
[Flags]
internal enum Variant
{
    None = 0,
    FullScreen = 1 << 0,
    Plain = 1 << 1,
    Depth = 1 << 2,
    Lit = 1 << 3,
    Unlit = 1 << 4,
    Spot = 1 << 5,
    Text = 1 << 6,
    Skinned = 1 << 7,
    Textured = 1 << 8,
    Additive = 1 << 9,
    Fog = 1 << 10,
    DenseFog = 1 << 11,
    Stars = 1 << 12,
    Apply = 1 << 13,
    Select = 1 << 14,
    Grow = 1 << 15,
    Distortion = 1 << 16,
    Aberration = 1 << 17,
    Sharpen = 1 << 18,
    Bloom = 1 << 19,
    Vignette = 1 << 20,
    Grading = 1 << 21,
    Overlay = 1 << 22,
}

/// <summary>Compiles each variant of the embedded shader files when it is first needed.</summary>
internal sealed partial class ShaderLibrary(GL gl)
{
    private readonly Dictionary<(string File, Variant, int ShadowTaps, string Effect), GlProgram> _programs = [];

    /// <summary>Makes a program the current one.</summary>
    /// <param name="effect">More fragment code, to follow the file's.</param>
    public GlProgram Use(string file, Variant variant = Variant.None, int shadowTaps = 0, string effect = "")
    {
        var key = (file, variant, shadowTaps, effect);
        // A compile that throws stores nothing, so the next request tries again.
        if (!_programs.TryGetValue(key, out var program))
            _programs[key] = program = Compile(file, variant, shadowTaps, effect);
        return program.Use();
    }

    private GlProgram Compile(string file, Variant variant, int shadowTaps, string effect)
    {
        var source = new StringBuilder();
        // None is 0 and never passes the test; DenseFog with Lit yields LIT and DENSE_FOG.
        foreach (var flag in Enum.GetValues<Variant>().Where(flag => (variant & flag) != 0))
            source.AppendLine($"#define {WordBreak().Replace(flag.ToString(), "_").ToUpperInvariant()}");
        if (shadowTaps > 0)
            source.AppendLine($"#define SHADOW_TAPS {shadowTaps}");
        source.AppendLine(Read("common")).AppendLine(Read(file)).AppendLine($"#ifdef FRAGMENT\n{effect}\n#endif");
        return new GlProgram(gl, source.ToString());
    }

    private static string Read(string file)
    {
        // A name with no embedded file gives a null stream, on which the reader throws.
        using var reader = new StreamReader(typeof(ShaderLibrary).Assembly.GetManifestResourceStream($"{file}.glsl")!);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Matches the empty spot between a small and a capital letter, so the replacement inserts an
    /// underscore and removes nothing.
    /// </summary>
    [GeneratedRegex("(?<=[a-z])(?=[A-Z])")]
    private static partial Regex WordBreak();
}
