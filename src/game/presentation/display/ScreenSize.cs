namespace Ostrevan;

/// <summary>The reference sizes of the picture. The numbers are stored.</summary>
public enum ScreenSize
{
    Native = 0,
    _144p = 100,
    _360p = 200,
    _480p = 300,
    QuarterHD_540p = 400,
    HD_720p = 500,
    FullHD_1080p = 600,
    _2K_1440p = 700,
    _3360x1890 = 750,
    _4K_2160p = 800,
    _5K_2880p = 900,
    _6K_3384p = 1000,
    _8K_4320p = 1100,
}
