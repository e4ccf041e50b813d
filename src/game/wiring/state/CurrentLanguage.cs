/*
 * Fires one of its outlets according to the name of the current language. The start and a change
 * of language both go through Bang, so a disabled node stays silent then too. The names must match
 * exactly, and one that is not in the switch fires nothing.
 */
using Vorn.Wiring;

namespace Ostrevan.Wiring;

/// <summary>Tells the language: on a bang, at the start and whenever it changes.</summary>
public sealed class CurrentLanguage : NodeBase
{
    [Serialized, Outlet] private QuickEvent _en = new(), _fr = new(), _it = new(), _de = new(), _pt = new();
    [Serialized, Outlet] private QuickEvent _es = new(), _ru = new(), _tr = new(), _nl = new(), _ja = new();
    [Serialized, Outlet] private QuickEvent _zh_CN = new(), _zh_TW = new(), _ko = new(), _ar = new();

    [Inlet]
    public void Bang()
    {
        if (!Enabled)
            return;

        (Localization.Current.Name switch
        {
            "English" => _en,
            "French" => _fr,
            "Italian" => _it,
            "German" => _de,
            "Portuguese" => _pt,
            "Spanish" => _es,
            "Russian" => _ru,
            "Turkish" => _tr,
            "Dutch" => _nl,
            "Japanese" => _ja,
            "Chinese/Simplified" => _zh_CN,
            "Chinese/Traditional" => _zh_TW,
            "Korean" => _ko,
            "Arabic" => _ar,
            _ => null,
        })?.Invoke();
    }

    protected override void WhenCreated() => Localization.LanguageChanged += Bang;

    protected override void WhenStarted() => Bang();

    /// <summary>
    /// The event is static and would otherwise keep the destroyed node alive and go on calling it.
    /// </summary>
    protected override void WhenDestroyed() => Localization.LanguageChanged -= Bang;
}
