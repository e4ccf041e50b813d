namespace Ostrevan;

/// <summary>Throws up each runner that touches it.</summary>
public sealed class JumperZone : BaseZone
{
    /// <summary>Units a second upward; 0 is the runner's own jump.</summary>
    [Unit("units a second")]
    [Serialized] private float _force;

    /// <summary>Comes with the first runner of an attempt.</summary>
    [Serialized] private QuickEvent _onActivated = new();

    [Serialized] private QuickEvent _onRestart = new();

    private bool _activated;

    public void OnGameDidRestart()
    {
        _activated = false;
        _onRestart.Invoke();
    }

    protected override void WhenCreated() => Restarts.Either += OnGameDidRestart;

    protected override void WhenDestroyed() => Restarts.Either -= OnGameDidRestart;

    protected override void OnEnter(Runner runner, Rigidbody enterRigidbody)
    {
        runner.Jump(_force, trampolineJump: true);
        if (_activated)
            return;

        _activated = true;
        _onActivated.Invoke();
        Audio.PlayOneShot(AppSettings.Instance.SoundEvents.RunnerTrampoline, enterRigidbody.Position);
    }
}
