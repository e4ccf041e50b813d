namespace Ostrevan.Engine;

/// <summary>
/// Keeps its rectangle and those below it from flipping in a right-to-left language, for what stands for the hands
/// rather than for reading, such as the two halves of a touch screen.
/// </summary>
public sealed class KeepsLeftToRight : Component;
