public static partial class OstrevanNative
{
    /// <summary>The prefix of a plug-in's entry points.</summary>
    public const string EntryPrefix = "Ostrevan";

    /// <summary>2001-01-01 00:00 UTC, from which a plug-in counts its seconds.</summary>
    public const long NSDateReferenceDateTicks = 631139040000000000;

    /// <summary>
    /// AddTicks keeps the kind, so dates converted from a plug-in's seconds come out as UTC.
    /// </summary>
    private static readonly DateTime _nsDateReferenceDate = new(NSDateReferenceDateTicks, DateTimeKind.Utc);

    public delegate void DidInitializeDelegate(bool success);

    public delegate void DidFetchDelegate(int slotCount);

    public delegate void SlotReceivedDelegate(int slotId);

    public delegate void SlotWrittenDelegate(int slotId, bool success);

    public enum GameCenterAuthenticateState
    {
        /// <summary>
        /// The zero value, and so what GameCenterAuthState holds until the first report.
        /// </summary>
        None,
        Completed,
        Failed,
    }

    [Flags]
    public enum DisplayModeFlags : uint
    {
        DisplayModeValid = 1,
        DisplayModeSafe = 2,
        DisplayModeDefault = 4,
        /// <summary>
        /// Not a bit of its own but the three above together: 1 + 2 + 4 = 7. HasFlag with it is
        /// true only when all three are set.
        /// </summary>
        DisplayModeSafety = 7,
        DisplayModeAlwaysShow = 1 << 3,
        DisplayModeNotResize = 1 << 4,
        DisplayModeRequiresPan = 1 << 5,
        DisplayModeInterlaced = 1 << 6,
        DisplayModeNeverShow = 1 << 7,
        DisplayModeSimulscan = 1 << 8,
        DisplayModeNotPreset = 1 << 9,
        DisplayModeBuiltIn = 1 << 10,
        DisplayModeStretched = 1 << 11,
        DisplayModeNotGraphicsQuality = 1 << 12,
        DisplayModeValidateAgainstDis = 1 << 13,
        DisplayModeTelevision = 1 << 20,
        DisplayModeValidForMirroring = 1 << 21,
        DisplayModeAcceleratorBacked = 1 << 22,
        DisplayModeValidForHiRes = 1 << 23,
        DisplayModeValidForAirPlay = 1 << 24,
        DisplayModeNative = 1 << 25,
        /// <summary>
        /// The 1u is needed: 1 &lt;&lt; 31 is a negative int, which the compiler does not accept as
        /// a uint constant.
        /// </summary>
        DisplayModeUsableForDesktopGUI = 1u << 31,
    }

    /// <summary>The default date for a time outside the calendar.</summary>
    internal static DateTime TimeIntervalSinceReferenceDateToDateTime(double seconds) =>
        seconds is >= -63113904000 and <= 252423993599
            ? _nsDateReferenceDate.AddTicks((long)(seconds * TimeSpan.TicksPerSecond))
            : default;

    /// <summary>
    /// ToUniversalTime takes a date of unspecified kind for local time. Dividing by a double keeps
    /// the fraction: half a second past 00:01:30 UTC on the reference day gives 90.5. Earlier dates
    /// give negative numbers.
    /// </summary>
    internal static double DateTimeToTimeIntervalSinceReferenceDate(DateTime value) =>
        (value.ToUniversalTime() - _nsDateReferenceDate).Ticks / (double)TimeSpan.TicksPerSecond;

    /// <summary>
    /// As a record struct it compares by value, so two modes are equal only if all five members
    /// are, the flags and the ID included.
    /// </summary>
    public record struct DisplayMode(
        int Width, int Height, double RefreshRate, DisplayModeFlags IOFlags, int IODisplayModeID);
}
