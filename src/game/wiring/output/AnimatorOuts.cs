namespace Vorn.Wiring;

/// <summary>A node that drives an animator.</summary>
public abstract class AnimatorOutBase : NodeBase
{
    [Serialized] private Animator? _animator;

    protected Animator? Animator => _animator.OrNull();

    /// <summary>Null while the node is switched off.</summary>
    protected Animator? Driven => Enabled ? Animator : null;
}

/// <summary>Sets an animator's speed, or plays a state.</summary>
public sealed class AnimatorOut : AnimatorOutBase
{
    /// <summary>The state's name.</summary>
    [Serialized] private string _changeStateTo = "";

    [Inlet]
    public float speed { set => Driven?.Speed = value; }

    [Inlet]
    public void ChangeState() => Animator?.Play(_changeStateTo);
}

/// <summary>Sets the weight of an animator's layer.</summary>
public sealed class AnimatorLayerWeightOut : AnimatorOutBase
{
    [Serialized] private int _layerIndex;

    [Inlet]
    public float parameter { set => Driven?.SetLayerWeight(_layerIndex, value); }
}

/// <summary>Sets a float parameter of an animator.</summary>
public sealed class AnimatorParameterOut : AnimatorOutBase
{
    [Serialized] private string _parameterName = "";

    [Inlet]
    public float parameter { set => Driven?.SetFloat(_parameterName, value); }
}
