namespace Ostrevan.Engine;

/// <summary>
/// Colours, numbers and vectors by <see cref="ShaderProperty"/> id or name. What is not set reads as zero.
/// </summary>
public interface IShaderValues
{
    Vector4 GetVector(int id);

    void SetVector(int id, Vector4 value);
}

/// <summary>The typed forms of <see cref="IShaderValues"/>.</summary>
public static class ShaderValues
{
    extension(IShaderValues values)
    {
        public Color GetColor(int id) => new(values.GetVector(id));

        public Color GetColor(string name) => values.GetColor(ShaderProperty.IdOf(name));

        public float GetFloat(int id) => values.GetVector(id).X;

        public float GetFloat(string name) => values.GetFloat(ShaderProperty.IdOf(name));

        public void SetColor(int id, Color value) => values.SetVector(id, value.ToVector4());

        public void SetColor(string name, Color value) => values.SetColor(ShaderProperty.IdOf(name), value);

        public void SetFloat(int id, float value) => values.SetVector(id, new Vector4(value));

        public void SetFloat(string name, float value) => values.SetFloat(ShaderProperty.IdOf(name), value);
    }
}
