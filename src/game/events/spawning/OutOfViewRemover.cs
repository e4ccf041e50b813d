namespace Ostrevan;

/// <summary>
/// Destroys leftovers once no camera sees them, so that nothing vanishes in view. It looks at one entry a frame, and
/// sleeps while it has none.
/// </summary>
public sealed class OutOfViewRemover : Behaviour, IFrameStep
{
    public const int BufferIncrementSize = 1024;

    // Entries in registration order; the slots from the count on are empty.
    private RemoveableObject[] _objects = new RemoveableObject[BufferIncrementSize];
    private int _objectsCount;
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
        var entry = new RemoveableObject(root, toRemove, willDestroy, renderers);
        ArrayExt.AddLast(ref _objects, ref _objectsCount, entry);
        Enabled = true;
    }

    /// <summary>Withdraws the root's latest entry from the check, but not from a cleanup that comes first.</summary>
    public void Unregister(Entity entity)
    {
        for (int index = _objectsCount - 1; index >= 0; index--)
        {
            if (_objects[index].Root == entity)
            {
                _objects[index] = _objects[index] with { Root = null };
                return;
            }
        }
    }

    /// <summary>Handles every entry now, in view or not.</summary>
    public void Cleanup()
    {
        while (_objectsCount > 0)
            TakeAt(_objectsCount - 1).Destroy();
        _currentObjectIndex = 0;
        Enabled = false;
    }

    public void FrameStep()
    {
        if (_objectsCount == 0)
        {
            Enabled = false;
            return;
        }

        if (_currentObjectIndex < 0)
            _currentObjectIndex = _objectsCount - 1;

        int index = _currentObjectIndex--;
        if (!_objects[index].Root.Exists())
            TakeAt(index);
        else if (!_objects[index].IsVisible)
            TakeAt(index).Destroy();
    }

    protected override void WhenCreated()
    {
        Instance = this;
        Enabled = _objectsCount > 0;
    }

    private RemoveableObject TakeAt(int index)
    {
        var entry = _objects[index];
        ArrayExt.RemoveAt(_objects, ref _objectsCount, index);
        return entry;
    }

    private readonly record struct RemoveableObject(
        Entity? Root, EngineObject[]? ToRemove, WillDestroyCallback? WillDestroy, Renderer[] Renderers)
    {
        public int RenderersCount { get; } = Renderers.Length;

        public bool IsVisible
        {
            get
            {
                for (int i = 0; i < RenderersCount; i++)
                {
                    if (Renderers[i].Exists() && Renderers[i].IsVisible)
                        return true;
                }

                return false;
            }
        }

        public void Destroy()
        {
            if (ToRemove is null || WillDestroy?.Invoke(Root, ToRemove) == false)
                return;

            for (int i = ToRemove.Length - 1; i >= 0; i--)
                Lifetime.Destroy(ToRemove[i]);
        }
    }
}
