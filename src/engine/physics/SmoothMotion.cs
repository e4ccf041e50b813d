namespace Ostrevan.Engine;

/// <summary>
/// For an entity without a body that is moved in physics steps, such as what a camera follows: has it drawn between
/// its last two poses, as bodies are.
/// </summary>
public sealed class SmoothMotion : Behaviour
{
    protected override void WhenEnabled() => DrawnPoses.Extras.Add(Transform);

    protected override void WhenDisabled() => DrawnPoses.Extras.Remove(Transform);
}
