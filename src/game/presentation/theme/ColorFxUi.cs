namespace Ostrevan;

/// <summary>Paints a graphic of the interface in a colour of the theme, while it can be seen.</summary>
public sealed class ColorFxUi : ColorFxBase
{
    /// <summary>Without one, the graphic on its own entity.</summary>
    public Graphic? MyGraphic;

    private readonly List<Canvas> _canvases = [];
    private bool _doesMyGraphicExist;
    private Renderer? _renderer;
    private bool _doesRendererExist;

    public override void SetColor(Color color)
    {
        if (!_doesMyGraphicExist || !IsLive || (_doesRendererExist && !_renderer!.IsVisible))
            return;

        foreach (var canvas in _canvases)
        {
            if (!canvas.Enabled)
                return;
        }

        MyGraphic!.Color = color;
    }

    protected override void WhenEnabled()
    {
        if (!_doesMyGraphicExist)
            SetUp();
        base.WhenEnabled();
    }

    private void SetUp()
    {
        MyGraphic ??= Entity.Get<Graphic>();
        _doesMyGraphicExist = MyGraphic.Exists();
        for (var step = MyGraphic?.Transform; step is not null; step = step.Parent)
            _canvases.AddRange(step.Entity.GetAll<Canvas>());

        _renderer = Entity.Get<Renderer>();
        _doesRendererExist = _renderer.Exists();
    }
}
