namespace Ostrevan;

public sealed partial class Controls : IFrameStep
{
    /// <summary>The event by which the crowd turns while the device is tilted.</summary>
    [Serialized] private GameFloatEvent _turnAccelerometerHack = null!;

    private bool _isOrientationSignInitialized;
    private float _orientationSign = 1f;
    private float _swapOrientationSignTime;
    private bool _isTilting;

    public void FrameStep()
    {
        bool wasTilting = _isTilting;
        _isTilting = ControlScheme == ControlScheme.TouchScreenTilt;
        if (_isTilting)
            Tilt();
        else if (wasTilting)
            _turnAccelerometerHack.Raise(0f);
    }

    /// <summary>
    /// Raises the tilt. Which way is left depends on the side that the device has lately been held on.
    /// </summary>
    public void Tilt()
    {
        var settings = AppSettings.Instance.Crowd;
        var acceleration = Inputs.Acceleration;
        float side = Scalar.Sign(acceleration.X);
        bool isTurnedOver = side != _orientationSign
            && MathF.Abs(acceleration.X) >= settings.MinAccelerometerOrientationAccept;
        _swapOrientationSignTime = isTurnedOver ? _swapOrientationSignTime + Clock.Delta : 0f;

        if (!_isOrientationSignInitialized
            || (isTurnedOver && _swapOrientationSignTime >= settings.SecondsToSwapAccelerometerOrientation))
            (_isOrientationSignInitialized, _orientationSign, _swapOrientationSignTime) = (true, side, 0f);

        _turnAccelerometerHack.Raise(acceleration.Y * _orientationSign);
    }
}
