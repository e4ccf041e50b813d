/*
 * Each inlet is a write-only property that hands its value to the member of the same name on the
 * linked note; with no note set, the value is dropped.
 */
using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>Feeds a debug note.</summary>
public sealed class DebugNoteOut : NodeBase
{
    [Serialized] private DebugNote? _debug;

    [Inlet]
    public string? AddTitle { set => _debug.OrNull()?.AddTitle(value); }

    [Inlet]
    public string? AddDebugString { set => _debug.OrNull()?.AddDebugString(value); }

    [Inlet]
    public float AddDebugFloat { set => _debug.OrNull()?.AddDebugFloat(value); }

    [Inlet]
    public string? AddCaption { set => _debug.OrNull()?.AddCaption(value); }

    [Inlet]
    public float AddCaptionFloat { set => _debug.OrNull()?.AddCaptionFloat(value); }
}
