namespace Ostrevan;

/// <summary>Knocks the camera the harder, the larger the crowd is and the longer it has been falling.</summary>
public sealed class CameraCrowdImpulse : Behaviour
{
    [Serialized] private ImpulseSource _impulse = null!;

    /// <summary>Units a second at full weight.</summary>
    [Unit("units a second")]
    [Serialized] private Vector3 _velocity = new(5f, -10f, 5f);

    /// <summary>The numbers of runners that weigh 0 and 1.</summary>
    [Serialized] private Vector2 _runnersCount;

    /// <summary>The seconds of falling that weigh 0 and 1.</summary>
    [Unit("seconds")]
    [Serialized] private Vector2 _fallTime;

    public void GenerateImpulseWeighted()
    {
        if (Game.Instance.OrNull()?.Crowd is not { } crowd)
            return;

        float fallen = crowd.StartFallingTime != 0f ? Clock.Time - crowd.StartFallingTime : 0f;
        _impulse.Generate(_velocity * _runnersCount.InverseLerp(crowd.Runners.Count) * _fallTime.InverseLerp(fallen));
    }
}
