namespace Ostrevan.Engine;

/// <summary>
/// Plays the events of the <see cref="SoundProject"/>. A device pulls samples on its own thread; without one they are
/// rendered frame by frame for whoever listens to <see cref="Rendered"/>, and otherwise only their time passes.
/// </summary>
public static class Audio
{
    public const int SampleRate = 44100;

    private static readonly HashSet<string> Missed = [];
    private static Mixer? _mixer;
    private static double _samplesOwed;

    /// <summary>Gets each frame's samples (X left, Y right) while there is no device.</summary>
    public static event Action<ReadOnlySpan<Vector2>>? Rendered;

    /// <summary>The bus that all others feed; pausing it pauses every sound.</summary>
    public static AudioBus Master => Mixer.Master;

    /// <summary>While true the output is silent and no time passes for any sound.</summary>
    public static bool Suspended
    {
        get => Mixer.IsSuspended;
        set => Mixer.IsSuspended = value;
    }

    /// <summary>Where placed sounds are heard from; see <see cref="SoundListener"/>.</summary>
    public static SoundPose Listener
    {
        get => Mixer.Listener;
        set
        {
            lock (Mixer.Gate)
                Mixer.Listener = value;
        }
    }

    internal static Mixer Mixer => _mixer ??= new Mixer(SoundProject.Load());

    /// <summary>An instance of an event or snapshot, not yet started. An empty path gives an invalid one.</summary>
    public static SoundInstance CreateInstance(string path) =>
        Expect(Mixer.GetEvent(path), path) is { } sound ? Mixer.Create(sound) : default;

    public static void PlayOneShot(string path, Vector3 position = default)
    {
        var instance = CreateInstance(path);
        instance.SetPose(SoundPose.At(position));
        instance.StartAndRelease();
    }

    /// <summary>Null for an empty or unknown path.</summary>
    public static AudioBus? GetBus(string path) => Expect(Mixer.GetBus(path), path);

    /// <summary>Sets a global parameter, which moves there at its seek speed. An empty name does nothing.</summary>
    public static void SetParameter(string name, float value)
    {
        if (!Mixer.SetParameter(name, value))
            Miss(name);
    }

    /// <summary>The value that a global parameter has reached.</summary>
    public static float GetParameter(string name) => Mixer.GetParameter(name);

    /// <summary>Hands the mixer to a device, which calls the result from its own thread to fill its buffers.</summary>
    public static Action<Span<Vector2>> ConnectDevice()
    {
        Mixer.IsRealTime = true;
        return Mixer.Render;
    }

    internal static void Step()
    {
        MainThread.Guard();
        if (_mixer is null && Rendered is null)
            return;

        SoundEmitter.MoveSounds();
        while (Mixer.Faults.TryDequeue(out string? fault))
            Log.Error(fault);
        if (Mixer.IsRealTime)
            return;

        _samplesOwed += (double)Clock.UnscaledDelta * SampleRate;
        int length = (int)_samplesOwed;
        _samplesOwed -= length;
        if (Rendered is null)
        {
            Mixer.Skip(length);
            return;
        }

        Span<Vector2> buffer = stackalloc Vector2[Mixer.BlockLength];
        for (; length > 0; length -= buffer.Length)
        {
            var block = buffer[..Math.Min(length, buffer.Length)];
            Mixer.Render(block);
            Rendered?.Invoke(block);
        }
    }

    private static T? Expect<T>(T? found, string name) where T : class
    {
        if (found is null)
            Miss(name);
        return found;
    }

    private static void Miss(string name)
    {
        if (name.Length > 0 && Missed.Add(name))
            Log.Error($"The sound project has no \"{name}\".");
    }
}
