/*
 * Reads the pieces under "course", lays them along a CourseLine, and passes that line and one
 * shared CourseGround to the things and layers. Describing the ground comes last, because it takes
 * the meshes its sheets hold at that moment. The entity's own children follow the generated ones.
 */
namespace Ostrevan;

/// <summary>Turns a <c>course</c> into children of its entity, as docs/content/levels.md describes.</summary>
[ContentMacro("course")]
public sealed class CourseMacro : IContentMacro
{
    public DataMap Expand(DataMap entity, ContentReader reader)
    {
        var source = entity["course"]!;
        bool joins = new MapFields(entity, reader).Get("joins", false);
        entity = entity.Without("joins");
        // With no usable piece the entity returns early, since CourseLine indexes the first and
        // last piece.
        if (CoursePiece.ReadAll(source, reader) is not { Count: > 0 } pieces)
        {
            reader.Report(source, "a course needs at least one piece");
            return entity;
        }

        // CourseLine adds margin pieces only to its own list, so the loop below sees just the
        // pieces read from content.
        var line = new CourseLine(pieces, joins);
        var ground = new CourseGround();
        var things = new CourseThings(line, ground, reader);
        foreach (var piece in pieces)
        {
            foreach (var placement in piece.Placements)
                things.Place(ContentProblems.ExpectMap(placement), piece.Start);
        }

        StreetLayer.Lay(line, ground);
        SideLayer.Lay(line, ground);
        TubeLayer.Lay(line, ground);

        // Length leaves out the margin, so the exit stands where the last piece ends.
        var exit = line.At(line.Length);
        List<DataEntry> children =
        [
            .. CoursePaths.Describe(line, source),
            source.Named("Exit", source.DeriveMap().Posed(exit.Position, exit.Rotation)),
            source.Named("Ground", source.WithChildren(ground.Describe(source))),
            source.Named("Scenery", source
                .WithChildren([.. things.Scenery, .. SceneryRows.Describe(line, things.Clearings)])
                .With("components", new[] { nameof(StaticBatchUtility) })),
            .. things.Children,
            .. ContentProblems.ExpectMap(entity["children"] ?? source.DeriveMap()),
        ];
        return entity.With("children", new DataMap(source.Source, [.. children]));
    }
}
