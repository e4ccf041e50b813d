namespace Ostrevan.Engine;

/// <summary>A store's answer to a request for its review prompt: what to launch, or why there is nothing.</summary>
public sealed class ReviewFlow
{
    /// <summary>Why the store refused; null when the prompt may be launched.</summary>
    public string? Error { get; init; }

    /// <summary>What the platform needs back to launch the prompt.</summary>
    public object? Handle { get; init; }
}
