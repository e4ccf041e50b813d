namespace Ostrevan.Desktop;

/// <summary>The real renderer without a display, for tools and tests. A process can have one at a time.</summary>
public sealed class OffscreenRenderer : IDisposable
{
    private readonly GameWindow _window = new("Mirthal Run", 16, 16, offscreen: true);
    private readonly GlRenderer _renderer;

    public OffscreenRenderer() => _renderer = new GlRenderer(_window.Gl);

    /// <summary>What the last picture was drawn from.</summary>
    public DrawList List { get; } = new();

    /// <summary>Draws what the screen shows now, and waits until the picture is finished.</summary>
    public void Draw()
    {
        List.Build();
        _renderer.DrawUnseen(List);
    }

    /// <summary>Draws what the screen shows now, and returns the picture.</summary>
    public Texture Capture()
    {
        List.Build();
        return _renderer.Capture(List);
    }

    public void Dispose() => _window.Dispose();
}
