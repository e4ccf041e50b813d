namespace Ostrevan.Engine;

/// <summary>A state as one animator plays it, fading in over whatever played before.</summary>
internal struct Playback(AnimationState state, float passes, float fadeSeconds)
{
    private float _fade = fadeSeconds > 0f ? 0f : 1f;

    // A double, so that a loop that has played for hours still moves evenly.
    private double _passes = passes;

    public readonly AnimationState State => state;

    /// <summary>How often the clip has played through; it goes on counting when a single pass is over.</summary>
    public readonly float Passes => (float)_passes;

    /// <summary>How much it covers what played before, 0..1.</summary>
    public readonly float Weight => Scalar.SmoothStep(0f, 1f, _fade);

    /// <summary>Moves on in time and returns the root motion. Events on the way go into the list, if any.</summary>
    public Vector3 Advance(float seconds, float[] parameters, List<AnimationEvent>? events)
    {
        float pace = state.Speed / MathF.Max(state.Clip?.Length ?? 1f, 1e-3f);
        foreach (int slot in state.SpeedSlots)
            pace *= parameters[slot];

        double from = Place(parameters);
        if (float.IsFinite(pace))
            _passes += pace * seconds;
        if (_fade < 1f)
            _fade += MathF.Abs(seconds) / fadeSeconds;
        if (state.Clip is not { } clip)
            return default;

        double to = Place(parameters);
        foreach (var candidate in clip.Events)
        {
            // The first time, from "from" on, that the clip comes by the event.
            double due = clip.Loop ? candidate.At + Math.Max(Math.Ceiling(from - candidate.At), 0.0) : candidate.At;
            if (due >= from && due < to)
                events?.Add(candidate);
        }

        return clip.Travel * (float)(clip.Loop ? to - from : Math.Clamp(to, 0.0, 1.0) - Math.Clamp(from, 0.0, 1.0));
    }

    /// <summary>Overwrites the channels that the clip moves.</summary>
    public readonly void Sample(Span<float> pose, float[] parameters)
    {
        double place = Place(parameters);
        float time = (float)(state.Clip is { Loop: true } ? place - Math.Floor(place) : place);
        foreach (var (channel, curve) in state.Curves)
            pose[channel] = curve.Evaluate(time);
    }

    private readonly double Place(float[] parameters) =>
        _passes + (state.OffsetSlot >= 0 ? parameters[state.OffsetSlot] : 0f);
}
