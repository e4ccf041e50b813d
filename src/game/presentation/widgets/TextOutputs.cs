namespace Ostrevan;

/// <summary>Hands the colour of its entity's text to wires.</summary>
public sealed class ColorQuickEventOut : Behaviour
{
    [Serialized] private QuickEvent<Color> _out = new();

    public void Bang()
    {
        if (Entity.Get<IText>() is { } label)
            _out.Invoke(label.Color);
    }
}

/// <summary>Hands its entity's text to wires.</summary>
public sealed class UITextQuickEventOut : Behaviour
{
    [Serialized] private QuickEvent<string> _out = new();

    public void Bang()
    {
        if (Entity.Get<IText>() is { } label)
            _out.Invoke(label.Text);
    }
}
