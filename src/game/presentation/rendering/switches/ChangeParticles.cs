namespace Ostrevan;

/// <summary>Reshapes the emitter of the particle system on its entity.</summary>
public sealed class ChangeParticles : Behaviour
{
    public ParticleShapeType rectShape = ParticleShapeType.Rectangle;

    /// <summary>The shape's scale, in units.</summary>
    [Unit("units")]
    public Vector3 size = Vector3.One;

    private ParticleSystem? _particleSystem;

    public void ChangeSize()
    {
        _particleSystem = Entity.Require<ParticleSystem>();
        _particleSystem.Shape.Type = rectShape;
        _particleSystem.Shape.Scale = size;
    }
}
