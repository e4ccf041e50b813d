/*
 * Ties a text field and a slider together, with the slider as the source of truth. Typed text is
 * parsed and moves the slider, and the field is then rewritten from the slider's value.
 */
using System.Globalization;

namespace Ostrevan;

/// <summary>Keeps the slider and the input field below it showing the same number.</summary>
public sealed class DebugUISliderField : Behaviour
{
    private InputField _inputField = null!;
    private Slider _slider = null!;

    public void InputFieldOnEndEdit(string text)
    {
        // Culture-independent: "1,000" is read as 1000, while "1e3" is refused. A slider of whole
        // numbers also refuses "2.5".
        if (float.TryParse(text, NumberStyles.Number, CultureInfo.InvariantCulture, out float number)
            && float.IsFinite(number) && (!_slider.WholeNumbers || float.IsInteger(number)))
        {
            _slider.Value = Scalar.Clamp(number, _slider.Min, _slider.Max);
        }

        // Runs for refused text too, which is thereby replaced by the current value. With a
        // maximum of 10, typing 12 shows 10, even if the slider already stood there and did not
        // change.
        SetInputFieldFromSlider();
    }

    public void SliderOnValueChanged(float value) => SetInputFieldFromSlider();

    public void SetInputFieldFromSlider() => _inputField.Text = _slider.Value.ToString(CultureInfo.InvariantCulture);

    protected override void WhenCreated()
    {
        (_inputField, _slider) = (Entity.GetInChildren<InputField>()!, Entity.GetInChildren<Slider>()!);
        _inputField.Content = _slider.WholeNumbers ? InputContent.IntegerNumber : InputContent.DecimalNumber;
        SetInputFieldFromSlider();
        _inputField.EditEnded.AddListener(InputFieldOnEndEdit);
        _slider.Changed.AddListener(SliderOnValueChanged);
    }
}
