namespace Ostrevan.Playtest;

/// <summary>
/// The solid scenery of one picture, as the draw list has it: real triangles, so that an awning without a collider
/// hides what lies behind it and a box's corner does not. People are not scenery: every skinned mesh is left out, and
/// so is whatever can be seen through.
/// </summary>
internal sealed class DrawnScenery
{
    private readonly Dictionary<(Mesh Mesh, int Slot), (int Version, TriangleTree Tree)> _trees = [];
    private readonly List<Piece> _pieces = [];

    /// <summary>Keeps what can lie between the eye and any point in the box.</summary>
    public void Gather(DrawList list, Vector3 eye, Bounds targets)
    {
        _pieces.Clear();
        var reach = targets.Including(eye);
        foreach (var batch in list.Opaque.Batches)
        {
            var key = batch.Key;
            if (key.IsSkinned)
                continue;

            var bounds = key.Mesh.Bounds;
            foreach (ref readonly var instance in batch.Instances)
            {
                var world = bounds.Transformed(instance.ToWorld);
                if (!world.Intersects(reach) || !Matrix4x4.Invert(instance.ToWorld, out var toLocal))
                    continue;

                int facing = key.Material.DoubleSided ? 0 : key.IsMirrored ? -1 : 1;
                _pieces.Add(new Piece(world.Min, world.Max, toLocal, facing, Tree(key.Mesh, key.Slot)));
            }
        }
    }

    /// <summary>Whether gathered scenery stands on the line between two points.</summary>
    public bool Blocks(Vector3 from, Vector3 to)
    {
        var way = to - from;
        var inverse = new Vector3(1f / way.X, 1f / way.Y, 1f / way.Z);
        foreach (var piece in _pieces)
        {
            if (TriangleTree.Crosses(piece.Min, piece.Max, from, inverse)
                && piece.Tree.Meets(Vector3.Transform(from, piece.ToLocal), Vector3.Transform(to, piece.ToLocal),
                    piece.Facing))
                return true;
        }

        return false;
    }

    private TriangleTree Tree(Mesh mesh, int slot)
    {
        if (!_trees.TryGetValue((mesh, slot), out var known) || known.Version != mesh.Version)
            _trees[(mesh, slot)] = known = (mesh.Version, new TriangleTree(mesh, slot));
        return known.Tree;
    }

    private readonly record struct Piece(Vector3 Min, Vector3 Max, Matrix4x4 ToLocal, int Facing, TriangleTree Tree);
}
