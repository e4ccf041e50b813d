/*
 * Ties each screen size to a reference width and height. The Set operations hand their size to
 * SetSize, which fits it to the display's shape and applies it, while Check reports through the
 * events which sizes the display can take. CheckScreenSize also decides when a remembered size
 * gives way to Native.
 */
namespace Ostrevan;

// The reference sizes, each with an operation and an event for wires.
public sealed partial class ScreenResolution
{
    /// <summary>Whether the display can take each size; they answer <see cref="Check"/>.</summary>
    [Serialized]
    private QuickEvent<bool> _has_Native = new(), _has_144p = new(), _has_360p = new(),
        _has_480p = new(), _has_QuarterHD_540p = new(), _has_HD_720p = new(),
        _has_FullHD_1080p = new(), _has_2K_1440p = new(), _has_3360x1890 = new(),
        _has_4K_2160p = new(), _has_5K_2880p = new(), _has_6K_3384p = new(),
        _has_8K_4320p = new();

    /// <summary>
    /// A size needs an entry here, since looking up a missing key throws.
    /// </summary>
    public static IReadOnlyDictionary<ScreenSize, (int Width, int Height)> ReferenceSizes { get; } =
        new Dictionary<ScreenSize, (int, int)>
        {
            // Zero by zero passes the check on any display; SetSize takes the measured display
            // size instead of this entry.
            [ScreenSize.Native] = (0, 0),
            [ScreenSize._144p] = (256, 144),
            [ScreenSize._360p] = (640, 360),
            [ScreenSize._480p] = (853, 480),
            [ScreenSize.QuarterHD_540p] = (960, 540),
            [ScreenSize.HD_720p] = (1280, 720),
            [ScreenSize.FullHD_1080p] = (1920, 1080),
            [ScreenSize._2K_1440p] = (2560, 1440),
            [ScreenSize._3360x1890] = (3360, 1890),
            [ScreenSize._4K_2160p] = (3840, 2160),
            [ScreenSize._5K_2880p] = (5120, 2880),
            [ScreenSize._6K_3384p] = (6016, 3384),
            [ScreenSize._8K_4320p] = (7680, 4320),
        };

    public void Set_Native() => SetSize(ScreenSize.Native);
    public void Set_144p() => SetSize(ScreenSize._144p);
    public void Set_360p() => SetSize(ScreenSize._360p);
    public void Set_480p() => SetSize(ScreenSize._480p);
    public void Set_QuarterHD_540p() => SetSize(ScreenSize.QuarterHD_540p);
    /// <summary>
    /// On a 2560x1080 display this draws at 1706x720: the height is kept and the width becomes 2560
    /// * 720 / 1080, rounded down.
    /// </summary>
    public void Set_HD_720p() => SetSize(ScreenSize.HD_720p);
    public void Set_FullHD_1080p() => SetSize(ScreenSize.FullHD_1080p);
    public void Set_2K_1440p() => SetSize(ScreenSize._2K_1440p);
    public void Set_3360x1890() => SetSize(ScreenSize._3360x1890);
    public void Set_4K_2160p() => SetSize(ScreenSize._4K_2160p);
    public void Set_5K_2880p() => SetSize(ScreenSize._5K_2880p);
    public void Set_6K_3384p() => SetSize(ScreenSize._6K_3384p);
    public void Set_8K_4320p() => SetSize(ScreenSize._8K_4320p);

    public void Check()
    {
        StaticInitialize();
        // Must follow the ascending order of the ScreenSize values, because Zip pairs by position.
        // Zip also stops at the shorter list, so a new size without an event here would go
        // unanswered.
        QuickEvent<bool>[] answers =
        [
            _has_Native, _has_144p, _has_360p, _has_480p, _has_QuarterHD_540p, _has_HD_720p, _has_FullHD_1080p,
            _has_2K_1440p, _has_3360x1890, _has_4K_2160p, _has_5K_2880p, _has_6K_3384p, _has_8K_4320p,
        ];
        foreach (var (answer, size) in answers.Zip(Enum.GetValues<ScreenSize>()))
            answer.Invoke(CheckScreenSize(size, Screen.DisplaySize));
    }

    /// <summary>
    /// Both sides must fit, and an equal side does: 2560x1440 fails on a 2560x1080 display by its
    /// height alone.
    /// </summary>
    internal static bool CheckScreenSize(ScreenSize size, (int Width, int Height) display) =>
        ReferenceSizes[size].Width <= display.Width && ReferenceSizes[size].Height <= display.Height;
}
