/*
 * Passes a jump, roll, drop or speed-up on to each runner in the crowd. JumpPressed and RollOrDrop
 * first ask GetCrowdAction what the crowd as a whole is doing, and ignore a command that does not
 * fit. SpeedUp keeps its extra in _speedUp, which GetSpeed adds, until the wait it starts calls
 * SpeedUpOff.
 */
namespace Ostrevan;

// What the whole crowd does at once.
public sealed partial class Crowd
{
    /// <summary>Units a second on top of the usual speed.</summary>
    private float _speedUp;

    private Routine? _speedUpCoroutine;

    private bool IsSpeedingUp => _speedUpCoroutine is not null;

    public CrowdAction GetCrowdAction()
    {
        Span<int> tally = stackalloc int[(int)RunnerAction.Count];
        int grounded = 0;
        foreach (var runner in Runners)
        {
            tally[(int)runner.CurrentAction]++;
            grounded += runner.IsGrounded ? 1 : 0;
        }

        int commonest = 0;
        // A tie goes to the action with the lower number, since a later one needs strictly more
        // runners to win.
        for (int action = 1; action < tally.Length; action++)
            commonest = tally[action] > tally[commonest] ? action : commonest;

        // The half rounds down: with 5 runners, 2 on the ground still give Ground and 1 gives Air.
        return (RunnerAction)commonest switch
        {
            RunnerAction.Jump => CrowdAction.Jump,
            RunnerAction.Roll => CrowdAction.Roll,
            RunnerAction.JumpDown => CrowdAction.JumpDown,
            _ => grounded < Runners.Count / 2 ? CrowdAction.Air : CrowdAction.Ground,
        };
    }

    public void JumpPressed()
    {
        // A crowd may jump out of a roll, but not while it is jumping, dropping or in the air.
        if (Runners.Count == 0 || GetCrowdAction() is not (CrowdAction.Ground or CrowdAction.Roll))
            return;

        if (_moveMode == RunnerMoveMode.Tube)
        {
            Audio.PlayOneShot(_soundEvents.RunnerJumpError);
            _slideSound.Stop();
            _slideSound.Start();
            Runners.ForEach(static runner => runner.TubeJump());
        }
        else
        {
            Audio.PlayOneShot(_soundEvents.RunnerJump);
            Runners.ForEach(static runner => runner.Jump());
            _jump.Invoke();
        }

        Haptic.ImpactLight();
    }

    public void JumpReleased() => Runners.ForEach(static runner => runner.JumpReleased());

    /// <summary>Throws every runner up at this many units a second; false when none jumped.</summary>
    public bool JumpTrampoline(float force)
    {
        bool anyJumped = false;
        // The |= does not short-circuit, so the others still jump after the first success.
        foreach (var runner in Runners)
            anyJumped |= runner.Jump(force, trampolineJump: true);
        return anyJumped;
    }

    /// <summary>Adds units a second for some seconds, in place of any speed-up before.</summary>
    public void SpeedUp(float time, float speedUp)
    {
        // The old wait has to stop first, or its SpeedUpOff would cut the new speed-up short.
        _speedUpCoroutine?.Stop();
        _speedUpOn.Invoke();
        Runners.ForEach(static runner => runner.SpeedUpOn());
        _speedUp = speedUp;
        _speedUpCoroutine = this.WaitAndDo(time, SpeedUpOff);
    }

    public void SpeedUpOff()
    {
        _speedUpCoroutine?.Stop();
        // Null makes IsSpeedingUp false, so runners that join from now on are not sped up.
        _speedUpCoroutine = null;
        _speedUp = 0f;
        _speedUpOff.Invoke();
        Runners.ForEach(static runner => runner.SpeedUpOff());
    }

    private void RollOrDrop()
    {
        var action = GetCrowdAction();
        if (action == CrowdAction.Jump)
            Runners.ForEach(static runner => runner.JumpDown());
        else if (action == CrowdAction.Ground)
            Runners.ForEach(static runner => runner.Roll());
    }
}
