namespace Ostrevan.Engine;

/// <summary>Single steps toward a target. Speeds are per second: higher arrives sooner.</summary>
public static class Smoothing
{
    /// <summary>Shrinks the remaining distance by e^(-speed × time), whatever the size of the steps.</summary>
    public static double Exponential(double current, double target, float speed, float deltaTime) =>
        target + (current - target) * Math.Exp(-speed * deltaTime);

    /// <inheritdoc cref="Exponential(double, double, float, float)"/>
    public static Vector4 Exponential(Vector4 current, Vector4 target, float speed, float deltaTime) =>
        target + (current - target) * MathF.Exp(-speed * deltaTime);

    /// <summary>A critically damped spring, which is stable at any step size.</summary>
    public static double DampedSpring(double current, double target, ref double velocity, float speed, float deltaTime)
    {
        double damping = 1.0 + speed * deltaTime;
        velocity = (velocity - (current - target) * (speed * speed * deltaTime)) / (damping * damping);
        return current + velocity * deltaTime;
    }

    /// <inheritdoc cref="DampedSpring(double, double, ref double, float, float)"/>
    public static Vector4 DampedSpring(
        Vector4 current, Vector4 target, ref Vector4 velocity, float speed, float deltaTime)
    {
        for (int axis = 0; axis < 4; axis++)
        {
            double axisVelocity = velocity[axis];
            current[axis] = (float)DampedSpring(current[axis], target[axis], ref axisVelocity, speed, deltaTime);
            velocity[axis] = (float)axisVelocity;
        }

        return current;
    }

    /// <summary>A loose spring that overshoots. Its pull is per step, so it is stiffer with shorter steps.</summary>
    public static Vector4 Spring(Vector4 current, Vector4 target, ref Vector4 velocity, float speed, float deltaTime)
    {
        velocity = Exponential(velocity, Vector4.Zero, 1f + 0.5f * speed, deltaTime);
        velocity += (target - current) * (speed * 0.1f);
        return current + velocity * deltaTime;
    }
}
