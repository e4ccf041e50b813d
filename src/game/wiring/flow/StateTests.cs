using System.Collections;
using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>
/// Asks whether all, or any, of several things are on. Empty slots and destroyed targets have no say.
/// </summary>
public abstract class StateTestBase<TTarget> : NodeBase where TTarget : EngineObject
{
    [Serialized] private TTarget?[] _targets = [];
    [Serialized] private Operator _operator;

    /// <summary>Whether the answer, which is taken at the bang, is given at the end of the frame.</summary>
    [Serialized] private bool _isDelayed;

    [Serialized, Outlet] private VoidEvent _trueEvent = new(), _falseEvent = new();

    public enum Operator { And, Or }

    [Inlet]
    public void Bang()
    {
        if (Enabled && _targets.Length > 0)
            this.Answer(Test() ? _trueEvent : _falseEvent, _isDelayed);
    }

    protected abstract bool IsOn(TTarget target);

    private bool Test()
    {
        bool decisive = _operator == Operator.Or;
        foreach (var target in _targets)
        {
            if (target.Exists() && IsOn(target) == decisive)
                return decisive;
        }

        return !decisive;
    }
}

/// <summary>Tests whether components are enabled and on active entities.</summary>
public sealed class IsEnabled : StateTestBase<Behaviour>
{
    protected override bool IsOn(Behaviour target) => target.Enabled && target.Entity.ActiveInHierarchy;
}

/// <summary>Tests the entities' own active flags, whatever their parents' are.</summary>
public sealed class IsEntitiesActive : StateTestBase<Entity>
{
    protected override bool IsOn(Entity target) => target.Active;
}

internal static class Answers
{
    public static void Answer(this NodeBase node, NodeBase.VoidEvent outlet, bool atEndOfFrame)
    {
        if (atEndOfFrame)
            node.StartRoutine(FireAtEndOfFrame(outlet));
        else
            outlet.Invoke();
    }

    private static IEnumerator FireAtEndOfFrame(NodeBase.VoidEvent outlet)
    {
        yield return Wait.EndOfFrame;
        outlet.Invoke();
    }
}
