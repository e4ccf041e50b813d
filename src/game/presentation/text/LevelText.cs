using System.Globalization;

namespace Ostrevan;

/// <summary>A level's number and title.</summary>
public sealed class LevelText : LanguageListener, IChecked
{
    [Serialized] private int _levelNumber;

    /// <summary>Its translation has {0} for the number.</summary>
    [Serialized] private string _levelNumberTerm = "Levels/Level";

    /// <summary>With the number in place of {0}, the term of the title.</summary>
    [Serialized] private string _levelTitleTerm = "Levels/Level{0}";

    [Serialized] private bool _upperCase = true;

    /// <summary>Stands on both sides of the number.</summary>
    [Serialized] private string _decoration = "•••••";

    [Serialized] private IText _levelNumberText = null!;

    /// <summary>One label for each line of the title.</summary>
    [Serialized] private IText[] _levelTitleLines = [];

    private readonly LinePresenter _presenter = new();

    /// <summary>Makes it tell of the level that is being played.</summary>
    public void ShowPlayingLevel()
    {
        _levelNumber = AppSettings.Instance.LevelController.PlayingLevel;
        Refresh();
    }

    void IChecked.Check(ContentCheck check)
    {
        check.CheckTerm(nameof(_levelNumberTerm), _levelNumberTerm);
        check.CheckTerm(nameof(_levelTitleTerm), WithNumber(_levelTitleTerm));
    }

    protected override void WhenCreated()
    {
        Refresh();
        base.WhenCreated();
    }

    protected override void Refresh()
    {
        if (!Localization.TryTranslate(_levelNumberTerm, out string? number)
            || !Localization.TryTranslate(WithNumber(_levelTitleTerm), out string? title))
            return;

        if (_upperCase)
            (number, title) = (number.ToUpperInvariant(), title.ToUpperInvariant());
        _levelNumberText.Text = _presenter.Prepare($"{_decoration} {WithNumber(number)} {_decoration}");
        _presenter.Show(title, _levelTitleLines);
    }

    private string WithNumber(string format) => string.Format(CultureInfo.InvariantCulture, format, _levelNumber);
}
