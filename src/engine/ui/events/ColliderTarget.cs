namespace Ostrevan.Engine;

/// <summary>
/// The base of components that take pointer events through their entity's collider, where no graphic is in the way.
/// No ray is cast while none of them is live.
/// </summary>
public abstract class ColliderTarget : Behaviour
{
    private static int _liveCount;

    internal static Entity? HitTest(Vector2 pixel)
    {
        if (_liveCount == 0 || Camera.Main is not { } camera)
            return null;

        var ray = camera.ScreenPointToRay(pixel);
        return Physics.Raycast(ray, out var hit, camera.FarClip, camera.CullingMask) ? hit.Collider.Entity : null;
    }

    protected override void WhenEnabled() => _liveCount++;

    protected override void WhenDisabled() => _liveCount--;
}
