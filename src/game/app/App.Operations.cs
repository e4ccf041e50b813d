using System.Collections;

namespace Ostrevan;

public sealed partial class App
{
    /// <summary>Only operations that have not started: none ever waits for another to finish.</summary>
    private readonly Queue<AsyncOperationItem> _asyncOperations = new();

    // One end-of-frame wait serves every frame delay.
    private static readonly Wait _waitForEndOfFrame = Wait.EndOfFrame;

    public void ScheduleAsyncOperation(AsyncOperationItem item)
    {
        _asyncOperations.Enqueue(item);
        if (_asyncOperations.Count == 1)
            ExecuteTopQueuedAsyncOperation();
    }

    /// <summary>Whether an operation of that name is queued and has not started.</summary>
    public bool HasAsyncOperation(string operationName) => _asyncOperations.Any(item => item.Name == operationName);

    /// <summary>After that many frames; at once for none.</summary>
    public void DelayActionNull(int nullSkipCount, Action action) => StartRoutine(After(null, nullSkipCount, action));

    /// <summary>After that many ends of a frame, the current frame's included; at once for none.</summary>
    public void DelayActionFrames(int frames, Action action) => StartRoutine(After(_waitForEndOfFrame, frames, action));

    public void DelayActionSeconds(float seconds, Action action) =>
        StartRoutine(After(Wait.Seconds(seconds), 1, action));

    public void DelayActionSecondsRealtime(float seconds, Action action) =>
        StartRoutine(After(Wait.RealSeconds(seconds), 1, action));

    private static IEnumerator After(Wait? wait, int times, Action action)
    {
        for (int i = 0; i < times; i++)
            yield return wait;
        action();
    }

    private void ExecuteTopQueuedAsyncOperation()
    {
        while (_asyncOperations.TryDequeue(out var item))
        {
            try
            {
                item.Execute();
                if (!item.IsDone)
                    item.Completed += AsyncOperationOnCompleted;
            }
            catch (Exception exception)
            {
                Log.Exception(exception, this);
            }
        }
    }

    private void AsyncOperationOnCompleted(AsyncOperationItem item)
    {
        item.Completed -= AsyncOperationOnCompleted;
        ExecuteTopQueuedAsyncOperation();
    }
}
