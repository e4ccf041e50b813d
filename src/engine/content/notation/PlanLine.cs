namespace Ostrevan.Engine;

/// <summary>One line of an expanded description, and where in content its value was written.</summary>
/// <param name="Depth">Steps of indentation.</param>
/// <param name="Written">Where its key was written; for a value that a parameter carried in, where the value was.</param>
public readonly record struct PlanLine(int Depth, string Text, SourceLine Written);
