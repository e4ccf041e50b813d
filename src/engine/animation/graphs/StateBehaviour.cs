namespace Ostrevan.Engine;

/// <summary>
/// Code attached to a state or a group of states. All animators of a graph share one instance, so it keeps no state.
/// </summary>
[Serializable]
public abstract class StateBehaviour
{
    /// <summary>
    /// Runs before a group chooses among its states, so parameters set here count. A state played from here takes this
    /// one's place, with the same cross-fade.
    /// </summary>
    public abstract void WhenEntered(Animator animator, int layer);
}
