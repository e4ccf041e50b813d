namespace Ostrevan;

public sealed partial class VistrelDollyCartExtended
{
    /// <summary>Fired as the cart passes them, either way.</summary>
    [Serialized] private DollyCartEvent[] _events = [];

    /// <summary>Fired once in a run, when the crowd has passed them.</summary>
    [Serialized] private DollyCartEvent[] _crowdEvents = [];

    /// <summary>Get the cart's and the crowd's place on the path, when a wire asks for that.</summary>
    [Serialized] private QuickEvent<float> _positionPlusStartEvent = new(), _crowdPathPositionEvent = new();

    // The stretch of the level's main path that the cart's path runs beside.
    private SmoothPath? _measuredMainPath;
    private float _mainPathStart, _mainPathEnd;

    public void InvokePositionPlusStartEvent() => _positionPlusStartEvent.Invoke(this, _positionPlusStart);

    public void InvokeCrowdPathPositionEvent() => _crowdPathPositionEvent.Invoke(this, _crowdPathPosition);

    private void ArmEvents()
    {
        foreach (var cartEvent in _events)
            cartEvent.UpdateRandomPosition();
        foreach (var crowdEvent in _crowdEvents)
        {
            crowdEvent.SetMode(DollyCartEventMode.OneShot);
            crowdEvent.Restart();
            crowdEvent.UpdateRandomPosition();
        }
    }

    private float PlaceOf(DollyCartEvent cartEvent) => cartEvent.Position.GetRandomValue() + _startPosition;

    private void CheckPositionEvents(float from, float to, float travelled, SmoothPath path)
    {
        // Over the seam of a loop, the cart has gone on to one end of the path and come in from the other.
        float end = path.End(_positionUnits);
        bool hasWrapped = path.IsLooped && MathF.Abs(from + travelled - to) > end / 2f;
        var (exit, entry) = travelled > 0f ? (end, 0f) : (0f, end);
        foreach (var cartEvent in _events)
        {
            float place = path.IsLooped ? path.Standardize(PlaceOf(cartEvent), _positionUnits) : PlaceOf(cartEvent);
            if (hasWrapped ? place.IsBetween(from, exit) || place.IsBetween(entry, to) : place.IsBetween(from, to))
                cartEvent.Invoke(this);
        }
    }

    private void CheckCrowdEvents()
    {
        if (_crowdEvents.Length == 0 || !_crowdFollow.Exists())
            return;

        if (_moveMode != MoveMode.CrowdFollow)
            _crowdPathPosition = _crowdFollow.GetCrowdPathPosition(_positionUnits);
        if (!IsCrowdBesidePath())
            return;

        foreach (var crowdEvent in _crowdEvents)
        {
            if (_crowdPathPosition > PlaceOf(crowdEvent))
                crowdEvent.Invoke(this);
        }
    }

    private bool IsCrowdBesidePath()
    {
        if (_crowd.OrNull() is not { MainPath: { } main, MainPathCrowdFollow: { } follow } crowd
            || crowd.GetCrowdPosition().LengthSquared() < 1e-10f)
            return false;

        // Measured on first use: the crowd learns its main path only after the level's carts have started.
        if (_measuredMainPath != main)
        {
            _measuredMainPath = main;
            _mainPathStart = main.ClosestTo(_crowdFollow!.GetPathPosition(0f, PathUnit.Normalized), _positionUnits);
            _mainPathEnd = main.ClosestTo(_crowdFollow.GetPathPosition(1f, PathUnit.Normalized), _positionUnits);
        }

        return follow.GetCrowdPathPosition(_positionUnits).IsBetween(_mainPathStart, _mainPathEnd);
    }
}
