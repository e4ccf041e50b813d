namespace Ostrevan.Engine;

/// <summary>Which clock an <see cref="Animator"/> follows.</summary>
public enum AnimatorUpdateMode
{
    Scaled,

    /// <summary>Real time: it goes on in a pause.</summary>
    Unscaled,

    /// <summary>Before each physics step, for things that carry colliders.</summary>
    Physics,
}
