namespace Ostrevan;

/// <summary>Speeds the whole crowd up for a while, once in an attempt.</summary>
public sealed class SpeedUpZone : BaseZone
{
    /// <summary>Seconds that it lasts.</summary>
    [Unit("seconds")]
    [Serialized] private float _time = 5f;

    /// <summary>Units a second that it adds.</summary>
    [Unit("units a second")]
    [Serialized] private float _speedUp = 5f;

    private bool _activated;

    public void OnGameDidRestart() => _activated = false;

    protected override void WhenCreated() => Restarts.Either += OnGameDidRestart;

    protected override void WhenDestroyed() => Restarts.Either -= OnGameDidRestart;

    protected override void OnEnter(Runner runner, Rigidbody enterRigidbody)
    {
        if (_activated || Game.Instance is not { } game)
            return;

        _activated = true;
        game.Crowd.SpeedUp(_time, _speedUp);
    }
}
