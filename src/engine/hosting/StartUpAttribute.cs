namespace Ostrevan.Engine;

public enum StartUpStage
{
    /// <summary>Before anything else of the game.</summary>
    Earliest,

    BeforeFirstScene,
}

/// <summary>Has the engine call a static method without parameters once, at launch.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class StartUpAttribute(StartUpStage stage) : Attribute
{
    public StartUpStage Stage { get; } = stage;
}
