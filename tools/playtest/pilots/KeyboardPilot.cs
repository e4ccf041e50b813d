namespace Ostrevan.Playtest;

/// <summary>
/// A player on a keyboard: keys fully on or off, each press landing a random number of frames after it was meant, and
/// a memory of the turns still on their way to the crowd.
/// </summary>
internal abstract class KeyboardPilot(ulong seed, int leastDelay, int mostDelay) : Pilot
{
    /// <summary>Frames between two decisions: ten a second.</summary>
    protected const int FramesPerDecision = 6;

    /// <summary>Degrees off the wanted heading that are not worth a key.</summary>
    private const float Tolerance = 6f;

    private readonly Fingers<Key> _fingers = new(Inputs.Keyboard);

    /// <summary>The turns meant in the last frames, which the crowd has yet to feel.</summary>
    private readonly Queue<int> _underWay = new();

    private int _turn;

    protected RandomSource Random { get; } = new(seed);

    protected bool IsDeciding => Frame % FramesPerDecision == 0;

    protected int Frame { get; private set; }

    private int Delay => Random.Range(leastDelay, mostDelay + 1);

    /// <summary>Where the crowd will be headed, and how far it will have gone, once the turns on their way are felt.</summary>
    protected (float Heading, float Distance, float Offset) Foresee(Crowd crowd, PathPlace place, float speed)
    {
        const float step = 1f / HeadlessHost.FramesPerSecond;
        var settings = AppSettings.Instance.Crowd;
        var (distance, offset) = (place.Distance, place.Offset);
        float heading = place.HeadingOf(crowd.MoveMode == RunnerMoveMode.Tube ? crowd.Runners[0].DirectMove
            : crowd.DirectMove);
        foreach (int turn in _underWay)
        {
            heading = turn == 0
                ? Scalar.MoveTowards(heading, 0f, settings.RunningAssistantTurnSpeed * step)
                : heading + turn * settings.MoveTurnSpeed * step;
            distance += speed * step * MathF.Cos(heading * Scalar.DegreesToRadians);
            offset += speed * step * MathF.Sin(heading * Scalar.DegreesToRadians);
        }

        return (heading, distance, offset);
    }

    /// <summary>Letting go straightens the crowd, so a key is only for turning further toward the wanted heading.</summary>
    protected void TurnToward(float wanted, float heading)
    {
        bool needsKey = MathF.Abs(wanted) > Tolerance && (wanted - heading) * wanted > 0f;
        Turn(needsKey ? MathF.Sign(wanted) : 0);
    }

    protected void Turn(int turn)
    {
        if (_turn == turn)
            return;

        _turn = turn;
        int delay = Delay;
        _fingers.Set(Key.A, turn < 0, delay);
        _fingers.Set(Key.D, turn > 0, delay);
    }

    protected override void Press(Control control, int frames) => _fingers.Hold(
        control switch { Control.Jump => Key.Space, Control.Roll => Key.S, _ => Key.Enter }, frames, Delay);

    protected override void Advance()
    {
        Frame++;
        _underWay.Enqueue(_turn);
        // The usual delay: older turns have reached the crowd.
        if (_underWay.Count > (leastDelay + mostDelay) / 2)
            _underWay.Dequeue();
        _fingers.Advance();
    }
}
