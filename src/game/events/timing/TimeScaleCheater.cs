using Ostrevan.InspectorProperties;

namespace Ostrevan;

/// <summary>The developers' speed switch, which <see cref="TimeController"/> multiplies into the time scale.</summary>
public sealed class TimeScaleCheater : InspectorPropertiesBehaviour
{
    public event EventHandler? TimeScaleChanged;

    public float TimeScale
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            TimeScaleChanged?.Invoke(this, EventArgs.Empty);
        }
    } = 1f;
}
