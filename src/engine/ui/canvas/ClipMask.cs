namespace Ostrevan.Engine;

/// <summary>Hides, from the eye and from the pointer, whatever its children have outside its rectangle.</summary>
public sealed class ClipMask : UiBehaviour;
