namespace Ostrevan;

/// <summary>Turns a clip's events into wires: the event's integer picks which set fires.</summary>
public sealed class AnimationEvents : Behaviour
{
    [Serialized] private HostEvent[] _events = [];

    public void OnAnimationEventInt(int index) => _events[index].Invoke();

    public void OnAnimationEvent(AnimationEvent animationEvent) => OnAnimationEventInt(animationEvent.Int);
}

/// <summary>Lets a wire or a clip's event set an animator's integer parameter.</summary>
public sealed class AnimatorParameterPatcher : Behaviour
{
    [Serialized] private Animator _animator = null!;

    /// <summary>The parameter's name.</summary>
    [Serialized] private string _parameter = "";

    public void PatchParameter(int value) => _animator.SetInteger(_parameter, value);

    public void PatchParameter(AnimationEvent animationEvent) => PatchParameter(animationEvent.Int);
}

/// <summary>Lets a clip's event choose at random what the animator on the same entity plays next.</summary>
public sealed class AnimatorParameterRandomizer : Behaviour
{
    /// <summary>Sets the parameter that the event's text names to a number from 0 to below its integer.</summary>
    public void RandomizeInt(AnimationEvent animationEvent) =>
        Entity.Require<Animator>().SetInteger(animationEvent.Text, RandomSource.Game.Range(0, animationEvent.Int));
}
