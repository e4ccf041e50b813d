using System.Runtime.InteropServices;

namespace Ostrevan;

/// <summary>The flocking rules. An agent sees the new places of those that moved before it in the same step.</summary>
public abstract class FlockAgent<TSelf>(BoidSettings boidSettings, float radius) where TSelf : FlockAgent<TSelf>
{
    private protected Vector3 _location;

    /// <summary>The displacement of the last step.</summary>
    private protected Vector3 _velocity;

    private readonly BoidSettings _boidSettings = boidSettings;
    private readonly float _radius = radius;
    private Vector3 _acceleration;

    /// <summary>The crowd's step, in units.</summary>
    private float _speed;

    public static Vector3 Limit(Vector3 vector, float max) => vector.ClampLength(max);

    /// <summary>Adds a displacement to the next step.</summary>
    public void ApplyForce(Vector3 force) => _acceleration += force;

    /// <summary>Away from every close neighbour; the closer, the stronger.</summary>
    public Vector3 Separate(List<TSelf> boids)
    {
        float range = 2f * (_radius + _boidSettings.SeparationRadius);
        float squaredRange = range * range;
        var sum = Vector3.Zero;
        foreach (var other in CollectionsMarshal.AsSpan(boids))
        {
            var away = _location - other._location;
            float squared = away.LengthSquared();
            if (squared < squaredRange && squared > 0f)
                sum += away.Normalized * (1f - squared / squaredRange);
        }

        return sum;
    }

    /// <summary>The way that the flock goes.</summary>
    public Vector3 Align(List<TSelf> boids)
    {
        if (boids.Count < 2)
            return default;

        var sum = Vector3.Zero;
        foreach (var boid in CollectionsMarshal.AsSpan(boids))
            sum += boid._velocity;
        return (sum / boids.Count).Normalized;
    }

    /// <summary>Toward the flock's centre, at full strength for the outermost agent.</summary>
    public Vector3 Cohesion(List<TSelf> boids)
    {
        if (boids.Count < 2)
            return default;

        var centre = Vector3.Zero;
        foreach (var boid in CollectionsMarshal.AsSpan(boids))
            centre += boid._location;
        centre /= boids.Count;

        float farthest = 0f;
        foreach (var boid in CollectionsMarshal.AsSpan(boids))
            farthest = float.MaxNative(farthest, Vector3.DistanceSquared(centre, boid._location));
        return farthest > 0f ? (centre - _location) / MathF.Sqrt(farthest) : (centre - _location).Normalized;
    }

    private protected void Step(List<TSelf> boids, Vector3 directForce, float speed)
    {
        _speed = speed;
        Flock(boids, directForce);
        UpdateLocation();
    }

    private void Flock(List<TSelf> boids, Vector3 directForce)
    {
        var force = directForce;
        if (_boidSettings.Separation)
            force += Separate(boids) * _boidSettings.SeparationWeight;
        if (_boidSettings.Alignment)
            force += Align(boids) * _boidSettings.AlignmentWeight;
        if (_boidSettings.Cohesion)
            force += Cohesion(boids) * _boidSettings.CohesionWeight;
        ApplyForce(force * _speed);
    }

    private void UpdateLocation()
    {
        float weights = _boidSettings.AlignmentWeight + _boidSettings.CohesionWeight + _boidSettings.SeparationWeight;
        _velocity = Limit(_acceleration, (1f + weights) * _speed);
        _location += _velocity;
        _acceleration = default;
    }
}
