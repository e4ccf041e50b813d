namespace Ostrevan.Engine;

/// <summary>A way of playing, named after the devices it takes.</summary>
[Serializable]
public sealed class InputScheme
{
    public string Name = "";

    /// <summary>It needs all of these, and using any of them switches to it.</summary>
    public InputKind[] Devices = [];

    /// <summary>The make that its gamepad must have.</summary>
    public GamepadMake Make;

    public bool IsAvailable =>
        Devices.All(kind => Inputs.Devices.ToArray().Any(device => device.Kind == kind && Takes(device)));

    public bool Takes(InputDevice device) =>
        Array.IndexOf(Devices, device.Kind) >= 0 && (device is not Gamepad gamepad || gamepad.Make == Make);
}
