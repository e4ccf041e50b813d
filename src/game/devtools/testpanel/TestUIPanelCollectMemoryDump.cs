/*
 * Takes a memory snapshot, and a screenshot if asked, in steps spread over several frames.
 * CollectMemoryDump hides the panel, shows the busy indicator and registers with the update
 * dispatcher; ManagedUpdate counts frames down and then starts the capture with the flags from the
 * toggles. OnFinish and OnDebugScreenCapture report the results, each clearing its own in-progress
 * flag. A new request is refused until both flags are clear.
 */
using System.Globalization;

namespace Ostrevan.UI.Test;

/// <summary>The test panel's view that writes a memory snapshot into the data folder.</summary>
public sealed class TestUIPanelCollectMemoryDump : Behaviour, IManagedUpdate
{
    private const string SnapshotFileFormat = "{0:yyyy-MM-ddTHHmmss.fff}.snap";
    private const string ScreenshotExtension = ".png";

    /// <summary>Frames to wait, so that the panel is out of the picture.</summary>
    private const int SkipUpdateCount = 20;

    [Serialized] private TestUIPanelShowHideButton _showHideButton = null!;
    [Serialized] private TestUIPanelBusyIndicator _busyIndicator = null!;
    [Serialized] private ToggleButton _managedObjects = null!;
    [Serialized] private ToggleButton _nativeObjects = null!;
    [Serialized] private ToggleButton _nativeAllocations = null!;
    [Serialized] private ToggleButton _nativeAllocationSites = null!;
    [Serialized] private ToggleButton _nativeStackTraces = null!;
    [Serialized] private ToggleButton _debugScreenshot = null!;
    [Serialized] private Label _pathLabel = null!;

    private int _skipUpdateCount;
    private bool _isSnapshotInProgress;
    private bool _isScreenshotInProgress;
    private string _snapshotPathFormat = "";

    public int UpdateIndex { get; set; } = -1;

    /// <summary>
    /// Read when the capture starts, not when it is asked for. With the toggles off it is 0.
    /// </summary>
    private CaptureFlags Flags =>
        (_managedObjects.IsOn ? CaptureFlags.ManagedObjects : 0)
        | (_nativeObjects.IsOn ? CaptureFlags.NativeObjects : 0)
        | (_nativeAllocations.IsOn ? CaptureFlags.NativeAllocations : 0)
        | (_nativeAllocationSites.IsOn ? CaptureFlags.NativeAllocationSites : 0)
        | (_nativeStackTraces.IsOn ? CaptureFlags.NativeStackTraces : 0);

    public void CollectMemoryDump()
    {
        if (_isSnapshotInProgress || _isScreenshotInProgress)
            return;

        (_isSnapshotInProgress, _skipUpdateCount) = (true, SkipUpdateCount);
        _showHideButton.ShowHidePanel(false);
        _busyIndicator.SetBusy(true);

        // The dispatcher keeps calling although hiding the panel has switched this view off.
        ManagedUpdateDispatcher.RegisterUpdate(this);
    }

    public void ManagedUpdate()
    {
        // From 20, the first twenty calls bring the count to 19 down to 0 and return; the 21st
        // makes it -1 and goes on.
        if (--_skipUpdateCount >= 0)
            return;

        ManagedUpdateDispatcher.UnregisterUpdate(this);
        MemorySnapshot.CreatingMetaData += MemoryProfilerOnCreateMetaData;
        // The invariant culture keeps the tester's own calendar out of the file name.
        string path = PathOf(string.Format(CultureInfo.InvariantCulture, SnapshotFileFormat, DateTime.Now));
        Dbg.AbsLog($"=== START MEMORY DUMP COLLECTING \"{path}\" ===");
        // Set before Take, so that a callback arriving during the call is the last to write it.
        _isScreenshotInProgress = _debugScreenshot.IsOn;
        MemorySnapshot.Take(path, Flags, OnFinish, _isScreenshotInProgress ? OnDebugScreenCapture : null);
    }

    protected override void WhenEnabled() => _pathLabel.Text = _snapshotPathFormat = PathOf(SnapshotFileFormat);

    protected override void WhenDestroyed()
    {
        // An index of 0 or more is taken to mean that the countdown is still registered; the
        // dispatcher must not go on calling a destroyed view.
        if (UpdateIndex >= 0)
            ManagedUpdateDispatcher.UnregisterUpdate(this);
    }

    private static string PathOf(string fileName) => $"{Application.DataFolder}/{fileName}";

    private static void MemoryProfilerOnCreateMetaData(SnapshotMetaData metaData)
    {
        // Unsubscribes itself, as ManagedUpdate subscribes it anew for each snapshot.
        MemorySnapshot.CreatingMetaData -= MemoryProfilerOnCreateMetaData;
        (metaData.Content, metaData.Platform) = ($"Project name: {Application.ProductName}", $"{Application.Platform}");
        Dbg.AbsLog($"Memory snapshot meta data:\nplatform=\"{metaData.Platform}\"\ncontent=\"{metaData.Content}\"");
    }

    private void OnDebugScreenCapture(string path, Texture? capture)
    {
        _isScreenshotInProgress = false;
        if (capture is null)
        {
            Dbg.AbsError($"Screenshot for memory snapshot capture failed \"{path}\"");
            return;
        }

        // Swaps just the last extension: a name ending in .123.snap then ends in .123.png,
        // milliseconds kept.
        path = Path.ChangeExtension(path, ScreenshotExtension);
        File.WriteAllBytes(path, capture.EncodePng());
        Dbg.AbsLog(
            $"Screenshot for memory snapshot captured \"{path}\"\n{capture.Format} {capture.Width}x{capture.Height}");
    }

    private void OnFinish(string path, bool success)
    {
        _isSnapshotInProgress = false;
        // The indicator may be gone by now. Busy ends with the snapshot, even if the screenshot is
        // still to come, and the panel stays hidden.
        _busyIndicator.OrNull()?.SetBusy(false);
        if (success)
            Dbg.AbsLog($"Memory snapshot captured \"{path}\"");
        else
            Dbg.AbsError($"Memory snapshot capture failed \"{path}\"");
    }
}
