namespace Ostrevan.Playtest;

/// <summary>
/// The solid scenery of one picture, as the draw list has it: real triangles, so that an awning without a collider
/// hides what lies behind it and a box's corner does not. People are not scenery: every skinned mesh is left out, and
/// so is whatever can be seen through.
/// </summary>
internal sealed class DrawnScenery
{
    /// <summary>Gatherings after which a mesh not met again is forgotten: an endless course deals new ones.</summary>
    private const int Memory = 20;

    private readonly Dictionary<(Mesh Mesh, int Slot), (int Version, int LastMet, TriangleTree Tree)> _trees = [];
    private readonly List<(Mesh, int)> _forgotten = [];
    private readonly List<Piece> _pieces = [];
    private int _gatherings;

    /// <summary>Keeps what can lie between the eye and any point in the box.</summary>
    public void Gather(DrawList list, Vector3 eye, Bounds targets)
    {
        _pieces.Clear();
        ForgetUnmet();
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

    /// <summary>Lets go of every mesh's triangles, and of the pieces last gathered.</summary>
    public void Forget()
    {
        _trees.Clear();
        _pieces.Clear();
        _trees.TrimExcess();
        _pieces.TrimExcess();
    }

    private TriangleTree Tree(Mesh mesh, int slot)
    {
        if (!_trees.TryGetValue((mesh, slot), out var known) || known.Version != mesh.Version)
            known = (mesh.Version, 0, new TriangleTree(mesh, slot));
        _trees[(mesh, slot)] = known with { LastMet = _gatherings };
        return known.Tree;
    }

    private void ForgetUnmet()
    {
        if (++_gatherings % Memory != 0)
            return;

        _forgotten.Clear();
        foreach (var (key, known) in _trees)
        {
            if (_gatherings - known.LastMet > Memory)
                _forgotten.Add(key);
        }

        _forgotten.ForEach(key => _trees.Remove(key));
    }

    private readonly record struct Piece(Vector3 Min, Vector3 Max, Matrix4x4 ToLocal, int Facing, TriangleTree Tree);
}
