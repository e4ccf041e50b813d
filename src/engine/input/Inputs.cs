using System.Runtime.InteropServices;

namespace Ostrevan.Engine;

/// <summary>The connected devices. What they were fed takes effect at the start of each frame.</summary>
public static partial class Inputs
{
    private static readonly List<InputDevice> Connected = [];
    /// <summary>
    /// The most readings that wait for later frames. Each frame takes one tap of each button, so a flood of clicks
    /// made the queue grow without end; past this many, the oldest take effect at once.
    /// </summary>
    internal const int MostWaiting = 1024;

    private static readonly Queue<(InputControl Control, Vector2 Reading)> Pending = new();
    private static int _lastId;

    /// <summary>Every reading of every device, after the control took it and before any action hears of it.</summary>
    public static event Action<InputControl>? RawEvent;

    /// <summary>The player turned to another device.</summary>
    internal static event Action? LastUsedChanged;

    public static Keyboard Keyboard { get; } = Connect(new Keyboard());

    public static Mouse Mouse { get; } = Connect(new Mouse());

    public static Touchscreen? Touchscreen => Find<Touchscreen>();

    /// <summary>The pull on the device in g; zero without an accelerometer.</summary>
    public static Vector3 Acceleration => Find<Accelerometer>()?.Acceleration ?? default;

    public static ReadOnlySpan<InputDevice> Devices => CollectionsMarshal.AsSpan(Connected);

    /// <summary>This frame's touches, oldest first.</summary>
    public static ReadOnlySpan<TouchPoint> Touches => Touchscreen is { } screen ? screen.Touches : [];

    /// <summary>The device that the player touched last; null before the first.</summary>
    public static InputDevice? LastUsed { get; private set; }

    internal static int Frame { get; private set; }

    /// <summary>The readings that wait for a later frame.</summary>
    internal static int Waiting => Pending.Count;

    /// <summary>The first connected device of a type.</summary>
    public static T? Find<T>() where T : InputDevice
    {
        foreach (var device in Connected)
        {
            if (device is T match)
                return match;
        }

        return null;
    }

    public static T Connect<T>(T device) where T : InputDevice
    {
        if (device.IsConnected)
            return device;

        (device.Id, device.IsConnected) = (++_lastId, true);
        Connected.Add(device);
        return device;
    }

    /// <summary>Unplugs a device. Whatever it held is released, and the keyboard takes over from it.</summary>
    public static void Disconnect(InputDevice device)
    {
        device.ReleaseAll();
        device.IsConnected = false;
        if (Connected.Remove(device) && (LastUsed ?? device) == device)
            Use(Keyboard);
    }

    internal static void Queue(InputControl control, Vector2 reading)
    {
        if (control.Device.IsConnected && float.IsFinite(reading.X + reading.Y))
            Pending.Enqueue((control, reading));
    }

    internal static void BeginFrame()
    {
        Frame++;
        foreach (var device in Connected)
            device.BeginFrame();
        LoadNamed();
        InputAction.CatchUpAll();

        while (Pending.TryPeek(out var next)
               && (Pending.Count > MostWaiting || !next.Control.Device.MustWait(next.Control, next.Reading)))
        {
            Pending.Dequeue();
            Apply(next.Control, next.Reading);
        }
    }

    private static void Apply(InputControl control, Vector2 reading)
    {
        if (reading == control.Vector)
            return;

        var device = control.Device;
        device.Apply(control, reading);
        if (reading != default && device is { IsConnected: true, Kind: not InputKind.Accelerometer })
            Use(device);
        Callbacks.Raise(RawEvent, control);
        InputAction.NotifyAll(control);
    }

    private static void Use(InputDevice device)
    {
        if (device == LastUsed)
            return;

        LastUsed = device;
        Callbacks.Raise(LastUsedChanged);
    }
}
