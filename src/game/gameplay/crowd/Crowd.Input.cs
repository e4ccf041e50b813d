/*
 * Turns input events into the crowd's turn input and its jumps and rolls. ConnectInput attaches
 * the handlers and DisconnectInput detaches them. Stick, button and tilt handlers write to the
 * same TurnInput, so the last one wins; each sets _turnAccelerometer first, because the setter and
 * the steering read it. When a turn is let go, the setter may have TurnBack hold a short
 * counter-turn in _turnInput.
 */
namespace Ostrevan;

// Keys, sticks, on-screen buttons and tilt.
public sealed partial class Crowd
{
    private float _turnInput;
    private bool _turnAccelerometer;
    private float _turnStartTime;
    private Routine? _turnBackCoroutine;
    private bool _isLeftButtonPressed;
    private bool _isRightButtonPressed;

    /// <summary>From -1 for left to 1 for right, as the source that acted last says.</summary>
    public float TurnInput
    {
        get => _turnInput;
        private set
        {
            if (_turnInput == value)
                return;

            (float oldTurnInput, _turnInput) = (_turnInput, value);
            // The director gets the player's value, before TurnBack may put a counter-turn in its
            // place.
            Director.UpdateTurnRatio(value);
            if (_settings.TurnBack && !_turnAccelerometer && _moveMode != RunnerMoveMode.Tube)
                TurnBack(oldTurnInput);
        }
    }

    /// <summary>
    /// Pair each call with DisconnectInput: a handler attached twice would run twice for one event.
    /// </summary>
    private void ConnectInput()
    {
        _settings.TurnInputEvent.Event += OnTurn;
        _settings.JumpInputEvent.Event += OnJump;
        _settings.RollInputEvent.Event += OnRoll;
        _settings.LeftButtonHack.Event += OnLeftButtonHack;
        _settings.RightButtonHack.Event += OnRightButtonHack;
        _settings.JumpButtonHack.Event += OnJumpButtonHack;
        _settings.TurnAccelerometerHack.Event += OnTurnAccelerometer;
    }

    private void DisconnectInput()
    {
        _settings.TurnInputEvent.Event -= OnTurn;
        _settings.JumpInputEvent.Event -= OnJump;
        _settings.RollInputEvent.Event -= OnRoll;
        _settings.LeftButtonHack.Event -= OnLeftButtonHack;
        _settings.RightButtonHack.Event -= OnRightButtonHack;
        _settings.JumpButtonHack.Event -= OnJumpButtonHack;
        _settings.TurnAccelerometerHack.Event -= OnTurnAccelerometer;
        // A release that comes while detached is not heard, so a held button would otherwise stay
        // pressed.
        _isLeftButtonPressed = _isRightButtonPressed = false;
    }

    private void OnTurn(GameEvent<InputContext> sender, InputContext context)
    {
        _turnAccelerometer = false;
        TurnInput = context.IsCancelled ? 0f : context.Value;
    }

    private void OnTurnAccelerometer(GameEvent<float> sender, float turn)
    {
        _turnAccelerometer = true;
        // The size is scaled and the sign put back: with a maximum of 0.5, a tilt of -0.25 gives
        // -0.5.
        TurnInput = MathF.CopySign(Scalar.InverseLerp(0f, _settings.MaxTurnAccelerometer, MathF.Abs(turn)), turn);
    }

    private void OnLeftButtonHack(GameEvent<bool> sender, bool value)
    {
        _isLeftButtonPressed = value;
        UpdateButtonHack();
    }

    private void OnRightButtonHack(GameEvent<bool> sender, bool value)
    {
        _isRightButtonPressed = value;
        UpdateButtonHack();
    }

    private void UpdateButtonHack()
    {
        _turnAccelerometer = false;
        // Both buttons together cancel out to 0, the same as neither.
        TurnInput = (_isRightButtonPressed ? 1f : 0f) - (_isLeftButtonPressed ? 1f : 0f);
    }

    private void OnJumpButtonHack(GameEvent<bool> sender, bool value)
    {
        if (value)
            JumpPressed();
        else
            JumpReleased();
    }

    private void OnJump(GameEvent<InputContext> sender, InputContext context)
    {
        // These conditions hold back releases as well as presses.
        if (!context.IsPerformed || !Enabled || MathTools.IsFuzzyZero(SpeedMultiplier) || JumpLocked)
            return;

        if (context.Interaction == PressInteraction.PressOnly)
            JumpPressed();
        else if (context.Interaction == PressInteraction.ReleaseOnly)
            JumpReleased();
    }

    private void OnRoll(GameEvent<InputContext> sender, InputContext context)
    {
        if (context.IsPerformed)
            RollOrDrop();
    }

    private void OnInputDebugTeleportToggle(GameEvent<InputContext> sender, InputContext context)
    {
        if (!context.IsPerformed)
            return;

        if (Entity.Get<DebugTeleport>() is { } teleport)
            teleport.TeleportAndDestroy();
        else
            DebugTeleport.Create(Entity, _crowdPosition);
    }

    /// <summary>Letting go of a turn steers the other way, the longer the longer it was held.</summary>
    private void TurnBack(float oldTurnInput)
    {
        // A counter-turn still waiting to end would otherwise set the new input to 0.
        _turnBackCoroutine?.Stop();
        _turnBackCoroutine = null;
        if (_turnInput == 0f)
        {
            // Writes the field, as going through the property would call TurnBack again.
            _turnInput = oldTurnInput > 0f ? -_settings.TurnBackValue : _settings.TurnBackValue;
            // With a TurnBackTurnTime of 1 and a TurnBackTime of 0.2, a turn held for 0.5 seconds
            // earns 0.1 seconds of counter-turn.
            float earned = Scalar.InverseLerp(0f, _settings.TurnBackTurnTime, Clock.Time - _turnStartTime);
            _turnBackCoroutine = this.WaitAndDo(_settings.TurnBackTime * earned, () => _turnInput = 0f);
        }
        else if (oldTurnInput * _turnInput <= 0f)
        {
            // A start from 0 or a change of side restarts the clock; going from 0.5 to 1 keeps it
            // running.
            _turnStartTime = Clock.Time;
        }
    }
}
