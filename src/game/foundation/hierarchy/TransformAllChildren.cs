namespace Ostrevan;

public static class TransformAllChildren
{
    /// <summary>Every descendant, depth first. A transform's children are read after it has been handed out.</summary>
    public static IEnumerable<Transform> AllChildren(Transform t)
    {
        var pending = new Stack<Transform>();
        var current = t;
        while (true)
        {
            for (int i = current.ChildCount - 1; i >= 0; i--)
                pending.Push(current.Children[i]);
            if (!pending.TryPop(out current))
                yield break;

            yield return current;
        }
    }
}
