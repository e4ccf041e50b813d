namespace Ostrevan;

/// <summary>Takes the theme's colour for one role, every frame while it is enabled.</summary>
public abstract partial class ColorFxBase : Behaviour
{
    /// <summary>The role whose colour it takes.</summary>
    public ColorFxId ColorId;

    public static List<ColorFxBase> Instances { get; } = [];

    public abstract void SetColor(Color color);

    /// <summary>An override calls this last.</summary>
    protected override void WhenEnabled() => Instances.Add(this);

    protected override void WhenDisabled() => Instances.Remove(this);
}
