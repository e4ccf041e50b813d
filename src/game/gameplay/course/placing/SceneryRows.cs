/*
 * Turns the rows of a course's sides into scenery entities. Describe splits the line into runs per
 * side, has Deal place each row along a run, and drops what falls into a clearing. Deal takes
 * distances from Places, then jitters, thins and picks with a generator seeded per row and run, so
 * the order of its draws is part of the result: a draw added or moved changes what follows.
 */
namespace Ostrevan;

/// <summary>Deals out the rows of a course's sides. The same course always gets the same scenery.</summary>
internal static class SceneryRows
{
    /// <summary>-1 for the left and 1 for the right, as far as they are included.</summary>
    public static int[] Signs(this CourseSide sides) => sides switch
    {
        CourseSide.Left => [-1],
        CourseSide.Right => [1],
        CourseSide.Both => [-1, 1],
        _ => [],
    };

    /// <summary>Upright, with −z toward the street.</summary>
    public static Quaternion Facing(in Station station, int side) =>
        Quaternion.AngleAxis(station.Yaw + side * 90f, Vector3.Up);

    /// <summary>
    /// Rows on the floor carry on beneath gaps and steps, while the others stop there. Clearings
    /// ignore height and are tested after dealing, so one removes things without reshuffling the
    /// rest.
    /// </summary>
    public static IEnumerable<DataEntry> Describe(CourseLine line, List<(Vector3 Center, float Radius)> clearings) =>
        from side in CourseSide.Both.Signs()
        from onFloor in (bool[])[false, true]
        from run in line.Runs((a, b) => a.SidesOf(side) == b.SidesOf(side) && (onFloor || AreUnbroken(a, b)))
        where onFloor || run[0].Kind != PieceKind.Gap
        from row in run[0].SidesOf(side).Rows
        where row.OnFloor == onFloor && row.Side.Signs().Contains(side) && row.Of.Length > 0
        from thing in Deal(line, row, side, run[0].Start, run[^1].End)
        where !clearings.Exists(clearing =>
            ((clearing.Center - thing.Position) with { Y = 0f }).Length() < clearing.Radius)
        select thing.Entity.Named("Scenery", thing.Entity);

    private static bool AreUnbroken(CoursePiece a, CoursePiece b) =>
        a.Kind != PieceKind.Gap && b.Kind != PieceKind.Gap && b.Step == 0f;

    private static IEnumerable<(Vector3 Position, DataMap Entity)> Deal(
        CourseLine line, SideRow row, int side, float from, float to)
    {
        // The sum can be negative on the left, and a negative float cast straight to ulong has no
        // dependable value, hence the step through long.
        var random = new RandomSource((ulong)(long)(from * 7919f + row.Offset * 613f + row.Every * 97f + side * 31f));
        DataMap[] choices = [.. row.Of.Select(choice => ContentProblems.ExpectMap(choice).WithMeshAsRenderer())];
        int dealt = random.Range(0, choices.Length);
        // Half a Size stays free at both ends: a run from 100 to 130 with Start 1 and Size 4 gets
        // places from 103 to 128.
        foreach (float place in Places(line, row, side, from + row.Start + row.Size / 2f, to - row.Size / 2f))
        {
            float distance = Scalar.Clamp(place + Either(row.Jitter.X), from + row.Size / 2f, to - row.Size / 2f);
            var station = line.At(distance);
            float offset = row.Offset + Either(row.Jitter.Y);
            if (random.NextFloat() > row.Chance || offset + row.Size > station.Room(side))
                continue;

            float y = row.Y + Either(row.Jitter.Z) + (row.OnFloor ? line.PieceAt(distance).FloorAt(station, side) : 0f);
            var position = station.Beside(side, offset, y);
            var lean = row.Leans ? Quaternion.AngleAxis(station.Pitch, station.Right) : Quaternion.Identity;
            var rotation = lean * Facing(station, side) * Quaternion.AngleAxis(row.Turn + Either(row.Spin), Vector3.Up);

            // Steps on from the last pick, so neighbours differ as long as Range leaves out its
            // upper bound.
            dealt = (dealt + random.Range(1, Math.Max(choices.Length, 2))) % choices.Length;
            var entity = choices[dealt].Posed(position, rotation);
            yield return (position,
                row.Scale == Vector2.One ? entity : entity.With("scale", random.Range(row.Scale.X, row.Scale.Y)));
        }

        float Either(float most) => random.Range(-most, most);
    }

    /// <summary>Distances along the course that are evenly spaced out at the row, which a bend stretches.</summary>
    private static IEnumerable<float> Places(CourseLine line, SideRow row, int side, float from, float to)
    {
        const float Stride = 2f;
        // With an Every of 0 the inner loop would never end.
        var (every, due) = (MathF.Max(row.Every, 0.5f), 0f);
        var here = line.At(from);
        for (float distance = from; distance <= to; distance += Stride)
        {
            var next = line.At(distance + Stride);
            // On side 1, a yaw gain of 0.1 radian with half width 3 and offset 2 gives 0.5, so the
            // stride covers 1.5 at the row.
            float bend = (next.Yaw - here.Yaw) * Scalar.DegreesToRadians * side * (here.HalfWidth + row.Offset);
            float covered = MathF.Max(Stride - bend, 0.01f);
            // What is left of the spacing carries over in due, so it does not restart with each
            // stride.
            for (; due < covered; due += every)
            {
                if (distance + Stride * due / covered is var place && place <= to)
                    yield return place;
            }

            (here, due) = (next, due - covered);
        }
    }
}
