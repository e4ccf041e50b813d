namespace Ostrevan;

/// <summary>
/// Sets the motions of its entity going at the crowd's pace. What repeats is timed for a crowd at the usual speed, so a
/// crowd that runs faster meets it in the state that was meant only if it moves as much faster. A crowd still getting
/// under way counts as going at the usual speed.
/// </summary>
public sealed class KeepsPace : Behaviour
{
    public void Go()
    {
        float pace = Math.Max(Game.Instance?.Crowd.SpeedMultiplier ?? 1f, 1f);
        foreach (var tween in Entity.GetAll<CurveTween>())
            tween.TimeMultiplier = pace;
    }
}
