namespace Ostrevan;

/// <summary>Gives its entity's label the text of another, once.</summary>
public sealed class CopyUIText : Behaviour
{
    public Label Source = null!;

    protected override void WhenCreated() => Entity.Get<Label>()?.Text = Source.Text;
}

/// <summary>Gives its entity's label the text and the lettering of another, once.</summary>
public sealed class CopyUIGlyphor : Behaviour
{
    public Label Source = null!;

    protected override void WhenCreated()
    {
        if (Entity.Get<Label>() is not { } label)
            return;

        label.Text = Source.Text;
        label.FontStyle = Source.FontStyle;
        label.FontWeight = Source.FontWeight;
        label.Font = Source.Font;
        label.FontSize = Source.FontSize;
        label.CharacterSpacing = Source.CharacterSpacing;
    }
}

/// <summary>Writes an entity's name into the texts of its own entity.</summary>
public sealed class UiTextFromName : Behaviour
{
    [Serialized] private Entity? _nameSource;

    protected override void WhenEnabled()
    {
        if (!_nameSource.Exists())
            return;

        Entity.GetAll(Globals.ComponentList);
        for (int i = Globals.ComponentList.Count - 1; i >= 0; i--)
            (Globals.ComponentList[i] as IText)?.Text = _nameSource.Name;
        Globals.ComponentList.Clear();
    }
}
