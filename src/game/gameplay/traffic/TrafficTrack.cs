namespace Ostrevan;

/// <summary>A lane of a <see cref="Traffic"/>.</summary>
[Serializable]
public sealed class TrafficTrack
{
    /// <summary>The least and the most units from one vehicle to the next, in the ByTrack mode.</summary>
    public Vector2 Interval = new(5f, 15f);

    /// <summary>Where the lane lies, along the path's axes.</summary>
    public Vector3 PositionOffset;

    /// <summary>Vehicles are turned by its inverse.</summary>
    [Serialized] private Quaternion _rotationOffset = Quaternion.Identity;

    /// <summary>Units a second; negative drives toward the path's start.</summary>
    [Serialized] private float _speed = 5f;

    /// <summary>Each vehicle is one of these, at random.</summary>
    [Serialized] private Entity?[] _agentTemplates = [];

    /// <summary>The parent of its vehicles.</summary>
    public Transform Transform { get; internal set; } = null!;

    public List<TrafficAgent> Agents { get; } = [];

    /// <param name="timeInterval">Seconds until the vehicle appears.</param>
    public void GenerateAgent(float trackPosition, SmoothPath path, float timeInterval)
    {
        var agent = new TrafficAgent(trackPosition, path, _agentTemplates.RandomElement());
        Agents.Add(agent);
        agent.Pose(PositionOffset, _rotationOffset);
        agent.CreateEntity(timeInterval, Transform);
    }

    public void MoveAgents(float minPosition, float maxPosition, bool looped)
    {
        foreach (var agent in Agents)
            agent.Move(looped, Clock.PhysicsDelta * _speed, PositionOffset, _rotationOffset, minPosition, maxPosition);
    }

    public void ClearAgents() => Agents.Clear();
}
