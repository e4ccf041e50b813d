using System.Collections;

namespace Ostrevan.Engine;

/// <summary>A running routine; see <see cref="Behaviour.StartRoutine"/>.</summary>
public sealed class Routine
{
    // Summed float deltas fall just short of round durations; without this, such waits would last a frame longer.
    private const double TimeTolerance = 1e-6;

    private readonly Stack<IEnumerator> _nested = new();
    private readonly int _deactivations;
    private object? _waitingFor;
    private long _waitingSince;
    private double _due;

    internal Routine(Behaviour owner, IEnumerator steps)
    {
        Owner = owner;
        _deactivations = owner.Entity.Deactivations;
        if (owner.Entity.ActiveInHierarchy)
            _nested.Push(steps);
    }

    public bool IsRunning => _nested.Count > 0 && !Owner.IsDestroyed
        && Owner.Entity.ActiveInHierarchy && Owner.Entity.Deactivations == _deactivations;

    internal Behaviour Owner { get; }

    public void Stop() => _nested.Clear();

    /// <summary>Goes on if the wait is over. <paramref name="moment"/> is a marker wait, or null mid-frame.</summary>
    internal void Resume(Wait? moment)
    {
        try
        {
            if (IsWaitOver(moment))
                RunToNextWait();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception, Owner);
        }
    }

    private bool IsWaitOver(Wait? moment)
    {
        if (moment is not null)
            return _waitingFor == moment;
        if (_waitingSince == Clock.Frame + 1L)
            return false;

        return _waitingFor switch
        {
            Wait.Timed timed => !(timed.Now + TimeTolerance < _due),
            CustomWait custom => !custom.KeepWaiting,
            Wait => false,
            Routine other => !other.IsRunning,
            AsyncOperation operation => operation.IsDone,
            ILoadHandle handle => handle.IsDone,
            _ => true,
        };
    }

    private void RunToNextWait()
    {
        while (IsRunning)
        {
            var steps = _nested.Peek();
            if (!steps.MoveNext())
            {
                _nested.TryPop(out _);
            }
            else if (steps.Current is IEnumerator inner)
            {
                if (IsRunning)
                    _nested.Push(inner);
            }
            else
            {
                // One above the frame number, so that the initial 0 means "has not waited yet".
                (_waitingFor, _waitingSince) = (steps.Current, Clock.Frame + 1L);
                if (_waitingFor is Wait.Timed timed)
                    _due = timed.Now + timed.Duration;
                return;
            }
        }
    }
}
