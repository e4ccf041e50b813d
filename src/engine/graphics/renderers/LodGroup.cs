namespace Ostrevan.Engine;

/// <summary>One level of detail.</summary>
[Serializable]
public struct LodLevel(float screenHeight, Renderer?[] renderers)
{
    /// <summary>The share of the screen's height below which the next level takes over.</summary>
    public float ScreenHeight = screenHeight;

    public Renderer?[] Renderers = renderers;
}

/// <summary>Shows one of several sets of renderers by how big the object looks, and none beyond the last.</summary>
public sealed class LodGroup : Behaviour
{
    /// <summary>The point whose distance from the camera counts, in the entity's space.</summary>
    public Vector3 LocalReferencePoint;

    /// <summary>The object's size in the entity's units.</summary>
    [Unit("units")]
    public float Size = 1f;

    /// <summary>From the finest to the coarsest. A renderer may stand in several.</summary>
    [Serialized] private LodLevel[] Levels = [];

    /// <summary>A copy; changes count once they are given to <see cref="SetLevels"/>.</summary>
    public LodLevel[] GetLevels() => [.. Levels.Select(level => level with { Renderers = [.. level.Renderers] })];

    public void SetLevels(LodLevel[] levels)
    {
        Claim(null);
        Levels = [.. levels];
        Claim(IsLive ? this : null);
    }

    internal bool Shows(Renderer renderer, in View view)
    {
        var scale = Vector3.Abs(Transform.WorldScale);
        float size = Size * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)) * Quality.Current.DetailBias;
        float screenHeight =
            view.HeightAt(Vector3.Distance(Transform.TransformPoint(LocalReferencePoint), view.Position));
        foreach (var level in Levels)
        {
            if (size >= level.ScreenHeight * screenHeight)
                return Array.IndexOf(level.Renderers, renderer) >= 0;
        }

        return false;
    }

    protected override void WhenEnabled() => Claim(this);

    protected override void WhenDisabled() => Claim(null);

    private void Claim(LodGroup? owner)
    {
        foreach (var renderer in Levels.SelectMany(level => level.Renderers).OfType<Renderer>())
        {
            renderer.Batch?.Release(renderer);
            renderer.LodGroup = owner;
        }
    }
}
