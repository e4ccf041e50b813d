/*
 * Holds the parameters and layers of a state machine and binds the names inside them to slots,
 * states and pose channels. The first read of Layout runs Link over every state and keeps the
 * result; until then no condition holds and no transition has a target. Names that can't be bound
 * are gathered as faults, which Check reports.
 */
namespace Ostrevan.Engine;

/// <summary>A state machine that chooses clips by its parameters. Each animator runs it separately.</summary>
[InlineAsset]
public sealed class AnimationGraph : DataAsset, IChecked
{
    public NamedList<AnimationParameter> Parameters = new();

    public NamedList<AnimationLayer> Layers = new();

    private readonly List<string> _faults = [];

    /// <summary>Everything that any of the graph's clips moves.</summary>
    internal PoseLayout Layout => field ??= Link();

    private int[] ParameterHashes => field ??= [.. Parameters.Items.Select(parameter => Animator.Hash(parameter.Name))];

    /// <summary>The place of a parameter; -1 for an unknown one.</summary>
    internal int SlotOf(int hash) => ParameterHashes.AsSpan().IndexOf(hash);

    void IChecked.Check(ContentCheck check)
    {
        // Forces the link, which fills _faults.
        _ = Layout;
        // A wrong name used in several places is reported once.
        foreach (string fault in _faults.Distinct())
            check.Report(nameof(Layers), fault);
    }

    /// <summary>Turns every name in the graph into a reference or a place.</summary>
    private PoseLayout Link()
    {
        var layout = new PoseLayout();
        foreach (var layer in Layers.Items)
        {
            foreach (var state in layer.Family)
            {
                Link(state, layer);
                // Tracks with the same target share a channel across states and layers, which lets
                // them blend. A "scale" track yields three channels with one curve.
                state.Curves = [.. (state.Clip?.BuildCurves() ?? []).SelectMany(
                    track => layout.ChannelsOf(track.Target), (track, channel) => (channel, track.Curve))];
            }
        }

        return layout;
    }

    private void Link(AnimationState state, AnimationLayer layer)
    {
        foreach (var member in state.States.Items)
            member.Group = state;
        foreach (var animationEvent in state.OnEnter.Concat(state.OnExit).Concat(state.Clip?.Events ?? []))
            animationEvent.Clip = state.Clip;
        // Must come before the loop over transitions, where IsMomentary reads these slots.
        foreach (var condition in state.Transitions.SelectMany(transition => transition.When).Concat(state.When))
            condition.Slot = Resolve(condition.Parameter);

        // An unknown name is left out, so it doesn't change the pace.
        state.SpeedSlots = [.. state.SpeedBy.Select(Resolve).Where(slot => slot >= 0)];
        state.OffsetSlot = state.OffsetBy.Length > 0 ? Resolve(state.OffsetBy) : -1;
        foreach (var transition in state.Transitions)
        {
            transition.IsMomentary = transition.After > 0f
                || transition.When.Any(condition => condition.Slot >= 0 && Parameters.Items[condition.Slot].IsTrigger);
            transition.Target = layer.Find(Animator.Hash(transition.To));
            // The transition stays in the list, but without a target LayerPlayer passes over it.
            if (transition.Target is null)
                _faults.Add($"layer \"{layer.Name}\" has no state \"{transition.To}\"");
        }
    }

    private int Resolve(string parameter)
    {
        int slot = SlotOf(Animator.Hash(parameter));
        if (slot < 0)
            _faults.Add($"unknown animation parameter \"{parameter}\"");
        // Returns -1 instead of throwing, so one pass finds all the faults.
        return slot;
    }
}
