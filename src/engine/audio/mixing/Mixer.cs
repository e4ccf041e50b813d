using System.Collections.Concurrent;

namespace Ostrevan.Engine;

/// <summary>
/// Plays a sound project. The game's thread and the device's thread both come here, each holding <see cref="Gate"/>.
/// </summary>
internal sealed partial class Mixer
{
    /// <summary>Samples between two looks at parameters, fades and positions: about 6 ms.</summary>
    public const int BlockLength = 256;

    private readonly Dictionary<string, AudioBus> _busByPath = [];
    private readonly List<AudioBus> _busesChildrenFirst = [];
    private readonly Dictionary<string, SoundParameter> _parameters = [];
    private readonly Dictionary<string, SoundEvent> _events = [];
    private readonly Limiter _limiter = new();
    private double _seconds;

    public Mixer(SoundProject project)
    {
        Master = AddBus(AudioBus.MasterPath, null);
        foreach (string path in project.Buses.OrderBy(path => path.Length))
            AddBus(path, GetBus(path[..Math.Max(path.LastIndexOf('/'), 0)]) ?? Master);
        foreach (var parameter in project.Parameters)
        {
            parameter.Current = parameter.Target = parameter.Initial;
            _parameters[parameter.Name] = parameter;
        }

        foreach (var sound in project.Events)
            _events[sound.Path] = sound;
    }

    public Lock Gate { get; } = new();

    public AudioBus Master { get; }

    /// <summary>A stream of its own: what is heard must change neither a run nor its particles.</summary>
    public RandomSource Random { get; } = new(3);

    /// <summary>What went wrong while mixing, for the game's thread to log.</summary>
    public ConcurrentQueue<string> Faults { get; } = new();

    public SoundPose Listener { get; set; } = SoundPose.Origin;

    public bool IsSuspended { get; set; }

    /// <summary>A device cannot wait, so sounds start when they are loaded. Offline, the mixer waits.</summary>
    public bool IsRealTime { get; set; }

    public AudioBus? GetBus(string path) => path.Length == 0 ? null : _busByPath.GetValueOrDefault(path);

    public SoundEvent? GetEvent(string path) => _events.GetValueOrDefault(path);

    public float GetParameter(string name) => _parameters.GetValueOrDefault(name)?.Current ?? 0f;

    /// <summary>False if the project has no such parameter.</summary>
    public bool SetParameter(string name, float value)
    {
        if (!_parameters.TryGetValue(name, out var parameter))
            return false;

        lock (Gate)
        {
            parameter.Target = float.IsFinite(value) ? value : parameter.Target;
            parameter.Seek(0f);
            foreach (var sound in _events.Values)
            {
                if (sound.PlayedBy.Parameter == name && sound.PlayedBy.Value == value)
                    Create(sound).StartAndRelease();
            }
        }

        return true;
    }

    /// <summary>Fills <paramref name="output"/> with the next samples; X is left and Y is right.</summary>
    public void Render(Span<Vector2> output)
    {
        output.Clear();
        for (int start = 0; start < output.Length; start += BlockLength)
        {
            lock (Gate)
                RenderBlock(output.Slice(start, Math.Min(BlockLength, output.Length - start)));
        }
    }

    /// <summary>Lets the time of so many samples pass without decoding or mixing any.</summary>
    public void Skip(int length)
    {
        lock (Gate)
        {
            if (!IsSuspended)
                Advance(length, isHeard: false);
        }
    }

    private AudioBus AddBus(string path, AudioBus? parent)
    {
        var bus = _busByPath[path] = new AudioBus(this, path, parent);
        _busesChildrenFirst.Insert(0, bus);
        return bus;
    }

    private void RenderBlock(Span<Vector2> output)
    {
        if (IsSuspended)
            return;

        foreach (var bus in _busesChildrenFirst)
            bus.BeginBlock();
        Advance(output.Length, isHeard: true);
        foreach (var bus in _busesChildrenFirst)
            bus.EndBlock(output);
        _limiter.Apply(output);
    }

    private void Advance(int length, bool isHeard)
    {
        float seconds = length / (float)Audio.SampleRate;
        _seconds += seconds;
        foreach (var parameter in _parameters.Values)
            parameter.Seek(seconds);
        foreach (var playback in _active)
            playback.Advance(length, isHeard);
        SweepSilent();
    }
}
