namespace Ostrevan;

/// <summary>An emitter that wires can pause.</summary>
public sealed class SonicPausableEventEmitter : SoundEmitter
{
    public void SetPaused(bool paused) => Instance.SetPaused(paused);
}
