namespace Ostrevan;

/// <summary>Silent targets for wires: places for a breakpoint, which cost nothing when a wire is left in.</summary>
public sealed class LoggerAsset : DataAsset
{
    public void Log(string message) { }

    public void LogFloat(float value) { }

    public void LogVector3(Vector3 value) { }

    public void LogColor(Color value) { }

    public void AutoAddedLog(string message) { }
}
