namespace Ostrevan.Engine;

/// <summary>Picks a number by a press or drag along its track, or by moves to the left and right.</summary>
public sealed class Slider : Selectable, IPrepareDragHandler, IDragHandler
{
    public float Min;

    public float Max = 1f;

    public bool WholeNumbers;

    /// <summary>The fraction of the range that one move covers; with whole numbers at least 1.</summary>
    public float Step = 0.1f;

    /// <summary>Stretched from its parent's left edge to the value.</summary>
    public UiRect? Fill;

    /// <summary>Anchored at the value. Its parent is the track.</summary>
    public UiRect? Handle;

    /// <summary>Raised with the new value, whoever changed it.</summary>
    public HostEvent<float> Changed = new();

    [Serialized]
    public float Value
    {
        get;
        set
        {
            value = Scalar.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);
            if (field == value || float.IsNaN(value))
                return;

            field = value;
            Changed.Invoke(value);
        }
    }

    public override void WhenPointerDown(PointerData pointer)
    {
        base.WhenPointerDown(pointer);
        WhenDragged(pointer);
    }

    public void WhenDragPrepared(PointerData pointer) => pointer.UsesDragThreshold = false;

    public void WhenDragged(PointerData pointer)
    {
        if (!Accepts(pointer))
            return;

        var track = (Handle ?? Fill)?.Parent ?? UiRect;
        float x = track.FromScreen(pointer.Position).X;
        Value = Scalar.Lerp(Min, Max, Scalar.InverseLerp(track.Area.Min.X, track.Area.Max.X, x));
    }

    public override void WhenMoved(MoveData move)
    {
        if (move.Step.X != 0f && IsInteractable)
            Value += move.Step.X * MathF.Max(Step * (Max - Min), WholeNumbers ? 1f : 0f);
        else
            base.WhenMoved(move);
    }

    protected override void Show(float blend)
    {
        base.Show(blend);
        float fraction = Scalar.InverseLerp(Min, Max, Value);
        Fill?.AnchorMax = Fill.AnchorMax with { X = Ease(Fill.AnchorMax.X, fraction, blend) };
        if (Handle is null)
            return;

        float x = Ease(Handle.AnchorMax.X, fraction, blend);
        Handle.AnchorMin = Handle.AnchorMin with { X = x };
        Handle.AnchorMax = Handle.AnchorMax with { X = x };
    }
}
