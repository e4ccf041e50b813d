/*
 * Gathers facts about the machine from the .NET runtime, the application's host and, where it
 * exists, /proc/cpuinfo. Most are worked out anew at each read; the graphics record is stored, and
 * stays None until it is set.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Ostrevan.Engine;

public enum DeviceKind
{
    Desktop,
    Handheld,
    Console,
}

/// <summary>The graphics device, as the host's renderer reports it.</summary>
public sealed record GraphicsDeviceInfo(string Api, string Vendor, string Name, int MemoryMegabytes, long LargestBuffer)
{
    public static GraphicsDeviceInfo None { get; } = new("None", "", "", 0, 0);
}

/// <summary>Facts about the machine. What the system does not tell is empty or 0.</summary>
public static class DeviceInfo
{
    public static DeviceKind Kind => Application.IsMobile ? DeviceKind.Handheld
        : Application.Platform == RuntimePlatform.TvOS ? DeviceKind.Console
        : DeviceKind.Desktop;

    public static string Model => RuntimeInformation.OSArchitecture.ToString();

    public static string Name => Environment.MachineName;

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static int ProcessorCount => Environment.ProcessorCount;

    public static string ProcessorName =>
        ProcessorFact("model name") ?? Environment.GetEnvironmentVariable("PROCESSOR_IDENTIFIER") ?? Model;

    /// <summary>
    /// Parsing null fails, so a missing file or entry gives 0. The invariant culture reads the
    /// decimal point whatever the user's locale, and the cast drops the fraction: "2400.750" gives
    /// 2400.
    /// </summary>
    public static int ProcessorMegahertz =>
        double.TryParse(ProcessorFact("cpu MHz"), CultureInfo.InvariantCulture, out double value) ? (int)value : 0;

    /// <summary>
    /// Shifting by 20 bits turns bytes into mebibytes. The total is what the garbage collector may
    /// use, so a container's limit lowers it.
    /// </summary>
    public static int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    public static GraphicsDeviceInfo Graphics { get; set; } = GraphicsDeviceInfo.None;

    /// <summary>The user's language as a code such as "en-GB".</summary>
    public static string Language => Application.Host.Language;

    /// <summary>
    /// Takes the first matching line, hence the first processor listed, and splits only at its
    /// first colon, so that later colons stay in the value.
    /// </summary>
    private static string? ProcessorFact(string name) => File.Exists("/proc/cpuinfo")
        ? File.ReadLines("/proc/cpuinfo").FirstOrDefault(line => line.StartsWith(name))?.Split(':', 2)[^1].Trim()
        : null;
}
