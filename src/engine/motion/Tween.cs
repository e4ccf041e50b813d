namespace Ostrevan.Engine;

/// <summary>
/// A value that changes over time. It runs from the next tween pass on, so options can be chained to the call that
/// makes it, and it ends silently when its owner is destroyed.
/// </summary>
public sealed class Tween
{
    // Summed float deltas fall just short of round durations; without this, such tweens would last a frame longer.
    private const double TimeTolerance = 1e-6;

    private static readonly LiveList<Tween> Running = new();
    private static int _lastId;

    private readonly EngineObject _owner;
    private readonly Action<float> _applyWeight;
    private Action? _started;
    private Action? _completed;
    private Ease _ease;
    private Curve? _curve;
    private bool _ignoresTimeScale;
    private bool _hasStarted;

    // Negative while the delay lasts.
    private double _elapsed;

    private Tween(EngineObject owner, float seconds, Action<float> applyWeight)
    {
        _owner = owner;
        _applyWeight = applyWeight;
        Duration = seconds > 0f ? seconds : 0f;
        Running.Add(this);
    }

    /// <summary>Positive and unique in the process.</summary>
    public int Id { get; } = ++_lastId;

    /// <summary>Seconds, without the delay.</summary>
    public float Duration { get; }

    public bool IsRunning => Running.Contains(this) && _owner.Exists();

    internal float SecondsLeft => (float)(Duration - _elapsed);

    public static Tween Value(EngineObject owner, float from, float to, float seconds, Action<float> update) =>
        new(owner, seconds, weight => update(float.Lerp(from, to, weight)));

    /// <summary>Moves from wherever the transform is when the delay ends, as the other transform tweens do.</summary>
    public static Tween Position(Transform target, Vector3 to, float seconds) =>
        FromCurrent(target, seconds, () => target.Position, (from, t) => target.Position = Vector3.Lerp(from, to, t));

    public static Tween LocalPosition(Transform target, Vector3 to, float seconds) => FromCurrent(
        target, seconds, () => target.LocalPosition, (from, t) => target.LocalPosition = Vector3.Lerp(from, to, t));

    public static Tween LocalScale(Transform target, Vector3 to, float seconds) => FromCurrent(
        target, seconds, () => target.LocalScale, (from, t) => target.LocalScale = Vector3.Lerp(from, to, t));

    /// <summary>Turns the shortest way.</summary>
    public static Tween Rotation(Transform target, Quaternion to, float seconds) => FromCurrent(
        target, seconds, () => target.Rotation, (from, t) => target.Rotation = Quaternion.Slerp(from, to, t));

    /// <inheritdoc cref="Rotation"/>
    public static Tween LocalRotation(Transform target, Quaternion to, float seconds) => FromCurrent(
        target, seconds, () => target.LocalRotation, (from, t) => target.LocalRotation = Quaternion.Slerp(from, to, t));

    /// <summary>An id that is not running is ignored.</summary>
    public static void Cancel(int id)
    {
        foreach (var tween in Running)
        {
            if (tween.Id == id)
                tween.Cancel();
        }
    }

    /// <summary>Leaves the value where it is and skips the completion callback.</summary>
    public void Cancel() => Running.Remove(this);

    public Tween WithEase(Ease ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>Eases by a curve over 0..1. A curve without keys changes nothing.</summary>
    public Tween WithEase(Curve curve)
    {
        _curve = curve.Keys.Length > 0 ? curve : null;
        return this;
    }

    /// <summary>Adds to the wait before the start.</summary>
    public Tween After(float seconds)
    {
        _elapsed -= seconds > 0f ? seconds : 0f;
        return this;
    }

    /// <summary>Ignores the time scale, so that it also runs in a pause.</summary>
    public Tween InRealTime()
    {
        _ignoresTimeScale = true;
        return this;
    }

    /// <summary>Runs after the delay, before the first update.</summary>
    public Tween OnStart(Action callback)
    {
        _started += callback;
        return this;
    }

    /// <summary>Runs after the last update.</summary>
    public Tween OnComplete(Action callback)
    {
        _completed += callback;
        return this;
    }

    internal static void StepAll()
    {
        foreach (var tween in Running)
        {
            try
            {
                tween.Step();
            }
            catch (Exception exception)
            {
                tween.Cancel();
                Log.Exception(exception, tween._owner);
            }
        }
    }

    private static Tween FromCurrent<T>(Transform target, float seconds, Func<T> read, Action<T, float> blend)
        where T : struct
    {
        T from = default;
        return new Tween(target, seconds, weight => blend(from, weight)).OnStart(() => from = read());
    }

    private void Step()
    {
        if (!_owner.Exists())
        {
            Cancel();
            return;
        }

        _elapsed += _ignoresTimeScale ? Clock.UnscaledDelta : Clock.Delta;
        if (_elapsed < 0.0)
            return;

        if (!_hasStarted)
        {
            _hasStarted = true;
            _started?.Invoke();
            if (!IsRunning)
                return;
        }

        bool isLast = _elapsed + TimeTolerance >= Duration;
        float progress = isLast ? 1f : (float)(_elapsed / Duration);
        _applyWeight(_curve?.Evaluate(progress) ?? _ease.Apply(progress));
        if (!isLast || !IsRunning)
            return;

        Running.Remove(this);
        _completed?.Invoke();
    }
}
