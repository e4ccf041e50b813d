namespace Ostrevan.Engine;

/// <summary>Plays newly made tweens one after another, with pauses between them.</summary>
public sealed class TweenSequence
{
    private readonly List<Tween> _tweens = [];

    /// <summary>Seconds from the sequence's start to the end of what was appended last.</summary>
    public float Duration { get; private set; }

    public TweenSequence Append(float pauseSeconds)
    {
        Duration += pauseSeconds > 0f ? pauseSeconds : 0f;
        return this;
    }

    public TweenSequence Append(Tween tween)
    {
        _tweens.Add(tween.After(Duration));
        Duration = tween.SecondsLeft;
        return this;
    }

    public void Cancel() => _tweens.ForEach(static tween => tween.Cancel());
}
