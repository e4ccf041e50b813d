namespace Ostrevan.Engine;

/// <summary>
/// Plays an animated image in real time, on its entity's image or sprite renderer. Its notices come in its frame
/// step, never inside the call that asked for them, so a handler added just after the call still hears of it.
/// </summary>
public sealed class VideoPlayer : Behaviour, IFrameStep, IChecked
{
    /// <summary>The content path of an animated WebP or GIF file.</summary>
    public string Clip = "";

    public bool Loop;

    public bool PlayWhenEnabled;

    private AnimatedImage? _image;
    private bool _wantsImage;
    private bool _wantsToPlay;

    public event Action<VideoPlayer>? Prepared;

    /// <summary>Playing has begun, or goes on after a pause.</summary>
    public event Action<VideoPlayer>? Started;

    /// <summary>The end was reached; a looping clip is back at its beginning.</summary>
    public event Action<VideoPlayer>? EndReached;

    /// <summary>The clip cannot be read, and the player has stopped.</summary>
    public event Action<VideoPlayer, string>? Failed;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds from the clip's beginning.</summary>
    public double Time { get; set => field = Math.Max(value, 0.0); }

    /// <summary>The current frame; null until the clip is prepared.</summary>
    public Texture? Texture => _image?.Texture;

    /// <summary>Opens the clip and shows its frame without playing.</summary>
    public void Prepare() => _wantsImage = true;

    /// <summary>Goes on from <see cref="Time"/>, or after the end, from the beginning.</summary>
    public void Play()
    {
        if (Time >= _image?.Length)
            Time = 0.0;
        _wantsToPlay = true;
    }

    public void Pause() => _wantsToPlay = IsPlaying = false;

    public void Stop()
    {
        Pause();
        Time = 0.0;
    }

    public void FrameStep()
    {
        if (_image is null && (_wantsImage || _wantsToPlay))
            Open();
        if (_image is not { } image)
            return;

        if (_wantsImage)
        {
            _wantsImage = false;
            Callbacks.Raise(Prepared, this);
        }

        if (IsPlaying)
        {
            Advance(image.Length);
        }
        else if (_wantsToPlay)
        {
            IsPlaying = true;
            Callbacks.Raise(Started, this);
        }

        if (_image?.Show(Time) == false)
            Fail($"'{Clip}' is damaged");
    }

    void IChecked.Check(ContentCheck check)
    {
        using var image = AnimatedImage.Open(Clip);
        if (Clip != "" && image is null)
            check.Report(nameof(Clip), $"'{Clip}' is no animated image");
    }

    protected override void WhenEnabled()
    {
        if (PlayWhenEnabled)
            Play();
    }

    protected override void WhenDisabled()
    {
        Stop();
        Close();
    }

    private void Open()
    {
        _image = AnimatedImage.Open(Clip);
        _wantsImage = _image is not null;
        if (_image is null)
        {
            Fail($"'{Clip}' is no animated image");
            return;
        }

        var sprite = Sprite.From(_image.Texture);
        Entity.Get<SpriteRenderer>()?.Sprite = sprite;
    }

    private void Advance(double length)
    {
        Time += Clock.UnscaledDelta;
        if (Time < length)
            return;

        Time = Loop ? Time % length : length;
        if (!Loop)
            Pause();
        Callbacks.Raise(EndReached, this);
    }

    private void Fail(string reason)
    {
        Stop();
        Close();
        Log.Warning($"Cannot play the video: {reason}.", this);
        Callbacks.Raise(Failed, this, reason);
    }

    private void Close()
    {
        _image?.Dispose();
        _image = null;
    }
}
