/// <summary>A queue that drops its oldest entries to stay within a limit of at least 1.</summary>
public sealed class LimitedQueue<T>(int limit) : Queue<T>(limit)
{
    private readonly int _limit = limit;

    public new void Enqueue(T item)
    {
        while (Count >= _limit)
            Dequeue();
        base.Enqueue(item);
    }
}
