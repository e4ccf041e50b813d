using System.Reflection;

namespace Ostrevan.Engine;

public enum RuntimePlatform
{
    Windows,
    MacOS,
    Linux,
    IOS,
    TvOS,
    Android,
}

/// <summary>Told, while live, that the window gained or lost the focus.</summary>
public interface IFocusChanged
{
    void WhenFocusChanged(bool hasFocus);
}

/// <summary>Told, while live, that the application went to the background or came back.</summary>
public interface IPauseChanged
{
    void WhenPauseChanged(bool isPaused);
}

/// <summary>Told, while live, that the application is about to end.</summary>
public interface IQuitting
{
    void WhenQuitting();
}

/// <summary>The running program: its folders, its notices and what it may ask of the system.</summary>
public static class Application
{
    public static event Action<bool>? FocusChanged;

    public static event Action<bool>? PauseChanged;

    /// <summary>Before everything is destroyed and the preferences are saved.</summary>
    public static event Action? Quitting;

    /// <summary>For links that arrive while running; the one it was launched with is <see cref="LaunchUrl"/>.</summary>
    public static event Action<string>? DeepLinkActivated;

    public static event Action? LowMemory;

    public static Host Host { get; internal set; } = null!;

    public static RuntimePlatform Platform => Host.Platform;

    public static bool IsMobile => Platform is RuntimePlatform.IOS or RuntimePlatform.Android;

    public static string Version { get; } = typeof(Application).Assembly.GetName().Version!.ToString(3);

    public static string ProductName =>
        typeof(Application).Assembly.GetCustomAttribute<AssemblyProductAttribute>()!.Product;

    /// <summary>The player's writable folder.</summary>
    public static string DataFolder => Host.DataFolder;

    /// <summary>A writable folder whose files may vanish.</summary>
    public static string CacheFolder => Path.Combine(DataFolder, "cache");

    /// <summary>Empty unless a link launched the game.</summary>
    public static string LaunchUrl => Host.LaunchUrl;

    public static bool IsFocused { get; private set; } = true;

    public static bool IsPaused { get; private set; }

    public static bool IsQuitting { get; private set; }

    /// <summary>Asks the host to end after this frame.</summary>
    public static void Quit(int exitCode = 0) => Host.RequestQuit(exitCode);

    /// <summary>
    /// Ends the game after this frame, with exit code 1, since it cannot go on: its content is broken. The reason is
    /// one sentence for the player, which the host shows; the error is logged too.
    /// </summary>
    public static void QuitBecause(string reason)
    {
        Log.Error(reason);
        Host.Failure ??= reason;
        Host.RequestQuit(1);
    }

    public static void OpenUrl(string url) => Host.OpenUrl(url);

    /// <summary>For hosts.</summary>
    public static void ReportFocus(bool hasFocus)
    {
        if (IsFocused == hasFocus)
            return;

        IsFocused = hasFocus;
        Broadcast<IFocusChanged>(listener => listener.WhenFocusChanged(hasFocus));
        Callbacks.Raise(FocusChanged, hasFocus);
    }

    /// <summary>For hosts.</summary>
    public static void ReportPause(bool isPaused)
    {
        if (IsPaused == isPaused)
            return;

        IsPaused = isPaused;
        Broadcast<IPauseChanged>(listener => listener.WhenPauseChanged(isPaused));
        Callbacks.Raise(PauseChanged, isPaused);
    }

    /// <summary>For hosts.</summary>
    public static void ReportDeepLink(string url) => Callbacks.Raise(DeepLinkActivated, url);

    /// <summary>For hosts.</summary>
    public static void ReportLowMemory() => Callbacks.Raise(LowMemory);

    internal static void ReportQuit()
    {
        IsQuitting = true;
        Broadcast<IQuitting>(listener => listener.WhenQuitting());
        Callbacks.Raise(Quitting);
    }

    private static void Broadcast<T>(Action<T> message) where T : class
    {
        foreach (var listener in Scenes.FindAll<T>())
        {
            if (listener is Component { IsLive: true })
                Callbacks.Run(listener, message);
        }
    }
}
