namespace Ostrevan.Engine;

/// <summary>Another pose of a mesh, as one offset for each of its vertices.</summary>
public sealed record BlendShape(string Name, Vector3[] PositionOffsets, Vector3[] NormalOffsets);
