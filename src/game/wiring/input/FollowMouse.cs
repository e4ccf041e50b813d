namespace Ostrevan;

/// <summary>Keeps its entity in the world under a pointer action.</summary>
public sealed class FollowMouse : InputActionInputNodeBase
{
    /// <summary>Units in front of the main camera.</summary>
    [Unit("units")]
    public float distance = 1f;

    protected override Action<InputContext> Performed => context =>
    {
        if (Camera.Main is { } camera)
            Transform.Position = camera.ScreenToWorldPoint(new Vector3(context.Vector, distance));
    };
}

/// <summary>Keeps its entity at a pointer action's place on the screen, in pixels.</summary>
public sealed class FollowMouseOverlay : InputActionInputNodeBase
{
    protected override Action<InputContext> Performed => context =>
    {
        if (Entity.Get<UiRect>() is { } rect)
            rect.MoveToPixel(context.Vector);
        else
            Transform.Position = new Vector3(context.Vector, 0f);
    };
}
