namespace Ostrevan;

/// <summary>
/// Destroys leftovers once no camera sees them, so that nothing vanishes in view. It looks at one entry a frame, and
/// sleeps while it has none.
/// </summary>
public sealed class OutOfViewRemover : Behaviour, IFrameStep
{
    public const int BufferIncrementSize = 1024;

    private readonly List<RemoveableObject> _objects = new(BufferIncrementSize);
    private int _currentObjectIndex;

    /// <summary>Returns false to keep the objects. The entry is dropped either way.</summary>
    public delegate bool WillDestroyCallback(Entity? root, EngineObject[] toRemove);

    /// <summary>The one created last.</summary>
    public static OutOfViewRemover Instance { get; private set; } = null!;

    public void Register(Entity root, WillDestroyCallback? willDestroy = null) =>
        Register(root, toRemove: [root], willDestroy);

    public void Register(Entity root, EngineObject[]? toRemove, WillDestroyCallback? willDestroy) =>
        Register(root, toRemove, root.GetAllInChildren<Renderer>(), willDestroy);

    public void Register(Entity root, Renderer[] renderers, WillDestroyCallback? willDestroy) =>
        Register(root, [root], renderers, willDestroy);

    /// <summary>Destroys <paramref name="toRemove"/> when none of the renderers is visible.</summary>
    public void Register(Entity root, EngineObject[]? toRemove, Renderer[] renderers, WillDestroyCallback? willDestroy)
    {
        _objects.Add(new RemoveableObject(root, toRemove, willDestroy, renderers));
        Enabled = true;
    }

    /// <summary>Withdraws the root's latest entry from the check, but not from a cleanup that comes first.</summary>
    public void Unregister(Entity entity)
    {
        int index = _objects.FindLastIndex(entry => entry.Root == entity);
        if (index >= 0)
            _objects[index] = _objects[index] with { Root = null };
    }

    /// <summary>Handles every entry now, in view or not.</summary>
    public void Cleanup()
    {
        while (_objects.Count > 0)
            TakeAt(_objects.Count - 1).Destroy();
        _currentObjectIndex = 0;
        Enabled = false;
    }

    public void FrameStep()
    {
        if (_objects.Count == 0)
        {
            Enabled = false;
            return;
        }

        if (_currentObjectIndex < 0)
            _currentObjectIndex = _objects.Count - 1;

        int index = _currentObjectIndex--;
        if (!_objects[index].Root.Exists())
            TakeAt(index);
        else if (!_objects[index].IsVisible)
            TakeAt(index).Destroy();
    }

    protected override void WhenCreated()
    {
        Instance = this;
        Enabled = _objects.Count > 0;
    }

    private RemoveableObject TakeAt(int index)
    {
        var entry = _objects[index];
        _objects.RemoveAt(index);
        return entry;
    }

    private readonly record struct RemoveableObject(
        Entity? Root, EngineObject[]? ToRemove, WillDestroyCallback? WillDestroy, Renderer[] Renderers)
    {
        public bool IsVisible => Array.Exists(Renderers, static renderer => renderer.Exists() && renderer.IsVisible);

        public void Destroy()
        {
            if (ToRemove is null || WillDestroy?.Invoke(Root, ToRemove) == false)
                return;

            for (int i = ToRemove.Length - 1; i >= 0; i--)
                Lifetime.Destroy(ToRemove[i]);
        }
    }
}
