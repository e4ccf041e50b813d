namespace Ostrevan.Engine;

public enum InputContent
{
    Any,
    IntegerNumber,
    DecimalNumber,
}

/// <summary>
/// A line of text that the player types at the end of, after a click or a submit. Enter, moving on or a click elsewhere
/// ends the edit; Escape also takes it back.
/// </summary>
public sealed class InputField : Pressable, ISelectedStepHandler
{
    /// <summary>Real seconds for the caret to blink once.</summary>
    private const float BlinkTime = 1f;

    /// <summary>Shows the text.</summary>
    public Label? Label;

    /// <summary>Shows while there is no text.</summary>
    public Graphic? Placeholder;

    /// <summary>A child of the label that blinks at the end of the text during an edit.</summary>
    public Graphic? Caret;

    /// <summary>Which characters can be typed.</summary>
    public InputContent Content;

    /// <summary>The most characters that can be typed.</summary>
    public int MaxLength = 256;

    /// <summary>Raised with the new text, whoever changed it.</summary>
    public HostEvent<string> Changed = new();

    public HostEvent<string> EditEnded = new();

    private string _textBefore = "";

    [Serialized]
    public string Text
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Changed.Invoke(value);
        }
    } = "";

    public bool IsEditing { get; private set; }

    public void SelectedStep(UiEventData data)
    {
        if (!IsEditing)
            return;

        // The keys that type are also those that navigate.
        bool isMovingOn = Inputs.Keyboard[Key.Up].WentDown || Inputs.Keyboard[Key.Down].WentDown;
        if (!isMovingOn)
            data.Use();
        foreach (var stroke in Inputs.Keyboard.Keystrokes)
        {
            if (IsEditing)
                Take(stroke);
        }

        if (isMovingOn || !IsInteractable || IsLeftByOtherDevice())
            EndEdit();
    }

    public override void WhenDeselected(UiEventData data)
    {
        base.WhenDeselected(data);
        EndEdit();
    }

    protected override void Act()
    {
        Select();
        if (!IsEditing)
            (_textBefore, IsEditing, Inputs.Keyboard.WantsText) = (Text, true, true);
    }

    protected override void Show(float blend)
    {
        base.Show(blend);
        Fade(Placeholder, Text.Length == 0 && !IsEditing, blend);
        Fade(Caret, IsEditing && Clock.UnscaledTime % BlinkTime < BlinkTime * 0.6f, blend);
        if (Label is null)
            return;

        (Label.Text, Label.RichText) = (Text, false);
        if (IsEditing)
            Caret?.Transform.LocalPosition = Caret.Transform.LocalPosition with { X = Label.Layout.End.X };
    }

    protected override void WhenDisabled()
    {
        EndEdit();
        base.WhenDisabled();
    }

    private bool IsLeftByOtherDevice()
    {
        if (Inputs.Mouse[MouseButton.Left].WentDown)
            return !UiRect.ScreenArea.Contains(Inputs.Mouse.Position);
        return Inputs.LastUsed is not (Keyboard or Mouse)
            && (Inputs.ButtonWentDown("Submit") || Inputs.ButtonWentDown("Cancel") || Inputs.Axis("Vertical") != 0f);
    }

    private void Take(Keystroke stroke)
    {
        if (stroke.Key == Key.Escape)
            Text = _textBefore;
        if (stroke.Key is Key.Enter or Key.Escape)
            EndEdit();
        else if (stroke.Key == Key.Backspace && Text.Length > 0)
            Text = Text[..^(Text.Length > 1 && char.IsLowSurrogate(Text[^1]) ? 2 : 1)];
        else if (stroke.Key == Key.None && Allows(stroke.Character))
            Text += stroke.Character;
    }

    private bool Allows(char character)
    {
        if (Text.Length >= MaxLength || char.IsControl(character))
            return false;

        return Content == InputContent.Any
            || char.IsAsciiDigit(character)
            || (character == '-' && Text.Length == 0)
            || (character == '.' && Content == InputContent.DecimalNumber && !Text.Contains('.'));
    }

    private void EndEdit()
    {
        if (!IsEditing)
            return;

        IsEditing = Inputs.Keyboard.WantsText = false;
        EditEnded.Invoke(Text);
    }
}
