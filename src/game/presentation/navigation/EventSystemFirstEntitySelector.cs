using System.Collections;

namespace Ostrevan;

/// <summary>Puts the selection on one entity each time its menu opens.</summary>
public sealed class EventSystemFirstEntitySelector : Behaviour
{
    /// <summary>Selected at the end of the frame in which this is enabled.</summary>
    public Entity? FirstElement;

    protected override void WhenEnabled() => StartRoutine(SelectAtEndOfFrame());

    private IEnumerator SelectAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        EventSystem.Current?.Select(FirstElement);
    }
}
