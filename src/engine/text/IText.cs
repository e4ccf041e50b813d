namespace Ostrevan.Engine;

/// <summary>What <see cref="Label"/> and <see cref="WorldText"/> share. Sizes are in the entity's own units.</summary>
public interface IText : ITextSource
{
    Entity Entity { get; }
}

/// <summary>A text and how it is to be set.</summary>
public interface ITextSource
{
    /// <summary>In reading order, also for right-to-left scripts.</summary>
    string Text { get; set; }

    Color Color { get; set; }

    /// <summary>Outline, shadow and the like; none for plain letters.</summary>
    TextLook? Style { get; set; }

    /// <summary>Tried before the languages' fonts.</summary>
    Font? Font { get; set; }

    /// <summary>The height of an em.</summary>
    float FontSize { get; set; }

    /// <summary>The size down to which the text shrinks to fit its box; 0 for no shrinking.</summary>
    float MinFontSize { get; set; }

    FontWeight FontWeight { get; set; }

    FontStyle FontStyle { get; set; }

    TextAnchor Alignment { get; set; }

    /// <summary>Extra room between characters, in hundredths of an em.</summary>
    float CharacterSpacing { get; set; }

    /// <summary>Whether lines break at the box's width.</summary>
    bool Wrap { get; set; }

    /// <summary>Whether tags are obeyed or shown as they are.</summary>
    bool RichText { get; set; }

    /// <summary>Lines run from the right. Otherwise the first letter of the text decides.</summary>
    bool RightToLeft { get; set; }

    /// <summary>The text as it is set in its box right now.</summary>
    TextLayout Layout { get; }
}
