/*
 * Loads the inspector from the catalog at most once at a time and toggles its entity with a key.
 * Create starts the load, and the loaded instance then keeps itself across scenes and listens for
 * the key until it is destroyed. The static flag links the two.
 */
namespace Ostrevan;

/// <summary>Keeps the one object inspector across scenes, and shows or hides it with the R key.</summary>
public sealed class RuntimeInspectorFriend : Behaviour
{
    public const string Address = "runtime_inspector";

    private static bool _isCreated;

    [Serialized] private Button _closeButton = null!;

    private readonly InputAction _toggleActive = InputAction.Button("Gauge Toggle Mode", "keyboard/r");

    public static void Create()
    {
        if (_isCreated)
            return;

        // Set before the load ends, so that a second call in the meantime does not start another.
        _isCreated = true;
        Catalog.InstantiateAsync(Address);
    }

    protected override void WhenCreated()
    {
        // Tied to creation and destruction, not to enabling: the key must still be heard while the
        // entity is inactive, or it could not show it again.
        EnableInputActions();
        Lifetime.KeepAcrossScenes(Entity);
    }

    protected override void WhenStarted() => GuiSkin.Dress(_closeButton);

    protected override void WhenDestroyed()
    {
        DisableInputActions();
        // Lets Create load a new instance.
        _isCreated = false;
    }

    private void EnableInputActions()
    {
        _toggleActive.Enable();
        _toggleActive.Performed += ToggleActiveOnPerformed;
    }

    private void DisableInputActions()
    {
        _toggleActive.Performed -= ToggleActiveOnPerformed;
        _toggleActive.Disable();
    }

    private void ToggleActiveOnPerformed(InputContext context) => Entity.Active = !Entity.Active;
}
