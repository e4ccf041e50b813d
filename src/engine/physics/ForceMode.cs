namespace Ostrevan.Engine;

/// <summary>What the vector given to <see cref="Rigidbody.AddForce"/> and its kin stands for.</summary>
public enum ForceMode
{
    /// <summary>Acts during the next physics step, and moves a heavy body less.</summary>
    Force = 0,

    /// <summary>Acts at once, and moves a heavy body less.</summary>
    Impulse = 1,

    /// <summary>Acts at once, whatever the mass.</summary>
    VelocityChange = 2,

    /// <summary>Acts during the next physics step, whatever the mass.</summary>
    Acceleration = 5,
}
