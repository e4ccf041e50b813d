/*
 * Builds one OpenGL program from a single text, gives the samplers their fixed texture units and
 * sets uniforms by name. The constructor compiles both stages, links them and records the location
 * and type of each active uniform, from which the vector form of Set chooses its call. Values go
 * to whichever program is current, so Use must come before Set.
 */
using Silk.NET.OpenGL;

namespace Ostrevan.Desktop;

/// <summary>The texture unit of each sampler; every shader uses the same names.</summary>
internal enum Sampler
{
    /// <summary>
    /// A member's position is its texture unit, and its name with a small first letter is the
    /// uniform's: ShadowMap stands for unit 3 and shadowMap.
    /// </summary>
    Source,
    Second,
    Depths,
    ShadowMap,
    Bones,
}

/// <summary>A linked shader. Setting a uniform that it does not have does nothing.</summary>
internal sealed unsafe class GlProgram
{
    private readonly GL _gl;
    private readonly uint _id;
    private readonly Dictionary<string, (int Location, UniformType Type)> _uniforms = [];

    /// <summary>
    /// Compiles one text twice, with VERTEX and with FRAGMENT defined. Throws the compiler's complaints.
    /// </summary>
    public GlProgram(GL gl, string source)
    {
        _gl = gl;
        _id = gl.CreateProgram();
        // VARYING lets one declaration serve as the vertex stage's output and the fragment stage's
        // input.
        Attach(ShaderType.VertexShader, "#define VERTEX\n#define VARYING out\n" + source);
        Attach(ShaderType.FragmentShader, "#define FRAGMENT\n#define VARYING in\n" + source);
        gl.LinkProgram(_id);
        if (gl.GetProgram(_id, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"A shader does not link: {gl.GetProgramInfoLog(_id)}");

        for (uint i = 0; i < gl.GetProgram(_id, ProgramPropertyARB.ActiveUniforms); i++)
        {
            string name = gl.GetActiveUniform(_id, i, out _, out var type);
            _uniforms[name] = (gl.GetUniformLocation(_id, name), type);
        }

        Use();
        foreach (var sampler in Enum.GetValues<Sampler>())
        {
            string name = sampler.ToString();
            // A sampler that the shader lacks has location -1, which OpenGL ignores.
            gl.Uniform1(gl.GetUniformLocation(_id, char.ToLowerInvariant(name[0]) + name[1..]), (int)sampler);
        }
    }

    public GlProgram Use()
    {
        _gl.UseProgram(_id);
        return this;
    }

    /// <summary>
    /// All four components get the value, so 0.5 sets a vec3 to (0.5, 0.5, 0.5).
    /// </summary>
    public void Set(string name, float value) => Set(name, new Vector4(value));

    public void Set(string name, Color value) => Set(name, value.ToVector4());

    /// <summary>Sets a uniform of one, three or four floats.</summary>
    public void Set(string name, Vector4 value)
    {
        if (!_uniforms.TryGetValue(name, out var uniform))
            return;

        if (uniform.Type == UniformType.Float)
            _gl.Uniform1(uniform.Location, value.X);
        else if (uniform.Type == UniformType.FloatVec3)
            _gl.Uniform3(uniform.Location, value.AsVector3());
        else
            _gl.Uniform4(uniform.Location, value);
    }

    /// <summary>
    /// Matrix4x4 stores row after row and OpenGL reads column after column, so the shader sees the
    /// transpose and puts the vector on the right.
    /// </summary>
    public void Set(string name, Matrix4x4 value) => _gl.UniformMatrix4(_uniforms[name].Location, 1, false, &value.M11);

    private void Attach(ShaderType stage, string source)
    {
        uint shader = _gl.CreateShader(stage);
        _gl.ShaderSource(shader, "#version 330 core\n" + source);
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"A shader does not compile: {_gl.GetShaderInfoLog(shader)}");

        _gl.AttachShader(_id, shader);
        // Only marks the shader for deletion; it lives on while it is attached to the program.
        _gl.DeleteShader(shader);
    }
}
