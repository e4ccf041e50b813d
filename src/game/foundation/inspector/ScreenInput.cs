namespace Ostrevan.ScreenBoss;

/// <summary>Marks the entity that takes a screen's input in an authoring tool.</summary>
public sealed class ScreenInput : Behaviour;
