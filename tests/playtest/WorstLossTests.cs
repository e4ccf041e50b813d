using Ostrevan.Playtest;

namespace Ostrevan.Tests.Playtest;

public sealed class WorstLossTests
{
    /// <summary>
    /// Frames of three-frame stretches as "crowd/lost", and "|" for a game over. The crowd at a stretch's start is
    /// the one after the frame before its first.
    /// </summary>
    [Theory]
    [InlineData("20/0 16/4 16/0 12/4 12/0 12/0 12/0 9/3 9/0 9/0 9/0 6/3", 0.4)] // two losses in one stretch
    [InlineData("20/0 16/4 16/0 16/0 12/4", 0.25)] // three frames apart: the first has left the stretch
    [InlineData("10/0 12/3", 0.3)] // five joined as three fell
    [InlineData("10/0 8/2 | 0/0 6/0 4/2", 1 / 3d)] // the retry's crowd is weighed alone
    [InlineData("3/0 1/2 0/1", 1)] // a game over
    public void TheWorstStretchWeighsItsLossesAgainstItsOwnStart(string series, double share)
    {
        var worst = new WorstLoss(3);
        foreach (string frame in series.Split(' '))
        {
            if (frame == "|")
            {
                worst.Break();
                continue;
            }

            var (crowd, lost) = (int.Parse(frame.Split('/')[0]), int.Parse(frame.Split('/')[1]));
            worst.Note(crowd, lost);
        }

        Assert.Equal(share, worst.Share, 3);
    }
}
