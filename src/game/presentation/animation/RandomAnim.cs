namespace Ostrevan;

/// <summary>On a group of states: draws the integer parameter by which the group chooses among them.</summary>
[Serializable]
public sealed class RandomAnim : StateBehaviour
{
    [Serialized] private string _parameterName = "idleAnimID";

    /// <summary>The values that can be drawn.</summary>
    [Serialized] private int[] _stateIDArray = [.. Enumerable.Range(0, 21)];

    public override void WhenEntered(Animator animator, int layer) =>
        animator.SetInteger(_parameterName, _stateIDArray.Length > 0 ? _stateIDArray.RandomElement() : 0);
}
