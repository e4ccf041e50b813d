/*
 * Turns a text into a series of event calls. The inlet splits the text at semicolons, looks each
 * trimmed piece up in a map of the named entries and passes the event it finds to Fire, which the
 * subclasses implement for their event types. Those with an argument invoke the event with one
 * stored value.
 */
using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>
/// Fires the entries that a text such as "Dust; Shake" names, in its order. Unknown names are skipped.
/// </summary>
public abstract class EventsListOutBase<TEvent> : NodeBase where TEvent : BoundEventBase, new()
{
    private static readonly char[] Separators = [';'];

    /// <summary>Of several with one name, the first counts.</summary>
    [Serialized] private NamedEvent[] _events = [];

    private Dictionary<string, TEvent>? _map;

    public IReadOnlyList<NamedEvent> Events => _events;

    [Inlet]
    public string? Input
    {
        set
        {
            // Built at the first input and then kept, so later changes to the entries' names are
            // not seen. Without DistinctBy, a repeated name would make ToDictionary throw.
            _map ??= _events.Where(entry => !string.IsNullOrEmpty(entry?.Name)).DistinctBy(entry => entry.Name)
                .ToDictionary(entry => entry.Name, entry => entry.Event);
            // "Dust; Shake;" gives "Dust", "Shake" and an empty piece, which matches nothing
            // because unnamed entries are not in the map. Case matters, and a name given twice
            // fires twice.
            foreach (string name in (value ?? "").Split(Separators, StringSplitOptions.TrimEntries))
            {
                if (_map.TryGetValue(name, out var named))
                    Fire(named);
            }
        }
    }

    protected abstract void Fire(TEvent named);

    [Serializable]
    public sealed class NamedEvent
    {
        public string Name = "";
        public TEvent Event = new();
    }
}

public sealed class EventsListOut : EventsListOutBase<NodeBase.VoidEvent>
{
    protected override void Fire(VoidEvent named) => named.Invoke();
}

public sealed class EventsListAdvancedEventOut : EventsListOutBase<AdvancedEvent>
{
    protected override void Fire(AdvancedEvent named) => named.Invoke();
}

public sealed class EventsListQuickEventOut : EventsListOutBase<QuickEvent>
{
    protected override void Fire(QuickEvent named) => named.Invoke();
}

/// <summary>A list of named events that are all given one value.</summary>
public abstract class EventsListQuickBaseEventOut<TArg, TEvt> : EventsListOutBase<TEvt>
    where TEvt : QuickEvent<TArg>, new()
{
    [Serialized] private TArg _argument = default!;

    /// <summary>
    /// Setting it fires nothing; the next input's events receive the new value.
    /// </summary>
    public TArg Argument { get => _argument; set => _argument = value; }

    protected sealed override void Fire(TEvt named) => named.Invoke(_argument);
}

public sealed class EventsOutFloat : EventsListQuickBaseEventOut<float, QuickEvent<float>>;

public sealed class EventsOutEntity : EventsListQuickBaseEventOut<Entity?, QuickEvent<Entity?>>;

public sealed class EventsOutString : EventsListQuickBaseEventOut<string?, QuickEvent<string?>>;

public sealed class EventsOutTransform : EventsListQuickBaseEventOut<Transform?, QuickEvent<Transform?>>;
