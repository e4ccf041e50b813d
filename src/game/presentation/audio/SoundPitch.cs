namespace Ostrevan;

/// <summary>Tells the sound of every change of the time scale, so that slow motion can be heard.</summary>
public sealed class SoundPitch : Behaviour, IExecutable
{
    private SoundEvents _soundEvents = null!;
    private bool _isInitialized;

    public bool IsValid => this.Exists();

    public void Execute()
    {
        _soundEvents = AppSettings.Instance.SoundEvents;
        App.Instance.TimeController.TimeScaleChanged += OnTimeScaleChanged;
        _isInitialized = true;
    }

    protected override void WhenStarted() => App.InstanceReadyScheduler.Schedule(this);

    protected override void WhenDestroyed()
    {
        if (_isInitialized)
            App.Instance.OrNull()?.TimeController.OrNull()?.TimeScaleChanged -= OnTimeScaleChanged;
    }

    private void OnTimeScaleChanged(float scale) => SonicTools.SetGlobalParam(_soundEvents.TimeScale, scale);
}
