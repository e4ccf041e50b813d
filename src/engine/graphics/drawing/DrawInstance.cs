/*
 * Carries what may differ between copies within one draw call, while DrawKey holds what they
 * share. The constructor copies the material's values, Override replaces those that a property
 * block names, and Tinted multiplies the colour. Field order and types are the memory layout, so
 * changing them changes what the graphics card reads.
 */
using System.Runtime.InteropServices;

namespace Ostrevan.Engine;

/// <summary>One copy of a mesh: its pose and its material values, laid out as the graphics card reads them.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct DrawInstance(in Matrix4x4 toWorld, Material material)
{
    /// <summary>
    /// Negative because 0 is a real start, that of the first pose stored; DrawList.Add takes 0 and
    /// above as skinned.
    /// </summary>
    public const int NoBones = -1;

    public Matrix4x4 ToWorld = toWorld;
    public Color Color = material.Color;
    public Vector3 Emission = material.Emission.ToVector4().AsVector3();

    /// <summary>Where its bones start in <see cref="DrawList.Bones"/>.</summary>
    public float FirstBone = NoBones;

    public float VertexColorIntensity = material.VertexColorIntensity;
    public float Glossiness = material.Glossiness;
    public float Intensity = material.Intensity;
    public float Power = material.Power;

    /// <summary>
    /// Multiplies, whereas Override assigns: a tint applied before a block that sets Color is lost.
    /// </summary>
    public readonly DrawInstance Tinted(Color tint) => this with { Color = Color * tint };

    internal void Override(PropertyBlock? block)
    {
        if (block is null)
            return;

        foreach (var (id, value) in block.Values)
        {
            // Ids without a case are passed over.
            switch (id)
            {
                case ShaderProperty.Color:
                    Color = new Color(value);
                    break;
                case ShaderProperty.Emission:
                    Emission = value.AsVector3();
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
            }
        }
    }
}
