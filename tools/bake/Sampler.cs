using MeltySynth;

namespace Ostrevan.Bake;

/// <summary>A note: times in seconds, key and velocity as in MIDI.</summary>
internal readonly record struct Note(double Start, double Length, int Key, int Velocity);

/// <summary>Plays notes on the sampled instruments of a General MIDI sound font.</summary>
internal sealed class Sampler(string soundFontPath)
{
    private const int DrumChannel = 9;
    private const int ProgramChange = 0xC0;
    private const int ControlChange = 0xB0;
    private const int ReverbControl = 91;

    private readonly SoundFont _font = new(soundFontPath);

    /// <summary>The line chooses the instrument, by <c>program</c> or drum <c>kit</c>, and its <c>reverb</c>.</summary>
    public Signal Play(Line instrument, IEnumerable<Note> notes, double seconds)
    {
        var synthesizer = new Synthesizer(_font, new SynthesizerSettings(Audio.SampleRate) { BlockSize = 32 });
        int channel = instrument.Text("kit") is null ? 0 : DrumChannel;
        int program = (int)instrument.Number("kit", instrument.Number("program"));
        synthesizer.ProcessMidiMessage(channel, ProgramChange, program, 0);
        synthesizer.ProcessMidiMessage(channel, ControlChange, ReverbControl, (int)(instrument.Number("reverb") * 127));

        int length = Signal.IndexAt(seconds);
        var (left, right) = (new float[length], new float[length]);
        int done = 0;

        // A velocity of 0 lifts the key.
        var presses = notes.SelectMany(note => new[] { note, new Note(note.Start + note.Length, 0, note.Key, 0) });
        foreach (var press in presses.OrderBy(press => press.Start).ThenBy(press => press.Velocity))
        {
            RenderUpTo(Math.Min(Signal.IndexAt(press.Start), length));
            synthesizer.NoteOn(channel, press.Key, press.Velocity);
        }

        RenderUpTo(length);

        // The two sides of a hi-hat's sample choke each other, and only the right one is left.
        left = Array.TrueForAll(left, sample => sample == 0f) ? right : left;
        return new Signal([.. left.Zip(right, (x, y) => new Vector2(x, y))]);

        void RenderUpTo(int end)
        {
            synthesizer.Render(left.AsSpan(done..end), right.AsSpan(done..end));
            done = end;
        }
    }
}
