/*
 * Dresses the fixed hierarchy in the meshes of a model template. Wear sorts the template's
 * renderers into static scratch lists, then fills the levels of detail, the colliders and the
 * shadows, in that order. The results stay in _renderers, _colliderPanels and _shadows, which
 * later generations reuse and resize. A model without shadow renderers gets one shadow made from a
 * level of detail or a collider, as _shadowSource says.
 */
namespace Ostrevan;

// Copying a model's meshes into the fixed hierarchy.
public sealed partial class GeoObject
{
    /// <summary>From this many levels of detail on, the first two show the same mesh.</summary>
    private const int LevelsWithDoubledFirst = 4;

    /// <summary>
    /// Null for a missing renderer, for one of another kind and for one without a mesh.
    /// </summary>
    private static Mesh? MeshOf(Renderer? renderer) =>
        (renderer as MeshRenderer)?.Mesh ?? (renderer as SkinnedMeshRenderer)?.Mesh;

    /// <summary>
    /// A plain target takes the mesh of either kind of source. A skinned target takes one only from
    /// a skinned source, together with its bounds; any other pair changes nothing.
    /// </summary>
    private static void CopyMesh(Renderer source, Renderer target)
    {
        if (target is MeshRenderer plain)
            plain.Mesh = MeshOf(source);
        else if ((source, target) is (SkinnedMeshRenderer from, SkinnedMeshRenderer to))
            (to.Mesh, to.LocalBounds) = (from.Mesh, from.LocalBounds);
    }

    // Shared by every prop, since one generation runs to its end before the next begins.
    private static readonly List<Renderer> TemplateRenderers = [];
    private static readonly List<Renderer> LodSources = [], ColliderSources = [], ShadowSources = [];
    private static readonly List<GeoObjectCollider> ColliderScratch = [];

    /// <summary>Sorts the model's renderers by their names' first letters: c for colliders, s for shadows.</summary>
    private static void ExtractModelTemplateMeshesToArrays(Entity model)
    {
        ClearScratch();
        model.GetAllInChildren(TemplateRenderers);
        foreach (var renderer in TemplateRenderers)
        {
            // Case matters: "collider_1" is a collider and "shadow_1" a shadow, but "Shadow_1"
            // counts as a level of detail, as does an empty name.
            var kind = renderer.Name is ['c', ..] ? ColliderSources
                : renderer.Name is ['s', ..] ? ShadowSources
                : LodSources;
            kind.Add(renderer);
        }
    }

    private static void ClearScratch()
    {
        TemplateRenderers.Clear();
        LodSources.Clear();
        ColliderSources.Clear();
        ShadowSources.Clear();
        ColliderScratch.Clear();
    }

    /// <summary>Destroys the entities of the renderers that no longer fit.</summary>
    /// <returns>Whether the length changed.</returns>
    private static bool Resize(ref Renderer?[] renderers, int length)
    {
        if (renderers.Length == length)
            return false;

        // Runs only when shrinking: from 3 to 1 it destroys the entities at 1 and 2. When growing,
        // the new places are null for the caller to fill.
        for (int i = length; i < renderers.Length; i++)
            Lifetime.DestroyNow(renderers[i]?.Entity);
        Array.Resize(ref renderers, length);
        return true;
    }

    private void Wear(Entity model, LodGroup lodGroup)
    {
        ExtractModelTemplateMeshesToArrays(model);
        var levels = lodGroup.GetLevels();
        // Levels and colliders come before shadows, because a shadow made without a source reads
        // the meshes they have just been given.
        ReplaceLODRenderers(levels, LodSources);
        ReplaceColliderMeshes(lodGroup, ColliderSources);
        GenerateOrReplaceShadowRenderers(lodGroup, levels, ShadowSources);
        // A model without its own LOD group leaves the reference point and size as they were.
        if (model.Get<LodGroup>() is { } modelGroup)
            (lodGroup.LocalReferencePoint, lodGroup.Size) = (modelGroup.LocalReferencePoint, modelGroup.Size);
        // The lists are static, so clearing them keeps them from holding on to this model's
        // renderers.
        ClearScratch();
    }

    private void ReplaceLODRenderers(LodLevel[] levels, List<Renderer> sources)
    {
        int doubled = levels.Length >= LevelsWithDoubledFirst ? 1 : 0;
        // With 4 levels and 3 sources this is min(3, 3) + 1 = 4, and the levels take sources 0, 0,
        // 1 and 2. With 3 levels nothing is doubled, and they take 0, 1 and 2.
        int count = Math.Min(levels.Length - doubled, sources.Count) + doubled;
        if (_renderers.Length != count)
            _renderers = new Renderer[count];
        for (int i = 0; i < count; i++)
        {
            // Place 0 of a level is its own renderer; the places after it are for shadows.
            _renderers[i] = levels[i].Renderers[0]!;
            CopyMesh(sources[Math.Max(0, i - doubled)], _renderers[i]);
        }
    }

