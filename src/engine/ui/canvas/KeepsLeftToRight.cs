namespace Ostrevan.Engine;

/// <summary>
/// Keeps its rectangle and those below it from flipping in a right-to-left language, for what stands for the hands
/// rather than for reading, such as the two halves of a touch screen.
/// </summary>
public sealed class KeepsLeftToRight : Component
{
    /// <summary>
    /// Keeps only the order of what lies inside, while its own place flips with the rest: for what reads left to right
    /// in every language, such as a count, a slash and a goal.
    /// </summary>
    public bool OnlyInside;
}
