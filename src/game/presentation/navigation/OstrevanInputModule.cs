namespace Ostrevan;

/// <summary>
/// The menus' input. A click or a touch never moves the selection, so keys, gamepad and remote keep their place; a
/// held direction repeats; and on the desktop nothing happens while the window has no focus.
/// </summary>
public sealed partial class OstrevanInputModule : PointerModule
{
    private Vector2 m_LastMousePosition;
    private Vector2 m_MousePosition;
    private Entity? m_CurrentFocusedEntity;
    private PointerData? m_InputPointerEvent;

    // A menu that opened behind another window still needs its first selection when the player comes back.
    private bool _isActivationOwed;

    /// <summary>The named axis that moves left and right.</summary>
    [Serialized] private string m_HorizontalAxis = "Horizontal";

    /// <summary>The named axis that moves up and down.</summary>
    [Serialized] private string m_VerticalAxis = "Vertical";

    /// <summary>The named button that confirms.</summary>
    [Serialized] private string m_SubmitButton = "Submit";

    /// <summary>The named button that goes back.</summary>
    [Serialized] private string m_CancelButton = "Cancel";

    /// <summary>Moves a second while a direction repeats.</summary>
    [Unit("moves a second")]
    [Serialized] private float m_InputActionsPerSecond = 10f;

    /// <summary>Real seconds before a held direction starts to repeat.</summary>
    [Unit("seconds")]
    [Serialized] private float m_RepeatDelay = 0.5f;

    /// <summary>Takes over from other modules without waiting for input.</summary>
    [Serialized] private bool m_ForceModuleActive;

    public enum InputMode
    {
        Mouse,
        Buttons,
    }

    public string horizontalAxis { get => m_HorizontalAxis; set => m_HorizontalAxis = value; }

    public string verticalAxis { get => m_VerticalAxis; set => m_VerticalAxis = value; }

    public string submitButton { get => m_SubmitButton; set => m_SubmitButton = value; }

    public string cancelButton { get => m_CancelButton; set => m_CancelButton = value; }

    public float inputActionsPerSecond { get => m_InputActionsPerSecond; set => m_InputActionsPerSecond = value; }

    public float repeatDelay { get => m_RepeatDelay; set => m_RepeatDelay = value; }

    public bool forceModuleActive { get => m_ForceModuleActive; set => m_ForceModuleActive = value; }

    public bool allowActivationOnMobileDevice { get => m_ForceModuleActive; set => m_ForceModuleActive = value; }

    public InputMode inputMode => InputMode.Mouse;

    private static bool IsIgnoringInput => !Application.IsFocused
        && Application.Platform is RuntimePlatform.MacOS or RuntimePlatform.Windows or RuntimePlatform.Linux;

    /// <summary>
    /// Keys held as a menu opens were pressed for what came before it, such as a roll as the crowd was lost: each
    /// does nothing in the menu until it is released. Other keys work at once.
    /// </summary>
    public void HoldOffHeldKeys()
    {
        Inputs.HoldOff(m_HorizontalAxis);
        Inputs.HoldOff(m_VerticalAxis);
        Inputs.HoldOff(m_SubmitButton);
        Inputs.HoldOff(m_CancelButton);
    }

    /// <summary>The entity under the mouse.</summary>
    public Entity? GetCurrentFocusedEntity() => m_CurrentFocusedEntity;

    /// <summary>Whether pointing at a widget selects it.</summary>
    public bool ForceAutoSelect() => false;

    public override void Process()
    {
        if (IsIgnoringInput)
            return;

        if (_isActivationOwed)
            ActivateModule();
        if (!SendSelectedStep() && EventSystem.SendsNavigation && !SendMoveWhenDue())
            SendButtons(m_SubmitButton, m_CancelButton);
        if (!ProcessTouches() && Inputs.Mouse.IsConnected)
            m_CurrentFocusedEntity = ProcessMouse();
    }

    public override bool ShouldActivateModule() =>
        base.ShouldActivateModule()
        && (m_ForceModuleActive
            || Inputs.ButtonWentDown(m_SubmitButton)
            || Inputs.ButtonWentDown(m_CancelButton)
            || RawMove() != default
            || m_MousePosition != m_LastMousePosition
            || Inputs.Mouse[MouseButton.Left].WentDown
            || Inputs.Touches.Length > 0);

    public override void ActivateModule()
    {
        _isActivationOwed = IsIgnoringInput;
        if (_isActivationOwed)
            return;

        m_LastMousePosition = m_MousePosition = Inputs.Mouse.Position;
        base.ActivateModule();
    }

    public override void UpdateModule()
    {
        if (!IsIgnoringInput)
        {
            (m_LastMousePosition, m_MousePosition) = (m_MousePosition, Inputs.Mouse.Position);
            return;
        }

        if (m_InputPointerEvent is not null)
            Abandon(m_InputPointerEvent);
        m_InputPointerEvent = null;
    }

    public override bool IsModuleSupported() =>
        m_ForceModuleActive || Inputs.Mouse.IsConnected || Inputs.Touchscreen is not null;

    protected override void WhenPressChanged(PointerData pointer) => m_InputPointerEvent = pointer;
}
