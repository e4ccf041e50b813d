namespace Ostrevan.Engine;

/// <summary>Thrown by <see cref="MainThread.Guard"/> in a thread that touched what only the main thread may.</summary>
public sealed class WrongThreadException(string message) : InvalidOperationException(message);
