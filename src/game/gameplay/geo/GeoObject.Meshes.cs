namespace Ostrevan;

// Copying a model's meshes into the fixed hierarchy.
public sealed partial class GeoObject
{
    /// <summary>From this many levels of detail on, the first two show the same mesh.</summary>
    private const int LevelsWithDoubledFirst = 4;

    private static Mesh? MeshOf(Renderer? renderer) =>
        (renderer as MeshRenderer)?.Mesh ?? (renderer as SkinnedMeshRenderer)?.Mesh;

    private static void CopyMesh(Renderer source, Renderer target)
    {
        if (target is MeshRenderer plain)
            plain.Mesh = MeshOf(source);
        else if ((source, target) is (SkinnedMeshRenderer from, SkinnedMeshRenderer to))
            (to.Mesh, to.LocalBounds) = (from.Mesh, from.LocalBounds);
    }

    private static (Renderer[] Lods, Renderer[] Colliders, Renderer[] Shadows) ExtractModelTemplateMeshesToArrays(
        Entity model)
    {
        var kinds = model.GetAllInChildren<Renderer>()
            .ToLookup(renderer => renderer.Name is [('c' or 's') and var initial, ..] ? initial : default);
        return ([.. kinds[default]], [.. kinds['c']], [.. kinds['s']]);
    }

    /// <summary>Destroys the entities of the renderers that no longer fit.</summary>
    private static void Resize(ref Renderer?[] renderers, int length)
    {
        foreach (var surplus in renderers.Skip(length))
            Lifetime.DestroyNow(surplus?.Entity);
        Array.Resize(ref renderers, length);
    }

    private void Wear(Entity model, LodGroup lodGroup)
    {
        var (lods, colliders, shadows) = ExtractModelTemplateMeshesToArrays(model);
        var levels = lodGroup.GetLevels();
        ReplaceLODRenderers(levels, lods);
        ReplaceColliderMeshes(lodGroup, colliders);
        GenerateOrReplaceShadowRenderers(lodGroup, levels, shadows);
        if (model.Get<LodGroup>() is { } modelGroup)
            (lodGroup.LocalReferencePoint, lodGroup.Size) = (modelGroup.LocalReferencePoint, modelGroup.Size);
    }

    private void ReplaceLODRenderers(LodLevel[] levels, Renderer[] sources)
    {
        int doubled = levels.Length >= LevelsWithDoubledFirst ? 1 : 0;
        _renderers = [.. levels.Take(sources.Length + doubled).Select(level => level.Renderers[0]!)];
        for (int i = 0; i < _renderers.Length; i++)
            CopyMesh(sources[Math.Max(0, i - doubled)], _renderers[i]);
    }

    private void ReplaceColliderMeshes(LodGroup lodGroup, Renderer[] sources)
    {
        var colliders = lodGroup.Entity.GetAllInChildren<GeoObjectCollider>(includeInactive: true);
        _colliderPanels = Array.ConvertAll(colliders, each => new GeoObjectColliderPanel { GeoObjectCollider = each });
        for (int i = 0; i < colliders.Length; i++)
            colliders[i].TakeShape(MeshOf(sources.ElementAtOrDefault(i)));
    }

    private void GenerateOrReplaceShadowRenderers(LodGroup lodGroup, LodLevel[] levels, Renderer[] sources)
    {
        Resize(ref _shadows, Math.Max(1, sources.Length));
        for (int i = 0; i < sources.Length; i++)
            GenerateOrReplaceShadowRenderer(sources[i], i);
        if (sources.Length == 0 && !TryMakeOwnShadow(levels))
            return;

        // From the farthest level a shadow would be too small to see.
        for (int i = 0; i < levels.Length; i++)
        {
            bool isLast = i == levels.Length - 1;
            Resize(ref levels[i].Renderers, isLast ? 1 : _shadows.Length + 1);
            if (!isLast)
                _shadows.CopyTo(levels[i].Renderers, 1);
        }

        lodGroup.SetLevels(levels);
    }

    private bool TryMakeOwnShadow(LodLevel[] levels)
    {
        if (!Enum.IsDefined(_shadowSource))
        {
            Dbg.AbsErrorPath(this, "Shadow source {0} is not implemented yet", _shadowSource);
            return false;
        }

        Component? source = _shadowSource switch
        {
            GeoObjectShadowSource.FirstCollider => _colliderPanels.FirstOrDefault()?.GeoObjectCollider,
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
                CopyMesh(skinned, ShadowIn<SkinnedMeshRenderer, MeshRenderer>(slot, source));
                break;
            case MeshRenderer plain:
                ShadowIn<MeshRenderer, SkinnedMeshRenderer>(slot, source).Mesh = plain.Mesh;
                break;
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
            entity.Transform.SetLocalPose(source.Transform.LocalPosition, source.Transform.LocalRotation);
        }

        var shadow = entity.SetComponent<TWanted, TOther>();
        shadow.Shadows = ShadowCasting.ShadowsOnly;
        _shadows[slot] = shadow;

        var settings = AppSettings.Instance.GeoObjects;
        if (settings.ShadowMaterial is null)
            Dbg.AbsError(settings, "Shadow material is not set in Geo Object Settings {0}", settings);
        else if (shadow.SharedMaterials is [] or [null])
            shadow.SharedMaterial = settings.ShadowMaterial;
        return shadow;
    }
}
