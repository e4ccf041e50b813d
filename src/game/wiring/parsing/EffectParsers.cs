using Vorn.Wiring;

namespace Ostrevan;

/// <summary>The settings of a camera shake.</summary>
public sealed class StringToNoiseControl : StringParserBase
{
    [Serialized, Outlet]
    private FloatEvent
        _delayToStart = new(), _ampInput = new(), _ampInnerSpeed = new(),
        _freqInput = new(), _freqInnerSpeed = new(), _delayToStop = new();

    protected override BoundEvent<float>[] FloatOutlets =>
        [_delayToStart, _ampInput, _ampInnerSpeed, _freqInput, _freqInnerSpeed, _delayToStop];
}

/// <summary>The settings of a glitch in the picture.</summary>
public sealed class Glitch : StringParserBase
{
    /// <summary>A remark for whoever reads the wiring.</summary>
    [Serialized] private string _note = "";

    [Serialized, Outlet]
    private FloatEvent
        _delayToStop = new(), _glitchInput = new(), _glitchInnerSpeed = new(),
        _glitchInnerSpeedFinish = new(), _delayToDestroy = new();

    protected override BoundEvent<float>[] FloatOutlets =>
        [_delayToStop, _glitchInput, _glitchInnerSpeed, _glitchInnerSpeedFinish, _delayToDestroy];
}

/// <summary>The target and the settings of a ripple in the picture.</summary>
public sealed class RippleEffectNode : StringParserBase
{
    /// <summary>A remark for whoever reads the wiring.</summary>
    [Serialized] private string _note = "";

    [Serialized, Outlet] private StringEvent _target = new();

    [Serialized, Outlet]
    private FloatEvent
        _delayToStop = new(), _refraction = new(), _refaractionSpeed = new(), _refaractionSpeedFinish = new(),
        _wave = new(), _waveSpeed = new(), _interval = new(), _intervalSpeed = new(), _delayToDestroy = new();

    protected override StringEvent[] TextOutlets => [_target];

    protected override BoundEvent<float>[] FloatOutlets =>
    [
        _delayToStop, _refraction, _refaractionSpeed, _refaractionSpeedFinish,
        _wave, _waveSpeed, _interval, _intervalSpeed, _delayToDestroy,
    ];
}
