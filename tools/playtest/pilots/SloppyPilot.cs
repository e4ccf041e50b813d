namespace Ostrevan.Playtest;

/// <summary>A fair player on a keyboard, who decides ten times a second and acts 100 to 200 ms later.</summary>
internal sealed class SloppyPilot(ulong seed) : Pilot
{
    private const int LeastDelay = 6, MostDelay = 12, UsualDelay = 9;
    private const int FramesPerDecision = 6;

    /// <summary>Degrees off the wanted heading that are not worth a key.</summary>
    private const float Tolerance = 6f;

    private readonly RandomSource _random = new(seed);
    private readonly Fingers<Key> _fingers = new(Inputs.Keyboard);

    /// <summary>The turns meant in the last frames, which the crowd has yet to feel.</summary>
    private readonly Queue<int> _underWay = new();

    private int _turn;
    private int _frame;

    private int Delay => _random.Range(LeastDelay, MostDelay + 1);

    protected override void Steer(Crowd crowd, PathPlace place)
    {
        if (_frame % FramesPerDecision != 0)
            return;

        // Like anyone who knows the game, it allows for where its last presses will take the crowd.
        const float step = 1f / HeadlessHost.FramesPerSecond;
        var settings = AppSettings.Instance.Crowd;
        bool isInTube = crowd.MoveMode == RunnerMoveMode.Tube;
        var (distance, offset, speed) = (place.Distance, place.Offset, crowd.GetSpeed());
        float heading = place.HeadingOf(isInTube ? crowd.Runners[0].DirectMove : crowd.DirectMove);
        foreach (int turn in _underWay)
        {
            heading = turn == 0
                ? Scalar.MoveTowards(heading, 0f, settings.RunningAssistantTurnSpeed * step)
                : heading + turn * settings.MoveTurnSpeed * step;
            distance += speed * step * MathF.Cos(heading * Scalar.DegreesToRadians);
            offset += speed * step * MathF.Sin(heading * Scalar.DegreesToRadians);
        }

        // Letting go straightens the crowd, so a key is only for turning further.
        float wanted = WantedHeading(distance, offset, speed);
        bool needsKey = MathF.Abs(wanted) > Tolerance && (wanted - heading) * wanted > 0f;
        Turn(needsKey ? MathF.Sign(wanted) : 0);
    }

    protected override void LetGo() => Turn(0);

    protected override void Press(Control control, int frames) => _fingers.Hold(
        control switch { Control.Jump => Key.Space, Control.Roll => Key.S, _ => Key.Enter }, frames, Delay);

    protected override void Advance()
    {
        _frame++;
        _underWay.Enqueue(_turn);
        if (_underWay.Count > UsualDelay)
            _underWay.Dequeue();
        _fingers.Advance();
    }

    private void Turn(int turn)
    {
        if (_turn == turn)
            return;

        _turn = turn;
        int delay = Delay;
        _fingers.Set(Key.A, turn < 0, delay);
        _fingers.Set(Key.D, turn > 0, delay);
    }
}
