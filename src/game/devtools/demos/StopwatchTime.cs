/// <summary>Shows hours, minutes and seconds on its entity's label.</summary>
public sealed class StopwatchTime : Behaviour, IFrameStep
{
    /// <summary>Seconds.</summary>
    [Unit("seconds")]
    public float theTime;

    public float speed = 1f;
    public bool playing;

    /// <summary>Multiplies the time each frame, so 0 holds it at zero.</summary>
    public float reset = 1f;

    private Label _text = null!;

    public void Play() => (playing, reset) = (true, 1f);

    public void Pause() => playing = false;

    public void Reset() => (playing, reset) = (true, 0f);

    public void FrameStep()
    {
        if (!playing)
            return;

        theTime = (theTime + Clock.Delta * speed) * reset;
        int seconds = Scalar.FloorToInt(theTime);
        _text.Text = $"{seconds / 3600 % 60:00}:{seconds / 60 % 60:00}:{seconds % 60:00}";
    }

    protected override void WhenStarted() => _text = Entity.Require<Label>();
}
