namespace Ostrevan.Engine;

/// <summary>Runs the engine without a window on a simulated clock, as fast as the machine goes.</summary>
public sealed class HeadlessHost : Host
{
    public const int FramesPerSecond = 60;

    private double _time;

    public override double RealTime => _time;

    public override (int Width, int Height) DisplaySize => (Screen.Width, Screen.Height);

    /// <summary>Every address that the game asked to open.</summary>
    public List<string> OpenedUrls { get; } = [];

    public override void OpenUrl(string url) => OpenedUrls.Add(url);

    /// <summary>What a request for the review prompt is answered with.</summary>
    public ReviewFlow ReviewAnswer { get; set; } = new();

    /// <summary>Every review call, in order: "request" and "launch".</summary>
    public List<string> ReviewCalls { get; } = [];

    public override void RequestReviewFlow(Action<ReviewFlow> completed)
    {
        ReviewCalls.Add("request");
        completed(ReviewAnswer);
    }

    public override void LaunchReviewFlow(ReviewFlow flow, Action completed)
    {
        ReviewCalls.Add("launch");
        completed();
    }

    public void RunFrame(float realSeconds = 1f / FramesPerSecond, Action? draw = null)
    {
        _time += realSeconds;
        FrameLoop.RunFrame(realSeconds, draw);
    }
}
