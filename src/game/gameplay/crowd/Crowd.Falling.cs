namespace Ostrevan;

// The crowd is on the ground, or falling, when at least half of it is. An empty one is neither.
public sealed partial class Crowd
{
    private bool _isGrounded;
    private bool _isFalling;
    private bool _noNeedToPlayLanded;

    /// <summary>The game time at which the fall began; 0 when the crowd is not falling.</summary>
    public float StartFallingTime { get; private set; }

    private void UpdateGroundAndFall()
    {
        int grounded = 0, falling = 0;
        foreach (var runner in Runners)
        {
            grounded += runner.IsGrounded ? 1 : 0;
            falling += runner.IsFalling ? 1 : 0;
        }

        int half = Math.Max((Runners.Count + 1) / 2, 1);
        if (!_isGrounded && grounded >= half)
        {
            Director.StartEvent("Landed");
            Haptic.ImpactMedium();
        }

        _isGrounded = grounded >= half;
        if (!_isFalling && falling >= half)
            StartFall();
        else if (_isFalling && falling < half)
            EndFall();
    }

    private void StartFall()
    {
        _isFalling = true;
        StartFallingTime = Clock.Time;
        Director.StartEvent("Fall");
    }

    private void EndFall()
    {
        _fallScreamSound.Stop();
        if (!_noNeedToPlayLanded && Runners.Count > 0)
            PlayLanding(Clock.Time - StartFallingTime);
        _isFalling = _noNeedToPlayLanded = false;
        StartFallingTime = 0f;
        Director.StopEvent("Fall");
    }

    private void PlayLanding(float secondsFallen)
    {
        if (secondsFallen >= _soundEvents.RunnerFallLandedHighDelay)
            Audio.PlayOneShot(_soundEvents.RunnerFallHighLanded);
        else if (secondsFallen >= _soundEvents.RunnerFallLandedDelay)
            Audio.PlayOneShot(_soundEvents.RunnerFallLanded);
    }

    /// <summary>A falling crowd screams when it sees no ground where it is headed.</summary>
    private void ScreamOverAbyss()
    {
        if (!_isFalling || _fallScreamSound.State is PlaybackState.Playing or PlaybackState.Starting)
            return;

        var ahead = _directMove * (GetSpeed() * _soundEvents.RunnerFallScreamForwardPredictTime);
        var ground = AppSettings.Instance.Runner.GroundLayers;
        float depth = _soundEvents.RunnerFallScreamRaycastDownDistance;
        if (!Physics.Raycast(new Ray(_crowdPosition, ahead), out _, ahead.Length(), ground)
            && !Physics.Raycast(new Ray(_crowdPosition + ahead, Vector3.Down), out _, depth, ground))
            _fallScreamSound.Start();
    }
}
