namespace Ostrevan.Engine;

/// <summary>Engine work that ends in a later frame. A routine can wait for it by yielding it.</summary>
public class AsyncOperation
{
    private Action<AsyncOperation>? _completed;

    /// <summary>A handler added after the end runs at once.</summary>
    public event Action<AsyncOperation> Completed
    {
        add
        {
            if (IsDone)
                value(this);
            else
                _completed += value;
        }
        remove => _completed -= value;
    }

    public bool IsDone { get; private set; }

    /// <summary>0..1.</summary>
    public float Progress => IsDone ? 1f : 0f;

    internal void Complete()
    {
        IsDone = true;
        Callbacks.Raise(_completed, this);
        _completed = null;
    }
}
