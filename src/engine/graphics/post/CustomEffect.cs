namespace Ostrevan.Engine;

/// <summary>A post effect that the game defines. Custom effects run last, in the profile's order.</summary>
[Serializable]
public abstract class CustomEffect : PostEffect
{
    /// <summary>Called for each picture while the effect is active.</summary>
    public abstract void Render(PostContext context);
}

/// <summary>An effect shader and the values of its properties.</summary>
public sealed record PropertySheet(Shader Shader, PropertyBlock Properties);

/// <summary>Takes the passes of custom effects for one picture.</summary>
public sealed class PostContext
{
    private readonly Dictionary<Shader, PropertySheet> _sheets = [];

    public List<PropertySheet> Passes { get; } = [];

    /// <summary>The one sheet of a shader, which keeps its values between pictures.</summary>
    public PropertySheet SheetOf(Shader shader) => _sheets.TryGetValue(shader, out var sheet)
        ? sheet
        : _sheets[shader] = new PropertySheet(shader, new PropertyBlock());

    /// <summary>Runs a sheet's shader over the whole picture.</summary>
    public void DrawFullScreen(PropertySheet sheet) => Passes.Add(sheet);
}
