namespace Ostrevan;

/// <summary>On a state: plays one of several others in its place.</summary>
[Serializable]
public sealed class RandomState : StateBehaviour
{
    /// <summary>The states that can be drawn, by name.</summary>
    [Serialized] private string[] _subStates = [];

    private int[]? _subStateHashes;

    public override void WhenEntered(Animator animator, int layer)
    {
        _subStateHashes ??= Array.ConvertAll(_subStates, Animator.Hash);
        if (_subStateHashes.Length > 0)
            animator.Play(_subStateHashes.RandomElement(), layer);
    }
}
