/// <summary>Offers a rectangle's anchors as four numbers, for wires and animations to move it by.</summary>
public sealed class AnchorOffset : Behaviour, ILateStep
{
    public UiRect? panelRectTransform;

    /// <summary>Fractions of the parent.</summary>
    [Serialized] private float _anchorXMin, _anchorXMax = 1f, _anchorYMin, _anchorYMax = 1f;

    public float anchorXMin { get => _anchorXMin; set => _anchorXMin = value; }

    public float anchorXMax { get => _anchorXMax; set => _anchorXMax = value; }

    public float anchorYMin { get => _anchorYMin; set => _anchorYMin = value; }

    public float anchorYMax { get => _anchorYMax; set => _anchorYMax = value; }

    public void LateStep()
    {
        if (!panelRectTransform.Exists())
            return;

        panelRectTransform.AnchorMin = new Vector2(_anchorXMin, _anchorYMin);
        panelRectTransform.AnchorMax = new Vector2(_anchorXMax, _anchorYMax);
    }
}

/// <summary>Moves a rectangle's upper right anchor when told to, as for a bar that fills.</summary>
public sealed class ChangeRect : Behaviour
{
    public UiRect? MyTransform;

    /// <summary>Fractions of the parent.</summary>
    [Serialized] private float anchorX = 1f, anchorY = 1f;

    public float _anchorX { get => anchorX; set => anchorX = value; }

    public float _anchorY { get => anchorY; set => anchorY = value; }

    public void Change() => MyTransform.OrNull()?.AnchorMax = new Vector2(anchorX, anchorY);
}
