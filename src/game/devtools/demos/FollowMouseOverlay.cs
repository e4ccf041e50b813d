/// <summary>Keeps its entity at the mouse's place on the screen, in pixels from the bottom left.</summary>
public sealed class FollowMouseOverlay : Behaviour, IFrameStep
{
    public void FrameStep()
    {
        if (Entity.Get<UiRect>() is { } rect)
            rect.MoveToPixel(Inputs.Mouse.Position);
        else
            Transform.Position = new Vector3(Inputs.Mouse.Position, 0f);
    }
}
