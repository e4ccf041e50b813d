namespace Ostrevan.Playtest;

/// <summary>An expert with a gamepad.</summary>
internal sealed class StickPilot : Pilot
{
    /// <summary>Degrees off the wanted heading at which the stick is fully over.</summary>
    private const float FullTurn = 4f;

    /// <summary>In a tube the stick sets the heading instead of turning it; these degrees take all of it.</summary>
    private const float FullTubeTurn = 12f;

    private readonly Gamepad _pad = Inputs.Connect(new Gamepad());
    private readonly Fingers<GamepadButton> _fingers;

    public StickPilot() => _fingers = new Fingers<GamepadButton>(_pad);

    protected override void Steer(Crowd crowd, PathPlace place)
    {
        float wanted = WantedHeading(place.Distance, place.Offset, crowd.GetSpeed());
        float turn = crowd.MoveMode == RunnerMoveMode.Tube
            ? wanted / FullTubeTurn
            : (wanted - place.HeadingOf(crowd.DirectMove)) / FullTurn;
        _pad.Move(GamepadAxis.LeftStickX, Scalar.Sign(turn) * Scalar.Lerp(Gamepad.DeadZone, 1f, MathF.Abs(turn)));
    }

    protected override void LetGo() => _pad.Move(GamepadAxis.LeftStickX, 0f);

    protected override void Press(Control control, int frames) =>
        _fingers.Hold(control == Control.Roll ? GamepadButton.East : GamepadButton.South, frames);

    protected override void Advance() => _fingers.Advance();
}
