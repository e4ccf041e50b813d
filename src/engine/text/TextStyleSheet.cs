namespace Ostrevan.Engine;

/// <summary>Text styles that are looked up by name.</summary>
public sealed class TextStyleSheet : DataAsset
{
    /// <summary>The key of the file or folder that holds the styles.</summary>
    public string Styles = "";

    /// <summary>Null for an unknown name.</summary>
    public TextLook? Find(string name) => ContentLibrary.Load<TextLook>($"{Styles}/{name}");
}
