/*
 * Casts a ray from the main camera through the mouse at each frame and recolours what it hits.
 * Highlight tints the object under the mouse, and Select tints it after a click. Each first gives
 * the previous object its own colour back, which is why that colour is stored before painting.
 */
namespace SelectionManager;

/// <summary>Tints the object under the mouse, and in another colour the one that was clicked.</summary>
public sealed class SelectingObject : Behaviour, IFrameStep
{
    public Color highlightedColor = Color.Cyan;
    public Color selectedColor = Color.Blue;
    public Entity? highlightedGO;
    public Entity? selectedGO;

    // The two objects' own colours.
    private Color _initColor;
    private Color _initColorSelected;

    private Vector2 _lastMousePosition;

    public void FrameStep()
    {
        if (Camera.Main is not { } camera)
            return;

        var (mouse, button) = (Inputs.Mouse.Position, Inputs.Mouse[MouseButton.Left]);
        if (button.WentDown)
            _lastMousePosition = mouse;

        bool isHit = Physics.Raycast(camera.ScreenPointToRay(mouse), out var hit);
        var target = isHit && hit.Collider.Entity.Get<Renderer>() is { } renderer ? renderer.Entity : null;
        // The selected object counts as no target, so hovering over it does not replace its
        // selection colour.
        Highlight(target == selectedGO ? null : target);
        // Only a release at the exact place of the press is a click, so a drag selects nothing. A
        // click on empty space passes null and clears the selection.
        if (button.WentUp && mouse == _lastMousePosition && target != selectedGO)
            Select(target);
    }

    private static void Paint(Entity? entity, Color color) =>
        entity.OrNull()?.Require<Renderer>().Material.Color = color;

    private void Highlight(Entity? target)
    {
        if (target == highlightedGO)
            return;

        Paint(highlightedGO, _initColor);
        highlightedGO = target;
        _initColor = target?.Require<Renderer>().Material.Color ?? default;
        Paint(target, highlightedColor);
    }

    private void Select(Entity? target)
    {
        // Highlight has just run with this target, so _initColor holds the target's own colour and
        // not the tint. Setting highlightedGO to null keeps the next Highlight from painting over
        // the selection.
        Paint(selectedGO, _initColorSelected);
        (selectedGO, _initColorSelected, highlightedGO) = (target, _initColor, null);
        Paint(target, selectedColor);
        if (target is not null)
            Log.Info($"selectedGO is: {target}");
    }
}
