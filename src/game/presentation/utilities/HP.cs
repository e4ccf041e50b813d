namespace Ostrevan;

/// <summary>A marker for designers; it does nothing in the game.</summary>
public sealed class HP : Behaviour;
