namespace Ostrevan;

/// <summary>Changes how the crowd steers and how fast it goes, for as long as it is enabled.</summary>
public sealed class CrowdHandling : Behaviour
{
    /// <summary>Times the usual rate of turning.</summary>
    [Serialized] private float _turn = 1f;

    /// <summary>Times the usual speed.</summary>
    [Serialized] private float _speed = 1f;

    // Where two overlap, the one that the crowd leaves must not undo the one it has just entered.
    private static CrowdHandling? _latest;

    protected override void WhenEnabled()
    {
        _latest = this;
        Apply(_turn, _speed);
    }

    protected override void WhenDisabled()
    {
        if (_latest == this)
            Apply(1f, 1f);
    }

    private static void Apply(float turn, float speed)
    {
        if (Game.Instance is { } game)
            (game.Crowd.TurnMultiplier, game.Crowd.SpeedMultiplier) = (turn, speed);
    }
}
