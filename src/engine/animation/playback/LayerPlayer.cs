using System.Runtime.InteropServices;

namespace Ostrevan.Engine;

/// <summary>Runs one layer of a graph for one animator: follows its transitions and blends its clips.</summary>
internal sealed class LayerPlayer(Animator animator, AnimationGraph graph, int index, float[] parameters)
{
    /// <summary>How often state behaviours may send the layer on within one step.</summary>
    private const int MostRedirections = 8;

    // The current state is the last. Those before it are still fading out, so an interrupted fade never jumps.
    private readonly List<Playback> _playing = new(4);
    private (AnimationState State, float Passes, float Fade)? _request;

    public AnimationLayer Layer { get; } = graph.Layers.Items[index];

    public float Weight { get; set; } = graph.Layers.Items[index].Weight;

    public AnimationState? Current { get; private set; }

    public float Passes => _playing.Count > 0 ? _playing[^1].Passes : 0f;

    /// <summary>Takes effect in the next step; null withdraws an earlier request.</summary>
    public void Request((AnimationState State, float Passes, float Fade)? request) => _request = request;

    public void Rewind()
    {
        _playing.Clear();
        (Current, _request) = (null, null);
    }

    /// <summary>Returns the root motion, and adds the events that are due to the list.</summary>
    public Vector3 Advance(float seconds, List<AnimationEvent> events)
    {
        if (_request is var (state, passes, fade))
            Enter(state, passes, fade, events);
        else if (Current is null)
            Enter(Layer, 0f, 0f, events);
        else if (FindOpenTransition(Current) is { } transition)
            Take(transition, events);

        var travel = Vector3.Zero;
        var playing = CollectionsMarshal.AsSpan(_playing);
        int covered = 0;
        for (int i = 0; i < playing.Length; i++)
        {
            var own = playing[i].Advance(seconds, parameters, i == playing.Length - 1 ? events : null);
            travel = Vector3.Lerp(travel, own, playing[i].Weight);
            covered = playing[i].Weight >= 1f ? i : covered;
        }

        _playing.RemoveRange(0, covered);
        return travel * Weight;
    }

    /// <summary>Lays the layer over the pose of the layers before it.</summary>
    public void Sample(Span<float> pose)
    {
        if (_playing.Count == 0 || Weight <= 0f)
            return;
        if (_playing.Count == 1 && Weight >= 1f)
        {
            _playing[0].Sample(pose, parameters);
            return;
        }

        Span<float> mixed = stackalloc float[pose.Length];
        Span<float> single = stackalloc float[pose.Length];
        pose.CopyTo(mixed);
        foreach (var playback in _playing)
        {
            pose.CopyTo(single);
            playback.Sample(single, parameters);
            graph.Layout.Blend(mixed, single, playback.Weight);
        }

        graph.Layout.Blend(pose, mixed, Weight);
    }

    private AnimationTransition? FindOpenTransition(AnimationState state)
    {
        if (state.Group is { } group && FindOpenTransition(group) is { } outer)
            return outer;

        foreach (var transition in state.Transitions)
        {
            if (transition.Target is { } target && (transition.After <= 0f || Passes >= transition.After)
                && AllHold(transition.When) && (transition.IsMomentary || Settle(target) != Current))
                return transition;
        }

        return null;
    }

    /// <summary>
    /// The state that entering this one ends in. A condition may send the layer to a group around its own state, for
    /// the group to choose afresh, but not back into the state that it is in.
    /// </summary>
    private AnimationState Settle(AnimationState state)
    {
        while (state is { States.Items: not [] })
            state = ChooseStart(state.States.Items);
        return state;
    }

    private void Take(AnimationTransition transition, List<AnimationEvent> events)
    {
        foreach (var condition in transition.When)
        {
            if (graph.Parameters.Items[condition.Slot].IsTrigger)
                parameters[condition.Slot] = 0f;
        }

        Enter(transition.Target!, 0f, transition.Fade, events);
    }

    private void Enter(AnimationState target, float passes, float fade, List<AnimationEvent> events)
    {
        for (int redirections = 0; ; redirections++)
        {
            _request = null;
            while (Current is not null && (Current == target || !target.IsWithin(Current)))
            {
                events.AddRange(Current.OnExit);
                Current = Current.Group;
            }

            DescendTo(target, events);
            while (Current is { States.Items: not [] })
                DescendTo(ChooseStart(Current.States.Items), events);
            if (_request is not { } next || redirections == MostRedirections)
                break;

            (target, passes) = (next.State, next.Passes);
        }

        if (Current is not null)
            _playing.Add(new Playback(Current, passes, _playing.Count > 0 ? fade : 0f));
    }

    private void DescendTo(AnimationState state, List<AnimationEvent> events)
    {
        if (state.Group is { } group && group != Current)
            DescendTo(group, events);

        Current = state;
        events.AddRange(state.OnEnter);
        foreach (var behaviour in state.Behaviours)
            Callbacks.Run(behaviour, (animator, index), static (b, at) => b.WhenEntered(at.animator, at.index));
    }

    private AnimationState ChooseStart(AnimationState[] states)
    {
        foreach (var state in states)
        {
            if (AllHold(state.When))
                return state;
        }

        return states[0];
    }

    private bool AllHold(AnimationCondition[] conditions)
    {
        foreach (var condition in conditions)
        {
            if (!condition.Holds(parameters))
                return false;
        }

        return true;
    }
}
