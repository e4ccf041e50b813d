namespace Ostrevan;

/// <summary>Spaces impacts out. It counts frames, and takes them for seconds at the target frame rate.</summary>
internal struct ImpactCoolDown
{
    private bool _isEverCollided;
    private int _lastFrameCount;

    /// <summary>False while the last accepted impact is too recent; else accepts this one.</summary>
    public bool TryAccept(float seconds)
    {
        if (_isEverCollided && (float)(Clock.Frame - _lastFrameCount) / Clock.TargetFrameRate < seconds)
            return false;

        (_isEverCollided, _lastFrameCount) = (true, Clock.Frame);
        return true;
    }
}
