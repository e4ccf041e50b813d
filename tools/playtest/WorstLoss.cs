namespace Ostrevan.Playtest;

/// <summary>
/// The largest share of the running crowd lost within a stretch of play: the runners lost in it over the crowd at its
/// start. A stretch never reaches over a game over, since the crowd of a retry is another crowd; the worst of every
/// play and retry stays.
/// </summary>
/// <param name="frames">How long a stretch is.</param>
internal sealed class WorstLoss(int frames)
{
    /// <summary>The crowd after each of the last frames, and how many had been lost by then.</summary>
    private readonly (int Crowd, int LostBefore)[] _frames = new (int, int)[frames];

    private int _next;
    private int _held;
    private int _lost;

    /// <summary>From 0 to 1.</summary>
    public double Share { get; private set; }

    /// <summary>Notes one frame of play.</summary>
    /// <param name="crowd">The running crowd after it.</param>
    /// <param name="lost">Runners lost in it; those who joined do not make up for them.</param>
    public void Note(int crowd, int lost)
    {
        _lost += lost;
        for (int i = 0; i < _held && lost > 0; i++)
        {
            var (start, lostBefore) = _frames[i];
            if (start > 0)
                Share = Math.Max(Share, Math.Min(1, (double)(_lost - lostBefore) / start));
        }

        _frames[_next] = (crowd, _lost);
        _next = (_next + 1) % _frames.Length;
        _held = Math.Min(_held + 1, _frames.Length);
    }

    /// <summary>After a game over or at the end of a play: what comes next starts stretches of its own.</summary>
    public void Break() => (_held, _next) = (0, 0);
}
