/*
 * Reads a piece from its lines and turns each track into timed notes. The constructor collects
 * tracks and sections in reading order, then links each section to the next so that chords can be
 * looked up past its end. Band asks for Tracks and passes each one to NotesOf, which walks the
 * sections, gets strokes in sixteenths from StrokesOf and converts them to seconds.
 */
namespace Ostrevan.Bake;

/// <summary>A piece of music: its tracks, and the sections that they play in order.</summary>
internal sealed class Score
{
    private readonly Dictionary<string, Line> _tracks = [];
    private readonly List<Section> _sections = [];

    public Score(List<Line> lines)
    {
        Header = lines[0];
        Header.Allow("tempo swing level mono");
        var named = new Dictionary<string, Section>();
        foreach (var line in lines.Skip(1))
        {
            if (line.Keyword == "track")
            {
                line.Allow("stem program kit patch key low shift harmony gate early level pan reverb echo high pump");
                _tracks[line.Name] = line;
            }
            else if (line.Keyword == "section")
            {
                line.Allow("like");
                // The model must come earlier in the score. Its lines are copied, so changes to
                // this section leave it as it was.
                var model = line.Text("like") is { } like ? Find(named, like, line) : null;
                _sections.Add(named[line.Name] = new Section(line, model));
            }
            else
            {
                // Other lines belong to the latest section, and can only name tracks declared
                // above them.
                ReadInto(_sections.LastOrDefault() ?? throw line.Mistake("expected a track or a section"), line);
            }
        }

        // The last section leads back to the first, even in a piece that does not loop; a lone
        // section follows itself.
        foreach (var (index, section) in _sections.Index())
            section.Next = _sections[(index + 1) % _sections.Count];
    }

    public Line Header { get; }

    public string Name => Header.Name;

    public bool IsLoop => Header.Words.Contains("loop");

    public double BeatSeconds => 60.0 / Header.Number("tempo", 120f);

    public double Seconds => SecondsAt(_sections.Sum(section => section.Steps));

    /// <summary>Those that play somewhere.</summary>
    public IEnumerable<Line> Tracks =>
        _tracks.Values.Where(track => _sections.Any(section => section.Lines.ContainsKey(track.Name)));

    public IEnumerable<Note> NotesOf(Line track)
    {
        // No player strikes twice with the same force.
        var random = new RandomSource(1);
        int offset = 0;
        foreach (var section in _sections)
        {
            foreach (var stroke in StrokesOf(track, section))
            {
                double start = SecondsAt(offset + stroke.Step);
                // Measuring between two swung times keeps the end on the grid: at tempo 120 and
                // swing 0.2, step 3 runs from 0.4 to 0.5 s, and the default gate leaves 0.09 s.
                double length = (SecondsAt(offset + stroke.Step + stroke.Length) - start) * track.Number("gate", 0.9f);
                // The harmony is found from the written key, before the shift: under e4 in a C
                // chord it is c4.
                int key = track.Number("harmony") > 0f ? section.ChordAt(stroke.Step).Below(stroke.Key) : stroke.Key;
                yield return new Note(
                    Math.Max(0.0, start - track.Number("early")),
                    length,
                    key + (int)track.Number("shift"),
                    stroke.Velocity + random.Range(-4, 5));
            }

            // This also counts sections where the track is silent. Sections hold whole bars, so
            // the offset stays even and swing falls on the same steps.
            offset += section.Steps;
        }
    }

    private static T Find<T>(Dictionary<string, T> known, string name, Line line) =>
        known.TryGetValue(name, out var found) ? found : throw line.Mistake($"there is no {name} here");

    private void ReadInto(Section section, Line line)
    {
        if (line.Keyword == "chords")
            section.ReadChords(line);
        else if (line.Keyword == "off")
            line.Words.ForEach(name => section.Lines.Remove(Find(_tracks, name, line).Name));
        else
            section.Lines[Find(_tracks, line.Keyword, line).Name] = line;
    }

    private List<Stroke> StrokesOf(Line track, Section section)
    {
        if (!section.Lines.TryGetValue(track.Name, out var line))
            return [];

        // The other track also decides how the line is read, while gate, harmony and shift stay
        // this track's own. Only one step is followed, so a copy cannot be copied.
        if (line.Words is ["=", var other])
            (track, line) = (Find(_tracks, other, line), Find(section.Lines, other, line));
        bool playsPatterns = (track.Text("key") ?? track.Text("low")) is not null;
        return playsPatterns ? Phrase.ReadPattern(line, section, track) : Phrase.ReadMelody(line, section);
    }

    /// <summary>Swing delays every second sixteenth.</summary>
    private double SecondsAt(int step) => (step + step % 2 * Header.Number("swing")) * BeatSeconds / 4.0;
}
