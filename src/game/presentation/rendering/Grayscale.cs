namespace Ostrevan;

/// <summary>A post effect that drains the picture's colour.</summary>
[Serializable]
public sealed class Grayscale : CustomEffect
{
    /// <summary>0 leaves the colours, 1 is all grey.</summary>
    public float blend = 0.5f;

    private readonly GrayscaleRenderer _renderer = new();

    protected override bool HasStrength => blend > 0f;

    public override void Render(PostContext context) => _renderer.Render(this, context);
}

/// <summary>Draws the <see cref="Grayscale"/> effect.</summary>
public sealed class GrayscaleRenderer
{
    private Shader? _shader;

    public void Render(Grayscale settings, PostContext context)
    {
        _shader ??= Shader.Find("OSTREVAN/GrayscaleFX");
        if (_shader is null)
            return;

        var sheet = context.SheetOf(_shader);
        sheet.Properties.SetFloat("_Blend", settings.blend);
        context.DrawFullScreen(sheet);
    }
}
