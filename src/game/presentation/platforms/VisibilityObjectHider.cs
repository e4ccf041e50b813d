namespace Ostrevan;

/// <summary>
/// Switches its entity off again whenever it is switched on, while its record says that it is hidden.
/// </summary>
public sealed class VisibilityObjectHider : Behaviour
{
    private VisibilityObject? _visibilityObject;

    public VisibilityObject? VisibilityObject
    {
        get => _visibilityObject;
        set
        {
            if (value == _visibilityObject)
                return;

            _visibilityObject = value;
            HideIfDue();
        }
    }

    protected override void WhenEnabled() => HideIfDue();

    private void HideIfDue()
    {
        if (_visibilityObject is { IsHidden: true })
            Entity.Active = false;
    }
}
