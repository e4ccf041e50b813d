namespace Ostrevan.Engine;

/// <summary>A handle of any result type; a routine can wait for it by yielding it.</summary>
public interface ILoadHandle
{
    bool IsDone { get; }
}

/// <summary>A catalog operation, whatever its result. Handles compare by value; the default one is empty.</summary>
public readonly record struct LoadHandle : ILoadHandle
{
    internal LoadHandle(CatalogOperation? operation) => Operation = operation;

    /// <summary>
    /// A handler added when the operation is already done still fires, at the start of the next frame.
    /// </summary>
    public event Action<LoadHandle> Completed
    {
        add => Operation?.AddHandler(value);
        remove => Operation?.RemoveHandler(value);
    }

    /// <summary>False for an empty or a released handle.</summary>
    public bool IsValid => Operation is { IsReleased: false };

    /// <summary>Also true for an empty handle: there is nothing to wait for.</summary>
    public bool IsDone => Operation?.IsDone ?? true;

    public bool Succeeded => Operation is { IsReleased: false, IsDone: true, Error: null };

    /// <summary>Why it failed; otherwise null.</summary>
    public string? Error => Operation?.Error;

    /// <summary>0..1.</summary>
    public float PercentComplete => IsDone ? 1f : 0f;

    public object? Result => IsValid ? Operation!.UntypedResult : null;

    internal CatalogOperation? Operation { get; }

    /// <summary>Gives the handle back: an instance is destroyed, a scene unloaded. Twice does nothing.</summary>
    public void Release() => Operation?.Release();
}

/// <inheritdoc cref="LoadHandle"/>
public readonly record struct LoadHandle<T> : ILoadHandle
{
    internal LoadHandle(CatalogOperation<T> operation) => Operation = operation;

    /// <inheritdoc cref="LoadHandle.Completed"/>
    public event Action<LoadHandle<T>> Completed
    {
        add => Operation?.AddHandler(value);
        remove => Operation?.RemoveHandler(value);
    }

    /// <inheritdoc cref="LoadHandle.IsValid"/>
    public bool IsValid => Untyped.IsValid;

    /// <inheritdoc cref="LoadHandle.IsDone"/>
    public bool IsDone => Untyped.IsDone;

    public bool Succeeded => Untyped.Succeeded;

    /// <inheritdoc cref="LoadHandle.Error"/>
    public string? Error => Untyped.Error;

    /// <inheritdoc cref="LoadHandle.PercentComplete"/>
    public float PercentComplete => Untyped.PercentComplete;

    /// <summary>The default until it has succeeded, and after its release.</summary>
    public T? Result => IsValid ? Operation!.Result : default;

    internal CatalogOperation<T>? Operation { get; }

    private LoadHandle Untyped => new(Operation);

    public static implicit operator LoadHandle(LoadHandle<T> handle) => handle.Untyped;

    /// <inheritdoc cref="LoadHandle.Release"/>
    public void Release() => Untyped.Release();
}
