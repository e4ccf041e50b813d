/*
 * Plays a clip on an entity made from a template and reports its start and end through events.
 * Subscribe first, then call Play: it prepares the player, and OnPrepared starts the routine that
 * warms the clip up in silence, aligns picture and sound, and raises VideoStarted. The end of the
 * clip or a failure leads to End, which raises VideoPlayed and destroys the entity.
 */
using System.Collections;

namespace Ostrevan;

public interface IVideoController
{
    event Action<IVideoController>? VideoStarted;

    /// <summary>Also after an error.</summary>
    event Action<IVideoController>? VideoPlayed;

    void Play(bool isSoundEnabled);
}

/// <summary>Plays a full-screen video once, and then removes itself.</summary>
public sealed class GenericVideoController : Behaviour, IVideoController
{
    private const string TemplatePath = "Intro/GenericVideoPlayer";

    /// <summary>Seconds into the clip at which picture and sound are brought together after the warm-up.</summary>
    private const float StartTime = 2f;

    private VideoPlayer _videoPlayer = null!;
    private AudioSource _audioSource = null!;
    private bool _isSoundEnabled;

    public event Action<IVideoController>? VideoStarted;

    public event Action<IVideoController>? VideoPlayed;

    public static GenericVideoController Create(Transform parent, Camera? camera) =>
        Lifetime.Instantiate(Resources.Load<Entity>(TemplatePath)!, parent).Add<GenericVideoController>();

    public void Play(bool isSoundEnabled)
    {
        _isSoundEnabled = isSoundEnabled;
        _videoPlayer.Failed += (player, _) => End(player);
        _videoPlayer.Prepared += OnPrepared;
        _videoPlayer.Prepare();
    }

    protected override void WhenCreated()
    {
        _videoPlayer = Entity.Require<VideoPlayer>();
        _audioSource = Entity.Require<AudioSource>();
        _audioSource.Muted = true;
    }

    private void OnPrepared(VideoPlayer player)
    {
        player.Prepared -= OnPrepared;
        StartRoutine(WarmUpAndStart());
    }

    private IEnumerator WarmUpAndStart()
    {
        _videoPlayer.Play();
        _audioSource.Play();
        yield return Wait.RealSeconds(1f);
        // Both have been running for a second by now; giving them one time removes any drift
        // between them.
        _videoPlayer.Time = _audioSource.Time = StartTime;
        yield return Wait.RealSeconds(1f);
        _videoPlayer.EndReached += End;
        // Sound comes on a second after the jump, so roughly three seconds into the clip.
        _audioSource.Muted = !_isSoundEnabled;
        VideoStarted?.Invoke(this);
    }

    private void End(VideoPlayer player)
    {
        // After an early failure End was not yet attached; removing it then does nothing.
        player.EndReached -= End;
        VideoPlayed?.Invoke(this);
        Lifetime.Destroy(Entity);
    }
}
