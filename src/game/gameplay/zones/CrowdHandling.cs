namespace Ostrevan;

/// <summary>Changes how the crowd steers and how fast it goes, for as long as it is enabled.</summary>
public sealed class CrowdHandling : Behaviour
{
    /// <summary>Times the usual rate of turning; above 0.</summary>
    [Serialized] private float _turn = 1f;

    /// <summary>Times the usual speed; above 0.</summary>
    [Serialized] private float _speed = 1f;

    // Scaling, not setting, leaves alone what others do to the rates: another zone, a level, a crowd being held.
    protected override void WhenEnabled() => Scale(_turn, _speed);

    protected override void WhenDisabled() => Scale(1f / _turn, 1f / _speed);

    private static void Scale(float turn, float speed)
    {
        Game.Instance?.Crowd.TurnMultiplier *= turn;
        Game.Instance?.Crowd.SpeedMultiplier *= speed;
    }
}
