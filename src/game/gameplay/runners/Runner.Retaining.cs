namespace Ostrevan;

// Several of a runner's parts can touch one object, which should act on the runner once.
public sealed partial class Runner
{
    private readonly Dictionary<int, RunnerRetainObjectContext> _retainedObjects = [];

    /// <summary>Counts one more contact with an object; true for the first.</summary>
    public bool RetainObject(int objectId)
    {
        if (!_retainedObjects.TryGetValue(objectId, out var context))
            return _retainedObjects.TryAdd(objectId, new RunnerRetainObjectContext());

        context.RetainCount++;
        return false;
    }

    public void ReleaseObject(int objectId)
    {
        if (_retainedObjects.TryGetValue(objectId, out var context) && --context.RetainCount < 1)
            _retainedObjects.Remove(objectId);
    }

    public bool IsObjectRetained(int objectId) => _retainedObjects.ContainsKey(objectId);

    private sealed class RunnerRetainObjectContext
    {
        public int RetainCount = 1;
    }
}
