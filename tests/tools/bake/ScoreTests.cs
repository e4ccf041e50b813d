/*
 * Checks how scores are read and turned into notes, and how mistakes in them are reported. Each
 * test adds its own lines to the shared Opening, which sets up two tracks and a section of two
 * bars.
 */
using Ostrevan.Bake;

namespace Ostrevan.Tests;

public sealed class ScoreTests
{
    private const string Opening = """
        piece test tempo=60
        track lead
        track bass low=e1 gate=1
        section one
        chords C | F G

        """;

    [Fact]
    public void PatternsFollowTheChordsAndMelodiesKeepTheirLengths()
    {
        var score = new Ostrevan.Bake.Score(Line.Parse("test", Opening + """
            lead c4:8 r:4 f#4
              | bb3:16
            bass 1---....5.....n.
            section two like=one
            off bass
            """));

        var notes = score.Tracks.ToDictionary(track => track.Name, track => score.NotesOf(track).ToArray());
        Assert.Equal([60, 66, 58, 60, 66, 58], notes["lead"].Select(note => note.Key));
        // A bar lasts 4.0: f#4 comes after 8 + 4 sixteenths, at 3.0, and section two repeats both
        // bars from 8.0.
        Assert.Equal([0.0, 3.0, 4.0, 8.0, 11.0, 12.0], notes["lead"].Select(note => note.Start));
        // The one-bar pattern repeats over the chords. With e1 = 28 as the lowest key, 1 and 5
        // give 36 and 43 on C, then 29 on F and 38 on G; n falls a semitone below the next root,
        // 28 before F and 35 before C.
        Assert.Equal([36, 43, 28, 29, 38, 35], notes["bass"].Select(note => note.Key));
        Assert.Equal([1.0, 0.25], notes["bass"][..2].Select(note => note.Length));
    }

    [Theory]
    [InlineData("lead c4:8 d4 | e4:15", "test:6: bar 2 has 15 sixteenths")]
    [InlineData("lead h4:16", "test:6: h4 is not a note")]
    [InlineData("bass .*3", "test:6: 3 bars do not fill the section's 2")]
    [InlineData("drums .", "test:6: there is no drums here")]
    [InlineData("track pad revreb=1", "test:6: track has no option revreb")]
    public void AMistakeIsReportedWithItsLine(string line, string message)
    {
        var mistake = Assert.Throws<InvalidDataException>(() =>
        {
            var score = new Ostrevan.Bake.Score(Line.Parse("test", Opening + line));
            return score.Tracks.SelectMany(score.NotesOf).ToList();
        });
        Assert.Equal(message, mistake.Message);
    }
}
