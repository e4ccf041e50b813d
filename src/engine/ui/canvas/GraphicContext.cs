namespace Ostrevan.Engine;

/// <summary>What a graphic inherits from the canvas and the entities above it.</summary>
/// <param name="ToScreen">From the graphic's own space to pixels from the bottom left.</param>
/// <param name="Tint">Multiplies every colour it draws: its own tint and the opacity of its groups.</param>
public readonly record struct GraphicContext(Overlay Overlay, Matrix3x2 ToScreen, Color Tint);
