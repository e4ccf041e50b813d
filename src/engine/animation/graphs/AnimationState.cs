namespace Ostrevan.Engine;

/// <summary>Plays a clip or, with states of its own, is a group of which one state plays.</summary>
[Serializable]
public class AnimationState : INamed
{
    /// <summary>Without one, the state moves nothing and a pass lasts a second.</summary>
    public AnimationClip? Clip;

    /// <summary>A factor of the clip's pace.</summary>
    public float Speed = 1f;

    /// <summary>Parameters that multiply the pace further.</summary>
    public string[] SpeedBy = [];

    /// <summary>A parameter that shifts a looping clip, in passes.</summary>
    public string OffsetBy = "";

    /// <summary>A group begins with the first of its states whose conditions hold, or else with its first.</summary>
    public AnimationCondition[] When = [];

    /// <summary>The first that is open is taken; those of a group come before those of its states.</summary>
    public AnimationTransition[] Transitions = [];

    public StateBehaviour[] Behaviours = [];

    public AnimationEvent[] OnEnter = [];

    /// <summary>Sent however the state ends, which an event at the end of its clip is not.</summary>
    public AnimationEvent[] OnExit = [];

    public NamedList<AnimationState> States = new();

    private int _hash;

    public string Name
    {
        get;
        set => (field, _hash) = (value, Animator.Hash(value));
    } = "";

    internal AnimationState? Group { get; set; }

    internal int[] SpeedSlots { get; set; } = [];

    internal int OffsetSlot { get; set; } = -1;

    /// <summary>The clip's curves, each with its place in a pose.</summary>
    internal (int Channel, Curve Curve)[] Curves { get; set; } = [];

    /// <summary>This state and all below it, groups first.</summary>
    internal IEnumerable<AnimationState> Family => States.Items.SelectMany(state => state.Family).Prepend(this);

    internal bool IsWithin(AnimationState? other) => this == other || (Group?.IsWithin(other) ?? false);

    internal AnimationState? Find(int hash)
    {
        foreach (var state in States.Items)
        {
            if (state.Find(hash) is { } found)
                return found;
        }

        return _hash == hash ? this : null;
    }
}

/// <summary>A group that is always playing. What its clips move overrides the layers before it.</summary>
[Serializable]
public sealed class AnimationLayer : AnimationState
{
    /// <summary>How much it overrides at first, 0..1.</summary>
    public float Weight = 1f;
}
