using Ostrevan.Wiring;

namespace Ostrevan;

/// <summary>Feeds a colour of the theme to a smoothing node, so that a change of role blends.</summary>
public sealed class SmoothColorFilterFx : ColorFxBase
{
    /// <summary>Without one, the node on its own entity.</summary>
    [Serialized] private SmoothColorFilter? _target;

    public override void SetColor(Color color)
    {
        if (_target.Exists() && Enabled)
            _target.ColorInput = color;
    }

    protected override void WhenEnabled()
    {
        _target ??= Entity.Get<SmoothColorFilter>();
        base.WhenEnabled();
    }
}
