/*
 * Keeps the emitter's shape on the renderer last announced: enabling looks up the particle system
 * and registers as a listener, each announcement sets shape type and renderer together, and
 * disabling unregisters.
 */
namespace Ostrevan;

/// <summary>Lets its entity's particles be born on whichever renderer a game event announces.</summary>
public sealed class ParticleSystemShapeRendererSetter : Behaviour, IGameEventListener<Renderer?>
{
    [Serialized] private GameRendererEvent? _rendererEvent;

    private ParticleSystem? _particleSystem;

    public void OnEventRaised(Renderer? renderer)
    {
        ParticleShapeType? type = renderer.OrNull() switch
        {
            MeshRenderer => ParticleShapeType.MeshRenderer,
            SkinnedMeshRenderer => ParticleShapeType.SkinnedMeshRenderer,
            SpriteRenderer => ParticleShapeType.SpriteRenderer,
            _ => null,
        };
        // A missing renderer, or one of another kind, gives no type, so the shape keeps its
        // previous renderer.
        if (type is not null && _particleSystem?.Shape is { } shape)
            (shape.Type, shape.Renderer) = (type.Value, renderer);
    }

    protected override void WhenEnabled()
    {
        _particleSystem = Entity.Get<ParticleSystem>();
        // Registers only when there is a shape to set; WhenDisabled tests the same field to match.
        if (_particleSystem is not null)
            _rendererEvent?.RegisterListener(this);
    }

    protected override void WhenDisabled()
    {
        if (_particleSystem is not null)
            _rendererEvent?.UnregisterListener(this);
    }
}
