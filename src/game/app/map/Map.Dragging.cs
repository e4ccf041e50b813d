namespace Ostrevan;

// Dragging the moving point, and the springy border that keeps it over the city.
public sealed partial class Map
{
    /// <summary>Drags are measured as on a screen this many pixels high, so that they feel the same on any.</summary>
    private const float ReferenceHeight = 1080f;

    /// <summary>Units that a pixel of dragging moves the point, sideways and in depth.</summary>
    [Unit("units a pixel")]
    [Serialized] private float _xOvFactor = 0.1f, _yOvFactor = 0.2f;

    /// <summary>The press and the release of the pointer.</summary>
    [Serialized] private GameInputActionEvent _clickInputEvent = null!;

    private bool _isMoving;
    private InputDevice? _pointer;
    private Vector2 _pointerPosition;

    private Vector2 PointerPosition => _pointer switch
    {
        Mouse mouse => mouse.Position,
        Touchscreen { Touches: [var finger, ..] } => finger.Position,
        _ => _pointerPosition,
    };

    private void OnClick(GameEvent<InputContext> sender, InputContext context)
    {
        if (!context.IsPerformed)
            return;

        (_isMoving, _pointer) = (context.Value > 0.5f, context.Device);
        _pointerPosition = PointerPosition;
    }

    /// <summary>How far the point is outside the rectangle.</summary>
    private Vector3 GetOffset() => _movingPoint.Position - Confine(_movingPoint.Position, 0f);

    private Vector3 Confine(Vector3 point, float margin) => MapRect?.Confine(point, margin) ?? point;

    private void BounceBack()
    {
        var offset = GetOffset();
        float share = Clock.Delta * _settings.RectBounce * Scalar.Clamp01(offset.Length() / _settings.MaxRectOffset);

        // However long the frame, the spring pulls no further than to the edge.
        _movingPoint.Position -= offset * MathF.Min(share, 1f);
    }

    private void Drag()
    {
        var pixels = (PointerPosition - _pointerPosition) * (ReferenceHeight / Screen.Height);
        _pointerPosition = PointerPosition;
        if (Camera.Main is not { } camera)
            return;

        var direction = camera.Transform.Rotation * new Vector3(pixels, 0f);
        var (position, offset) = (_movingPoint.Position, GetOffset());
        var dragged = new Vector3(
            position.X - Damp(direction.X * _xOvFactor, offset.X),
            0f,
            position.Z - Damp(direction.Z * _yOvFactor, offset.Z));
        _movingPoint.Position = Confine(dragged, _settings.MaxRectOffset);
    }

    /// <summary>The point moves against the step, so a step against the offset carries it further out.</summary>
    private float Damp(float step, float offset) =>
        step * offset < 0f ? step * Scalar.Clamp01(1f - MathF.Abs(offset) / _settings.MaxRectOffset) : step;
}
