/*
 * Links one measure of a master rectangle to one of this rectangle, for example the master's
 * height to this one's top edge. Enabling registers the slave and copies at once; after that the
 * master calls back at each change of its size. Read turns the chosen source into a number and
 * Write puts it into the chosen target.
 */
namespace Ostrevan;

/// <summary>Copies one value of another rectangle into one of its own.</summary>
public sealed class UIDimensionsLinkSlave : UiBehaviour
{
    [Serialized] private UIDimensionsLinkMaster? _master;
    [Serialized] private ValueType _from, _to;

    /// <summary>The four edges count inward from their anchors.</summary>
    public enum ValueType
    {
        /// <summary>
        /// Write subtracts these values to get an axis, so Right and Top, PosX and PosY, and Width
        /// and Height must stay adjacent and in this order.
        /// </summary>
        None,
        Left,
        Right,
        Top,
        Bottom,
        PosX,
        PosY,
        PosZ,
        Width,
        Height,
    }

    /// <summary>Its place in the master's list; -1 while it is in none.</summary>
    public int Index { get; internal set; } = -1;

    public void OnMasterRectTransformDimensionsChange()
    {
        // With None as the source, Read gives null and nothing is written.
        if (IsLive && _master.Exists() && Read(_master.UiRect) is { } value)
            Write(UiRect, value);
    }

    protected override void WhenEnabled()
    {
        // An index of 0 or more means it is already listed, and a second entry would break the
        // one-to-one match of index and place.
        if (Index < 0)
            _master?.RegisterSlave(this);
        OnMasterRectTransformDimensionsChange();
    }

    protected override void WhenDisabled()
    {
        if (Index >= 0)
            _master?.UnregisterSlave(this);
    }

    private float? Read(UiRect rect) => _from switch
    {
        ValueType.Left => rect.OffsetMin.X,
        ValueType.Right => -rect.OffsetMax.X,
        ValueType.Top => -rect.OffsetMax.Y,
        ValueType.Bottom => rect.OffsetMin.Y,
        ValueType.PosX => rect.Position.X,
        ValueType.PosY => rect.Position.Y,
        ValueType.PosZ => rect.Transform.LocalPosition.Z,
        ValueType.Width => rect.Size.X,
        ValueType.Height => rect.Size.Y,
        _ => null,
    };

    private void Write(UiRect rect, float value)
    {
        switch (_to)
        {
            case ValueType.Left or ValueType.Bottom:
                rect.OffsetMin = rect.OffsetMin.WithElement(_to == ValueType.Left ? 0 : 1, value);
                break;
            case ValueType.Right or ValueType.Top:
                // Top minus Right is 1, the Y axis. The sign turns an inward distance into an
                // offset: 12 from the right is stored as -12.
                rect.OffsetMax = rect.OffsetMax.WithElement(_to - ValueType.Right, -value);
                break;
            case ValueType.PosX or ValueType.PosY:
                rect.Position = rect.Position.WithElement(_to - ValueType.PosX, value);
                break;
            case ValueType.PosZ:
                Transform.LocalPosition = Transform.LocalPosition with { Z = value };
                break;
            case ValueType.Width or ValueType.Height:
                rect.Size = rect.Size.WithElement(_to - ValueType.Width, value);
                break;
        }
    }
}
