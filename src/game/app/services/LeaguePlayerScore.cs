/*
 * Copies a score and its place into the row's labels and its optional icon.
 */
namespace Ostrevan;

/// <summary>One row of the league table.</summary>
public sealed class LeaguePlayerScore : Behaviour
{
    public Label PlaceText = null!;
    public Label NicknameText = null!;
    public Label ScoreText = null!;
    public Image? IconImage;

    public void Show(int place, LeaderboardScore score)
    {
        PlaceText.Text = $"{place}";
        NicknameText.Text = score.Player.DisplayName;
        ScoreText.Text = $"{score.Score}";
        // A player without a photo sets null, which keeps a reused row from showing the previous
        // player's picture.
        IconImage?.Sprite = score.Player.Photo?.Sprite;
    }
}
