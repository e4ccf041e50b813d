namespace Ostrevan;

/// <summary>Moves text materials to another place in the drawing order.</summary>
public sealed class ChangeRenderQueue : Behaviour
{
    [Serialized] private References _refs;

    /// <summary>The queue; −1 gives each material its shader's own.</summary>
    public int renderQueuePosition = -1;

    public void SetQueue()
    {
        foreach (var material in _refs.MaterialFontSurface ?? [])
            material.RenderQueue = renderQueuePosition;
    }

    [Serializable]
    public struct References
    {
        public Material[]? MaterialFontSurface;
    }
}
