using System.Text;

namespace Ostrevan;

/// <summary>Readies translated lines for labels. Each component that translates has its own.</summary>
internal sealed class LinePresenter
{
    private readonly StringBuilder _builder = new(2048);

    /// <summary>The right-to-left pass; other languages' lines come back untouched.</summary>
    public string Prepare(string line)
    {
        if (!Localization.IsRightToLeft)
            return line;

        RightToLeftShaper.Shape(line, _builder.Clear());
        RightToLeftShaper.Reverse(_builder);
        return _builder.ToString();
    }

    /// <summary>One line to a label, without the blank ones. Spare labels are emptied and deactivated.</summary>
    public void Show(string text, IText[] labels)
    {
        string[] lines = text.Split(["\r\n", "\n"], StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < labels.Length; i++)
        {
            labels[i].Entity.Active = i < lines.Length;
            labels[i].Text = i < lines.Length ? Prepare(lines[i]) : "";
        }
    }
}
