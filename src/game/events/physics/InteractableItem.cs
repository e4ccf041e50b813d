namespace Ostrevan;

/// <summary>Marks a body for the magnets and waters that leave all others alone.</summary>
public sealed class InteractableItem : Behaviour;
