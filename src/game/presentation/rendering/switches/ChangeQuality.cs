/*
 * Writes a fixed index to Quality.Level, counting downward in quality: 0 for Max, 4 for Min.
 */
namespace Ostrevan;

/// <summary>Switches the quality level.</summary>
public sealed class ChangeQuality : Behaviour
{
    public void Max() => Quality.Level = 0;

    public void High() => Quality.Level = 1;

    public void Medium() => Quality.Level = 2;

    public void Low() => Quality.Level = 3;

    public void Min() => Quality.Level = 4;
}
