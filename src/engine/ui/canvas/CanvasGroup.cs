namespace Ostrevan.Engine;

/// <summary>Fades or locks everything at and below its entity.</summary>
public sealed class CanvasGroup : Behaviour
{
    /// <summary>Opacity, 0 to 1. At 0 nothing in the group is drawn or hit.</summary>
    [Serialized]
    public float Alpha { get; set; } = 1f;

    /// <summary>Whether its widgets can be worked and navigated to.</summary>
    [Serialized]
    public bool Interactable { get; set; } = true;

    /// <summary>Off lets the pointer through to what lies behind.</summary>
    [Serialized]
    public bool CatchesPointer { get; set; } = true;

    internal static bool Locks(Transform? transform) =>
        transform is not null
        && (transform.Entity.Get<CanvasGroup>() is { IsLive: true, Interactable: false } || Locks(transform.Parent));
}
