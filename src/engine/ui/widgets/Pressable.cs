namespace Ostrevan.Engine;

/// <summary>A widget that does one thing on a click or a submit.</summary>
public abstract class Pressable : Selectable, IClickHandler, ISubmitHandler
{
    public void WhenClicked(PointerData pointer)
    {
        if (Accepts(pointer))
            Act();
    }

    public void WhenSubmitted(UiEventData data)
    {
        if (!IsInteractable)
            return;

        Flash();
        Act();
    }

    protected abstract void Act();
}
