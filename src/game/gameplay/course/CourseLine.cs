namespace Ostrevan;

/// <summary>Lays a course's pieces end to end, and finds the cross-section at any distance.</summary>
internal sealed class CourseLine
{
    /// <summary>The most units between two stations.</summary>
    private const float Spacing = 3f;

    /// <summary>Units over which a street takes a new width, and a tube's mouth becomes round.</summary>
    private const float BlendLength = 20f;

    /// <summary>Units of scenery before the start and beyond the end.</summary>
    private const float Margin = 280f;

    /// <param name="joins">Whether other courses continue it, so that it needs no margins.</param>
    public CourseLine(List<CoursePiece> pieces, bool joins)
    {
        Length = pieces[^1].End;
        if (!joins)
            pieces = [pieces[0].Continued(-Margin, Margin), .. pieces, pieces[^1].Continued(Length, Margin)];

        var last = new Station(0f, Vector3.Forward * pieces[0].Start, 0f, 0f, pieces[0].Width);
        foreach (var piece in pieces)
        {
            if (Pieces.LastOrDefault()?.Kind != piece.Kind)
                last = last with { Width = piece.Width, Twist = 0f };
            Pieces.Add(piece with { Stations = Lay(piece, last) });
            last = Pieces[^1].Stations[^1];
        }

        FlareTubes();
        ShareOutLand();
    }

    /// <summary>Units from the start to the end, without the margins.</summary>
    public float Length { get; }

    public List<CoursePiece> Pieces { get; } = [];

    /// <summary>The rows of tube pieces.</summary>
    public IEnumerable<List<CoursePiece>> Tubes =>
        Runs((a, b) => a.Kind == b.Kind).Where(run => run[0].Kind == PieceKind.Tube);

    public CoursePiece PieceAt(float distance) => Pieces.Find(piece => distance < piece.End) ?? Pieces[^1];

    /// <summary>Beyond its ends the course goes straight on.</summary>
    public Station At(float distance)
    {
        var station = PieceAt(distance).At(distance);
        return station with
        {
            Distance = distance,
            Position = station.Position + station.Forward * (distance - station.Distance),
        };
    }

    /// <summary>Evenly spaced cross-sections, in either direction, with both ends.</summary>
    public IEnumerable<Station> Sample(float from, float to, float spacing = Spacing) =>
        Spread(from, to, spacing).Select(At);

    /// <summary>The pieces in rows of neighbours that belong together.</summary>
    public List<List<CoursePiece>> Runs(Func<CoursePiece, CoursePiece, bool> continues)
    {
        List<List<CoursePiece>> runs = [];
        foreach (var piece in Pieces)
        {
            if (runs.Count == 0 || !continues(runs[^1][^1], piece))
                runs.Add([]);
            runs[^1].Add(piece);
        }

        return runs;
    }

    private static IEnumerable<float> Spread(float from, float to, float spacing)
    {
        int steps = Math.Max(Scalar.CeilToInt(MathF.Abs(to - from) / spacing), 1);
        return Enumerable.Range(0, steps + 1).Select(step => float.Lerp(from, to, (float)step / steps));
    }

    private static Station[] Lay(CoursePiece piece, Station entry)
    {
        List<Station> stations = [];
        var position = entry.Position + Vector3.Up * piece.Step;
        float before = 0f;
        foreach (float along in Spread(0f, piece.Length, Spacing))
        {
            float climb = HeightAt(piece, along) - HeightAt(piece, before);
            float ahead = MathF.Sqrt(MathF.Max((along - before) * (along - before) - climb * climb, 0f));
            var (sin, cos) = float.SinCosPi((entry.Yaw + piece.Turn * (before + along) / 2f / piece.Length) / 180f);
            position += new Vector3(sin * ahead, climb, cos * ahead);
            before = along;

            float share = along / piece.Length;
            stations.Add(new Station(
                piece.Start + along, position, entry.Yaw + piece.Turn * share,
                -MathF.Asin(Scalar.Clamp(SlopeAt(piece, along), -1f, 1f)) / Scalar.DegreesToRadians,
                Scalar.SmoothStep(entry.Width, piece.Width, along / MathF.Min(BlendLength, piece.Length)),
                entry.Twist + Scalar.SmoothStep(0f, piece.Twist, share)));
        }

        return [.. stations];
    }

    // The slope grows evenly over the ease, holds, and dies away again; the height is its integral.
    private static float SlopeAt(CoursePiece piece, float along) => piece.Rise / (piece.Length - piece.Ease)
        * (piece.Ease > 0f ? Scalar.Clamp01(MathF.Min(along, piece.Length - along) / piece.Ease) : 1f);

    private static float HeightAt(CoursePiece piece, float along) => along > piece.Length / 2f
        ? piece.Rise - HeightAt(piece, piece.Length - along)
        : SlopeAt(piece, along) * (along - MathF.Min(along, piece.Ease) / 2f);

    private void FlareTubes()
    {
        foreach (var tube in Tubes)
        {
            foreach (var piece in tube)
            {
                foreach (ref var station in piece.Stations.AsSpan())
                {
                    float depth = MathF.Min(station.Distance - tube[0].Start, tube[^1].End - station.Distance);
                    station = station with { Flare = Scalar.SmoothStep(1f, 0f, depth / BlendLength) };
                }
            }
        }
    }

    /// <summary>Gives each station the land that is nearest to it, so that none is laid twice.</summary>
    private void ShareOutLand()
    {
        // Neighbours overlap a little, since the border between them is only sampled.
        const float Overlap = 1.5f;
        Vector3[] others = [.. Sample(Pieces[0].Start, Pieces[^1].End, 8f).Select(other => other.Position)];
        foreach (var piece in Pieces)
        {
            foreach (ref var station in piece.Stations.AsSpan())
            {
                var (right, reach) = (station.Right, station.Reach);
                foreach (var other in others)
                {
                    var offset = (other - station.Position) with { Y = 0f };
                    float aside = Vector3.Dot(offset, right);
                    int side = aside < 0f ? 0 : 1;
                    if (MathF.Abs(aside) > 0.5f)
                        reach[side] = MathF.Min(reach[side], offset.LengthSquared() / MathF.Abs(2f * aside) + Overlap);
                }

                station = station with { Reach = reach };
            }
        }
    }
}
