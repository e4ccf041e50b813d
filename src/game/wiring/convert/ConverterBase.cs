namespace Vorn.Wiring;

/// <summary>A node that turns each input into an output at once, unless it is switched off.</summary>
public abstract class ConverterBase : NodeBase
{
    protected void Send<T>(HostEvent<T> outlet, T value)
    {
        if (Enabled)
            outlet.Invoke(value);
    }
}
