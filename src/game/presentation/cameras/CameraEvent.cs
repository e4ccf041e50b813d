namespace Ostrevan;

public enum CameraEventType
{
    /// <summary>Plays its curve once.</summary>
    OneShot,

    /// <summary>Rises, holds until it is stopped, and falls.</summary>
    StartStop,
}

/// <summary>The phase of a camera event.</summary>
public enum CameraEventState
{
    InOut,
    In,
    Out,
}

/// <summary>A passing change that is laid over whichever camera state is active.</summary>
[Serializable]
public sealed class CameraEvent
{
    public string Id = "";

    public CameraParametersTyped Parameters = null!;

    public CameraEventType Type;

    /// <summary>The weight of a one-shot event.</summary>
    public ValueCurve Curve = new();

    /// <summary>The weight of a start-stop event after its start, and after its stop.</summary>
    public ValueCurve CurveIn = new(), CurveOut = new();

    [Serialized] private QuickEvent _onStart = new();
    [Serialized] private QuickEvent _onStop = new();

    private CameraEventState _state;

    /// <summary>How far the phase has come, from 0.</summary>
    private float _weight;

    public bool IsActive { get; private set; }

    public void Start(EngineObject owner)
    {
        IsActive = true;
        (_state, _weight) = (Type == CameraEventType.OneShot ? CameraEventState.InOut : CameraEventState.In, 0f);
        _onStart.Invoke(owner);
    }

    public void Stop(EngineObject owner)
    {
        if (Type != CameraEventType.StartStop)
            return;

        (_state, _weight) = (CameraEventState.Out, 0f);
        _onStop.Invoke(owner);
    }

    public void Cancel() => IsActive = false;

    public void UpdateParameters(in CameraRatios ratios, float deltaTime)
    {
        IsActive &= _weight < 1f || _state == CameraEventState.In;
        if (!IsActive)
            return;

        var phase = _state switch
        {
            CameraEventState.In => CurveIn,
            CameraEventState.Out => CurveOut,
            _ => Curve,
        };
        _weight += phase.Value != 0f ? deltaTime / phase.Value : 0f;
        Parameters.UpdateValues(ratios, phase.Curve.Evaluate(_weight));
    }
}
