using System.Runtime.InteropServices;

namespace Ostrevan.Engine;

/// <summary>One step of typing: a key, also when it repeats, or with <see cref="Key.None"/> a character.</summary>
public readonly record struct Keystroke(Key Key, char Character);

public sealed class Keyboard : ButtonDevice<Key>
{
    private readonly List<Keystroke> _keystrokes = [];
    private readonly InputControl _typing;

    internal Keyboard() : base(InputKind.Keyboard) => _typing = AddControl("typing");

    /// <summary>What was typed this frame, in order.</summary>
    public ReadOnlySpan<Keystroke> Keystrokes => CollectionsMarshal.AsSpan(_keystrokes);

    /// <summary>Set while a text is edited, so that the window turns keys into characters only then.</summary>
    public bool WantsText { get; set; }

    /// <summary>Pressing a key that is held repeats its keystroke.</summary>
    public override void Set(Key key, bool isDown)
    {
        base.Set(key, isDown);
        if (isDown)
            Inputs.Queue(_typing, new Vector2((int)key, 0f));
    }

    public void Type(ReadOnlySpan<char> text)
    {
        foreach (char character in text)
            Inputs.Queue(_typing, new Vector2(0f, character));
    }

    internal override void BeginFrame() => _keystrokes.Clear();

    internal override void Apply(InputControl control, Vector2 reading)
    {
        if (control == _typing)
            _keystrokes.Add(new Keystroke((Key)reading.X, (char)reading.Y));
        else
            base.Apply(control, reading);
    }
}
