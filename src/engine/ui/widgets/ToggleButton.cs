namespace Ostrevan.Engine;

/// <summary>Is on or off: a checkbox, a switch, or in a <see cref="ToggleGroup"/> a tab or choice.</summary>
public sealed class ToggleButton : Pressable
{
    /// <summary>A graphic that shows only while it is on.</summary>
    public Graphic? Mark;

    /// <summary>A rectangle that rests at its parent's left while off and slides to the right when on.</summary>
    public UiRect? Knob;

    /// <summary>Raised with the new state, whoever changed it.</summary>
    public HostEvent<bool> Changed = new();

    /// <summary>In a group, the toggle that was on is turned off, and says so, first.</summary>
    [Serialized]
    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (value)
                Group?.TurnOffAllBut(this);
            Changed.Invoke(value);
        }
    }

    /// <summary>The nearest group above it.</summary>
    public ToggleGroup? Group => Entity.GetInParents<ToggleGroup>(includeInactive: true);

    protected override void Act() => IsOn = !IsOn || Group is { AllowsNone: false };

    protected override void Show(float blend)
    {
        base.Show(blend);
        Fade(Mark, IsOn, blend);
        Knob?.Anchor = Anchoring.At(Ease(Knob.Pivot.X, IsOn ? 1f : 0f, blend), 0.5f);
    }
}