    private void ReplaceColliderMeshes(LodGroup lodGroup, List<Renderer> sources)
    {
        // Inactive ones are included because TakeShape switches off colliders without a shape, and
        // a later model may need them again.
        lodGroup.Entity.GetAllInChildren(ColliderScratch, includeInactive: true);
        if (_colliderPanels.Length != ColliderScratch.Count)
            Array.Resize(ref _colliderPanels, ColliderScratch.Count);
        for (int i = 0; i < ColliderScratch.Count; i++)
        {
            (_colliderPanels[i] ??= new GeoObjectColliderPanel()).GeoObjectCollider = ColliderScratch[i];
            // Matched by position: with 3 colliders and 1 source, the second and third get null
            // and are switched off. Sources beyond the colliders are not used.
            ColliderScratch[i].TakeShape(i < sources.Count ? MeshOf(sources[i]) : null);
        }
    }

    private void GenerateOrReplaceShadowRenderers(LodGroup lodGroup, LodLevel[] levels, List<Renderer> sources)
    {
        // One place is kept even without sources, for the shadow that TryMakeOwnShadow puts at 0.
        Resize(ref _shadows, Math.Max(1, sources.Count));
        for (int i = 0; i < sources.Count; i++)
            GenerateOrReplaceShadowRenderer(sources[i], i);
        if (sources.Count == 0 && !TryMakeOwnShadow(levels))
            return;

        // From the farthest level a shadow would be too small to see.
        bool changed = false;
        for (int i = 0; i < levels.Length; i++)
        {
            bool isLast = i == levels.Length - 1;
            // With 3 levels and 2 shadows, the first two levels hold 3 renderers each and the last
            // holds 1. The |= operator still calls Resize when changed is already true, which ||
            // would not.
            changed |= Resize(ref levels[i].Renderers, isLast ? 1 : _shadows.Length + 1);
            for (int j = 0; !isLast && j < _shadows.Length; j++)
            {
                // Compared before it is overwritten, so that the levels are set again only when a
                // length or a shadow differs.
                changed |= levels[i].Renderers[j + 1] != _shadows[j];
                levels[i].Renderers[j + 1] = _shadows[j];
            }
        }

        if (changed)
            lodGroup.SetLevels(levels);
    }

    private bool TryMakeOwnShadow(LodLevel[] levels)
    {
        // Rejecting undefined values here leaves LastLODRenderer as the only one to reach the
        // default arm of the switch below.
        if (!Enum.IsDefined(_shadowSource))
        {
            Dbg.AbsErrorPath(this, "Shadow source {0} is not implemented yet", _shadowSource);
            return false;
        }

        Component? source = _shadowSource switch
        {
            GeoObjectShadowSource.FirstCollider =>
                _colliderPanels.Length > 0 ? _colliderPanels[0].GeoObjectCollider : null,
            GeoObjectShadowSource.FirstLODRenderer => levels[0].Renderers[0],
            _ => levels[^1].Renderers[0],
        };
        GenerateOrReplaceShadowRenderer(source, 0);
        return true;
    }

    private void GenerateOrReplaceShadowRenderer(Component? source, int slot)
    {
        switch (source)
        {
            case SkinnedMeshRenderer skinned:
                // Goes through CopyMesh to bring the bounds along with the mesh.
                CopyMesh(skinned, ShadowIn<SkinnedMeshRenderer, MeshRenderer>(slot, source));
                break;
            case MeshRenderer plain:
                ShadowIn<MeshRenderer, SkinnedMeshRenderer>(slot, source).Mesh = plain.Mesh;
                break;
            // A collider without a mesh does not match, and ends in the default case together with
            // a null source.
            case GeoObjectCollider { Mesh: { } shape }:
                ShadowIn<MeshRenderer, SkinnedMeshRenderer>(slot, source).Mesh = shape;
                break;
            case Renderer:
                Dbg.AbsErrorPath(this, "Unsupported shadow renderer type {0}", source.GetType());
                break;
            default:
                Dbg.AbsErrorPath(this, "Source renderer and mesh are null");
                break;
        }
    }

    /// <summary>The slot's shadow as a renderer of the wanted kind, made or converted as needed.</summary>
    private TWanted ShadowIn<TWanted, TOther>(int slot, Component source) where TWanted : Renderer
    {
        var entity = _shadows[slot].OrNull()?.Entity;
        if (entity is null)
        {
            entity = new Entity($"shadow_{slot + 1}", _lodGroup!.Transform);
            // Only a new shadow takes the source's pose; one that is reused keeps its own.
            entity.Transform.SetLocalPose(source.Transform.LocalPosition, source.Transform.LocalRotation);
        }

        var shadow = entity.SetComponent<TWanted, TOther>();
        shadow.Shadows = ShadowCasting.ShadowsOnly;
        // Stored again even for a reused entity, since a change of kind can put another component
        // on it.
        _shadows[slot] = shadow;

        var settings = AppSettings.Instance.GeoObjects;
        // A missing material is only logged, and the shadow is still returned. Otherwise the
        // material goes only to a shadow that has none, so one already set stays.
        if (settings.ShadowMaterial is null)
            Dbg.AbsError(settings, "Shadow material is not set in Geo Object Settings {0}", settings);
        else if (shadow.SharedMaterials is [] or [null])
            shadow.SharedMaterial = settings.ShadowMaterial;
        return shadow;
    }
}
