using System.Collections;

namespace Ostrevan.Navigation;

/// <summary>Selects its entity's widget as soon as there is an event system.</summary>
public sealed class CatchFocus : Behaviour
{
    protected override void WhenStarted() => StartRoutine(SelectWhenPossible());

    private IEnumerator SelectWhenPossible()
    {
        while (EventSystem.Current is null)
            yield return null;
        Entity.Get<Selectable>()?.Select();
    }
}
