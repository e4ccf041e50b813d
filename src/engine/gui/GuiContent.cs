namespace Ostrevan.Engine;

/// <summary>What a control shows. The image stands before the text.</summary>
public record struct GuiContent(string? Text, Texture? Image = null, string? Tooltip = null)
{
    public static implicit operator GuiContent(string text) => new(text);
}
