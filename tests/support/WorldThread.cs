using System.Runtime.ExceptionServices;

namespace Ostrevan.Tests;

/// <summary>
/// The main thread of one <see cref="FreshWorld"/>, as a new process has one. The world's whole life runs on it, and it
/// has ended before the world is unloaded: no thread that goes on to run other worlds keeps this one's thread-local
/// state, and none still runs in it when it goes.
/// </summary>
public static class WorldThread
{
    public static T Run<T>(Func<T> work)
    {
        T result = default!;
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                result = work();
            }
            catch (Exception exception)
            {
                failure = ExceptionDispatchInfo.Capture(exception);
            }
        })
        { Name = "World" };
        thread.Start();
        thread.Join();
        failure?.Throw();
        return result;
    }
}
