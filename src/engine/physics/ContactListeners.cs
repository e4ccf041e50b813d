namespace Ostrevan.Engine;

// All of these come after a physics step, once for each pair of colliders. Collisions are told to the entity of the
// collider's body, or without a body to its own; trigger overlaps to both. A collision needs a dynamic body on one
// side, an overlap any body. Falling asleep ends neither; disabling or destroying a collider does, at the next step.

/// <summary>Hears that a collider began to touch another.</summary>
public interface ICollisionBegin
{
    void WhenCollisionBegins(in Collision collision);
}

/// <summary>Hears that a collider stopped touching another.</summary>
public interface ICollisionEnd
{
    void WhenCollisionEnds(in Collision collision);
}

/// <summary>Hears that a collider began to overlap another, one of them a trigger.</summary>
public interface ITriggerEnter
{
    void WhenTriggerEntered(Collider other);
}

/// <summary>Hears of each overlap with a trigger in every physics step that it lasts, the first included.</summary>
public interface ITriggerStay
{
    void WhileInTrigger(Collider other);
}

/// <summary>Hears that an overlap with a trigger is over. The other collider may have been destroyed.</summary>
public interface ITriggerExit
{
    void WhenTriggerExited(Collider other);
}

/// <summary>Hears that a joint on its entity gave way.</summary>
public interface IJointBreak
{
    void WhenJointBreaks(float force);
}
