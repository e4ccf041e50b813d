namespace Ostrevan.Engine;

internal sealed partial class Proxy
{
    // A mesh's pose back to its own space, kept while its transform stays where it is: most meshes never move.
    private Matrix4x4 _inverse;
    private int _inverseVersion;
    private bool _hasInverse;
    private bool _isMirrored;

    /// <summary>Adds the convex pieces that may reach into an area: the shape itself, or triangles of a mesh.</summary>
    public void CollectPieces(Bounds area, List<Piece> pieces)
    {
        if (!IsTriangles)
        {
            pieces.Add(new Piece(this, Id, Shape));
            return;
        }

        var transform = Collider.Transform;
        if (_inverseVersion != transform.Version || !_hasInverse)
        {
            _inverse = transform.WorldToLocal;
            _isMirrored = transform.LocalToWorld.GetDeterminant() < 0f;
            _inverseVersion = transform.Version;
            _hasInverse = true;
        }

        using var triangles = ScratchList<int>.Rent();
        _mesh!.Find(area.Transformed(_inverse), triangles.Items);
        ref readonly var pose = ref transform.LocalToWorld;
        foreach (int index in triangles.Items)
            pieces.Add(new Piece(this, Id + 1 + (ulong)index, _mesh.TriangleAt(index, pose, _isMirrored)));
    }

    public RayHit? Raycast(Ray ray, float distance)
    {
        using var pieces = ScratchList<Piece>.Rent();
        CollectPieces(RayProbe.Reach(ray, distance), pieces.Items);

        RayHit? nearest = null;
        foreach (var piece in pieces.Items)
        {
            if (!RayProbe.Hits(ray, piece.Shape, out float along, out var normal) || along > distance)
                continue;

            distance = along;
            nearest = new RayHit(Collider, ray.PointAt(along), normal, MathF.Max(along, 0f));
        }

        return nearest;
    }

    /// <summary>Whether <see cref="Raycast"/> would find a hit.</summary>
    public bool IsHitBy(Ray ray, float distance)
    {
        using var pieces = ScratchList<Piece>.Rent();
        CollectPieces(RayProbe.Reach(ray, distance), pieces.Items);
        foreach (var piece in pieces.Items)
        {
            if (RayProbe.Hits(ray, piece.Shape, out float along, out _) && along <= distance)
                return true;
        }

        return false;
    }

    public RayHit? Cast(in Convex shape, Vector3 travel, Bounds reach)
    {
        using var pieces = ScratchList<Piece>.Rent();
        CollectPieces(reach, pieces.Items);

        RayHit? nearest = null;
        foreach (var piece in pieces.Items)
        {
            if (!shape.Sweep(travel, piece.Shape, out float share, out var gap))
                continue;

            float distance = share * travel.Length();
            if (nearest is null || distance < nearest.Value.Distance)
                nearest = new RayHit(Collider, gap.Point, gap.Normal, distance);
        }

        return nearest;
    }

    public bool Overlaps(in Convex shape)
    {
        using var pieces = ScratchList<Piece>.Rent();
        CollectPieces(shape.Bounds, pieces.Items);
        foreach (var piece in pieces.Items)
        {
            if (shape.Overlaps(piece.Shape))
                return true;
        }

        return false;
    }
}

/// <summary>A convex part of a collider, with a number that stays the same from step to step.</summary>
internal readonly record struct Piece(Proxy Proxy, ulong Id, Convex Shape);
