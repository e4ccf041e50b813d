using System.Globalization;

namespace Ostrevan.Engine;

/// <summary>What the engine needs of whoever runs its frames: a window's program, or a tool without one.</summary>
public abstract class Host
{
    /// <summary>The player's writable folder. It is made when something is first written.</summary>
    public required string DataFolder { get; init; }

    public string ContentFolder { get; init; } = ContentFiles.FindDefaultFolder();

    public string LaunchUrl { get; init; } = "";

    public string Language { get; init; } = CultureInfo.CurrentUICulture.Name;

    public RuntimePlatform Platform { get; init; } = OperatingSystem.IsWindows() ? RuntimePlatform.Windows
        : OperatingSystem.IsMacOS() ? RuntimePlatform.MacOS
        : RuntimePlatform.Linux;

    /// <summary>The exit code, once the game has asked to quit.</summary>
    public int? QuitRequest { get; set; }

    /// <summary>Why the game could not go on, once it found that; the first reason counts.</summary>
    public string? Failure { get; internal set; }

    /// <summary>Seconds since launch.</summary>
    public abstract double RealTime { get; }

    /// <summary>Seconds on the sound output's clock.</summary>
    public virtual double AudioTime => RealTime;

    public abstract (int Width, int Height) DisplaySize { get; }

    public virtual bool FullScreen { get; set; }

    public virtual bool KeepAwake { get; set; }

    public abstract void OpenUrl(string url);

    /// <summary>A picture of what the game shows; null where nothing is drawn.</summary>
    public virtual Texture? CaptureScreen() => null;

    /// <summary>Leaves the game running behind other programs.</summary>
    public virtual void MoveToBackground() { }

    /// <summary>Plays one of the platform's numbered vibration patterns, where it has any.</summary>
    public virtual void PlayHaptic(int pattern) { }

    /// <summary>
    /// Asks the store for its review prompt, and calls back with the answer. Without a store the answer comes at once,
    /// and launching it shows nothing.
    /// </summary>
    public virtual void RequestReviewFlow(Action<ReviewFlow> completed) => completed(new ReviewFlow());

    /// <summary>Shows the prompt that a request was granted, and calls back once it has closed.</summary>
    public virtual void LaunchReviewFlow(ReviewFlow flow, Action completed) => completed();

    /// <summary>Shows the platform's leaderboard screen, where it has one.</summary>
    public virtual void ShowLeaderboard() { }

    internal void RequestQuit(int exitCode) => QuitRequest ??= exitCode;
}
