/// <summary>Fires when a video is ready to play, and each time it reaches its end.</summary>
public sealed class VideoFinished : Behaviour
{
    public VideoPlayer? vid;

    [Serialized] private QuickEvent _prepareCompleted = new(), _finished = new();

    protected override void WhenCreated()
    {
        vid?.Prepared += OnPrepared;
        vid?.EndReached += OnEndReached;
    }

    protected override void WhenDestroyed()
    {
        vid?.Prepared -= OnPrepared;
        vid?.EndReached -= OnEndReached;
    }

    private void OnPrepared(VideoPlayer player) => _prepareCompleted.Invoke();

    private void OnEndReached(VideoPlayer player) => _finished.Invoke();
}
