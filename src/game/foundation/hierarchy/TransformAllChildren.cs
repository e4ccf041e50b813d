using System.Collections;

namespace Ostrevan;

public static class TransformAllChildren
{
    /// <summary>Every descendant, depth first. A transform's children are read after it has been handed out.</summary>
    public static IEnumerable<Transform> AllChildren(Transform t) => new DeepEnumerator(t);

    private sealed class DeepEnumerator(Transform root) : IEnumerable<Transform>, IEnumerator<Transform>
    {
        private readonly Transform _root = root;
        private Transform? _current;

        // Absent until the walk begins.
        private Stack<Transform>? _stack;

        public Transform Current => _current!;

        object IEnumerator.Current => Current;

        public IEnumerator<Transform> GetEnumerator() => new DeepEnumerator(_root);

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        public bool MoveNext()
        {
            if (_stack is null)
                (_stack, _current) = (new Stack<Transform>(), _root);
            else if (_current is null)
                return false;

            for (int i = _current.ChildCount - 1; i >= 0; i--)
                _stack.Push(_current.Children[i]);
            return _stack.TryPop(out _current);
        }

        /// <summary>Back to before the first descendant; the children are read afresh.</summary>
        public void Reset() => (_stack, _current) = (null, null);

        public void Dispose()
        {
        }
    }
}
