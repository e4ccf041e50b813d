namespace Ostrevan.Engine;

/// <summary>The boxes that the layout pass records, handed out again in the same order while repainting.</summary>
internal sealed class GuiBoxes
{
    private readonly List<GuiBox> _pool = [];
    private readonly Stack<GuiBox> _open = new();
    private bool _isRecording;
    private int _recorded;
    private int _next;

    public void Rewind(bool isRecording)
    {
        (_isRecording, _recorded, _next) = (isRecording, isRecording ? 0 : _next, 0);
        _open.Clear();
    }

    public GuiBox Next(GuiStyle style)
    {
        if (_next == _pool.Count)
            _pool.Add(new GuiBox());

        // A click may add controls in the middle of a repaint. They have no place until the next frame.
        var box = _pool[_next++];
        if (_next > _recorded)
            box.Reset(style);
        if (_isRecording && _open.TryPeek(out var group))
            group.Children.Add(box);
        return box;
    }

    public GuiBox Begin(GuiStyle style, int direction)
    {
        var group = Next(style);
        group.Direction = direction;
        _open.Push(group);
        return group;
    }

    public GuiBox End() => _open.Pop();
}
