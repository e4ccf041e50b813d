namespace Ostrevan;

/// <summary>A runner's flocking agent on the ground. Its x and y are the world's x and z.</summary>
public sealed class Boid(BoidSettings boidSettings, float radius) : FlockAgent<Boid>(boidSettings, radius)
{
    public Vector2 Location
    {
        get => _location.AsVector2();
        set => _location = new Vector3(value, 0f);
    }

    public Vector2 Velocity => _velocity.AsVector2();

    /// <param name="boids">The whole flock, this agent included.</param>
    /// <param name="speed">The length of the crowd's step, in units.</param>
    public void Update(List<Boid> boids, Vector2 directForce, float speed) =>
        Step(boids, new Vector3(directForce, 0f), speed);
}

/// <summary>A runner's flocking agent in a tube.</summary>
public sealed class Boid3D(BoidSettings boidSettings, float radius) : FlockAgent<Boid3D>(boidSettings, radius)
{
    public Vector3 Location
    {
        get => _location;
        set => _location = value;
    }

    public Vector3 Velocity => _velocity;

    /// <inheritdoc cref="Boid.Update"/>
    public void Update(List<Boid3D> boids, Vector3 directForce, float speed) => Step(boids, directForce, speed);
}
