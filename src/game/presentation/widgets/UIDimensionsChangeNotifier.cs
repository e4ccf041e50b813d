namespace Ostrevan;

/// <summary>Fires its wires when its rectangle changes size.</summary>
public sealed class UIDimensionsChangeNotifier : UiBehaviour, IRectResized
{
    public QuickEvent DimensionsChanged = new();

    public void WhenRectResized() => DimensionsChanged.Invoke();
}
