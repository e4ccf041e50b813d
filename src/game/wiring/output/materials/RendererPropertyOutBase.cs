using Ostrevan;

namespace Vorn.Wiring;

/// <summary>What the renderer outputs of all value types have in common: the description of their targets.</summary>
public abstract class RendererPropertyOutBase : NodeBase
{
    /// <summary>The settings that a target has of its own, instead of taking the node's.</summary>
    [Flags]
    public enum OverrideMask
    {
        None = 0,
        MaterialIndex = 1,
        PropertyName = 2,
        Shared = 4,
        SetInitialValue = 8,
        RendererSetter = 16,
    }

    /// <summary>One serves all nodes: each use reads into it, edits it and writes it back within one call.</summary>
    protected static PropertyBlock MaterialPropertyBlock { get; } = new();

    protected static int IdOf(string? propertyName) =>
        string.IsNullOrEmpty(propertyName) ? -1 : ShaderProperty.IdOf(propertyName);

    /// <summary>A renderer to write. Each setting counts only if the overrides name it.</summary>
    [Serializable]
    public sealed class TargetSettings : IGameEventListener<Renderer?>
    {
        public Renderer? Target;
        public OverrideMask Overrides;

        /// <summary>The material slot; negative for the whole renderer.</summary>
        public int MaterialIndex;

        public string? PropertyName = "";

        /// <summary>Whether the materials themselves are written, and so everything that is drawn with them.</summary>
        public bool Shared;

        public bool SetInitialValue;

        /// <summary>Raising it points this entry at another renderer.</summary>
        public GameRendererEvent? RendererSetter;

        internal int PropertyID { get; init; } = -1;

        /// <summary>Of a working entry, how many shared materials its renderer had when it was set up.</summary>
        internal int MaterialCount { get; init; }

        /// <summary>Of a working entry, the stored one that it was made from.</summary>
        internal TargetSettings? SourceTarget { get; init; }

        public void OnEventRaised(Renderer? renderer)
        {
            if (!Has(OverrideMask.RendererSetter) || !renderer.Exists())
                return;

            Target = renderer;
            SourceTarget?.Target = renderer;
        }

        internal bool Has(OverrideMask setting) => (Overrides & setting) != 0;
    }

    /// <summary>A shared material and one of its properties, to write once however many targets name them.</summary>
    protected sealed class MaterialProperty(Material material, int propertyId)
    {
        public CombinedKey Key { get; } = new(material.InstanceId, propertyId);

        public Material Material { get; } = material;

        public readonly record struct CombinedKey(int MaterialID, int PropertyID)
        {
            public override int GetHashCode() => (MaterialID * 397) ^ PropertyID;
        }
    }

    /// <summary>Adding a pair that is present already puts it in the old one's place.</summary>
    protected sealed class MaterialPropertyKeyedCollection
        : UpdateableKeyedCollection<MaterialProperty.CombinedKey, MaterialProperty>
    {
        protected override MaterialProperty.CombinedKey GetKeyForItem(MaterialProperty item) => item.Key;
    }
}
