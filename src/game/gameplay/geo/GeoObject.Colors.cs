/*
 * Tints the level-of-detail renderers by writing a colour or intensity vector into their property
 * overrides. The public setters all end in Override, which works on one material slot or on
 * AllSlots. ResetMaterialsToShared undoes both kinds by clearing the overrides of each slot.
 */
namespace Ostrevan;

// Recolouring, through overrides: the materials stay shared.
public sealed partial class GeoObject
{
    public const string ColorPropertyName = "_Color";
    public const string VertexColorIntensityPropertyName = "_VCIntensity";

    private const int AllSlots = -1;

    private static readonly int ColorId = ShaderProperty.IdOf(ColorPropertyName);
    private static readonly int IntensityId = ShaderProperty.IdOf(VertexColorIntensityPropertyName);
    /// <summary>
    /// Scratch for every object: Override fills it and hands it on within one loop step, so nothing
    /// may be kept in it between calls.
    /// </summary>
    private static readonly PropertyBlock Block = new();

    public void SetColor(Color color) => SetColorIndex(color, AllSlots);
    public void SetColor0(Color color) => SetColorIndex(color, 0);
    public void SetColor1(Color color) => SetColorIndex(color, 1);
    public void SetColor2(Color color) => SetColorIndex(color, 2);
    public void SetColor3(Color color) => SetColorIndex(color, 3);

    public void SetColorIndex(Color color, int materialIndex) => Override(ColorId, color.ToVector4(), materialIndex);

    public void SetVertexColorIntensity(float intensity) => SetVertexColorIntensityIndex(intensity, AllSlots);
    public void SetVertexColorIntensity0(float intensity) => SetVertexColorIntensityIndex(intensity, 0);
    public void SetVertexColorIntensity1(float intensity) => SetVertexColorIntensityIndex(intensity, 1);
    public void SetVertexColorIntensity2(float intensity) => SetVertexColorIntensityIndex(intensity, 2);

    public void SetVertexColorIntensityIndex(float intensity, int materialIndex) =>
        Override(IntensityId, new Vector4(intensity), materialIndex);

    public void ResetMaterialsToShared()
    {
        foreach (var renderer in _renderers)
        {
            // Takes the larger count: with 1 shared material and a mesh of 3 slots, the loop
            // clears -1, 0, 1 and 2.
            int slots = Math.Max(renderer.SharedMaterials.Length, MeshOf(renderer)?.SlotCount ?? 0);
            for (int slot = AllSlots; slot < slots; slot++)
                renderer.SetOverrides(null, slot);
        }
    }

    private void Override(int property, Vector4 value, int slot)
    {
        foreach (var renderer in _renderers)
        {
            // Read before writing, so that setting a colour keeps an intensity already set on the
            // same slot.
            renderer.GetOverrides(Block, slot);
            Block.SetVector(property, value);
            renderer.SetOverrides(Block, slot);
        }
    }
}
