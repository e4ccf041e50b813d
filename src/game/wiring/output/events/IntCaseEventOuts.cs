/*
 * Converts the incoming number to an integer, then walks the whole list and invokes the event of
 * each entry that holds it.
 */
using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>Fires every entry whose number is the input without its fraction.</summary>
public abstract class IntCaseEventOutBase<TEvent> : NodeBase where TEvent : BoundEvent, new()
{
    [Serialized] private IntValueEvent[] _events = [];

    [Inlet]
    public float Input
    {
        set
        {
            int number = Scalar.ToInt(value);
            foreach (var entry in _events)
            {
                // A null entry yields null here, which equals no number, so it is skipped. Two
                // entries that hold 2 both fire, in list order.
                if (entry?.IntValue == number)
                    entry.Event.Invoke();
            }
        }
    }

    [Serializable]
    public sealed class IntValueEvent
    {
        public int IntValue;
        public TEvent Event = new();
    }
}

public sealed class IntCaseQuickEventOut : IntCaseEventOutBase<QuickEvent>;

public sealed class IntCaseAdvancedEventOut : IntCaseEventOutBase<AdvancedEvent>;
