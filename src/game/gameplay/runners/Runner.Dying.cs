using System.Collections;

namespace Ostrevan;

// The ways to go.
public sealed partial class Runner
{
    /// <summary>One of its limbs has been pinned to something.</summary>
    public QuickEvent Sticked = new();

    /// <summary>The ragdoll's limbs by which it can be pinned.</summary>
    [Serialized] private Rigidbody[] _stickyLimbs = [];

    [Serialized] private QuickEvent _sucked = new();

    private Vector3 _stuckCheckPosition;

    /// <summary>Whether it died pinned to a collider. It is pinned once: a second sticky contact does nothing.</summary>
    public bool IsStick { get; private set; }

    public void Die()
    {
        State = RunnerState.Dead;
        LosedBalance.Invoke();
    }

    public void KillRagdoll() => _ragdoll.Kill();

    /// <summary>Takes the capsule out of play.</summary>
    public void OnPuppetLoseBalance()
    {
        Capsule.Enabled = false;

        // Which also stops it: the ragdoll alone carries the speed that it had on.
        Rigidbody.IsKinematic = true;
        State = RunnerState.Dead;
        LosedBalance.Invoke();
    }

    /// <summary>From now on it dies when it gets nowhere, for as long as it runs.</summary>
    public void StartStuckCheck() => StartRoutine(StuckCheck());

    public void NotifyTouchedByActionArea(ActionAreaType actionAreaType)
    {
        if (actionAreaType == ActionAreaType.Sucker)
            _sucked.Invoke();
    }

    /// <summary>Kills it, and pins one of its limbs to the collider.</summary>
    public void Stick(Collider stickCollider)
    {
        if (IsStick)
            return;

        IsStick = true;
        if (_state != RunnerState.Dead)
        {
            KillRagdoll();
            Die();
        }

        if (_stickyLimbs.Length > 0)
            StartRoutine(Pin(GetRandomStickyLimb(), stickCollider));
    }

    public Rigidbody GetRandomStickyLimb() => _stickyLimbs.RandomElement();

    private IEnumerator StuckCheck()
    {
        var interval = Wait.Seconds(_settings.StuckCheckInterval);
        while (_state == RunnerState.Running)
        {
            _stuckCheckPosition = Target.Position;
            bool wasHeld = IsCrowdHeld();
            yield return interval;
            float moved = Vector3.Distance(_stuckCheckPosition, Target.Position);
            if (_state == RunnerState.Running && moved < _settings.StuckMinMove && !wasHeld && !IsCrowdHeld())
                Die();
        }

        // A crowd that is switched off, as after a teleport, moves nobody.
        static bool IsCrowdHeld() => Game.Instance?.Crowd is { Enabled: false };
    }

    private IEnumerator Pin(Rigidbody limb, Collider collider)
    {
        while (!limb.Entity.ActiveInHierarchy)
            yield return null;
        if (!collider.Exists())
            yield break;

        PlaceOn(limb, collider);
        limb.Entity.Add<FixedJoint>(joint => joint.ConnectedBody = collider.Body);

        var sounds = AppSettings.Instance.SoundEvents;
        SonicTools.PlayOneShotParam(sounds.ObjectHit, limb.Position, (sounds.ObjectHitType, (int)ObjectHitType.Stick));
        Audio.PlayOneShot(sounds.RunnerHit, limb.Position);
        Sticked.Invoke();
    }

    /// <summary>Lays a limb on the nearest spot of a collider, facing into it.</summary>
    private static void PlaceOn(Rigidbody limb, Collider collider)
    {
        var point = collider.ClosestPoint(limb.Position);
        var toward = new Ray(limb.Position, point - limb.Position);
        int count = Physics.RaycastAll(toward, Globals.RaycastHitArray, float.PositiveInfinity, LayerMask.All);
        foreach (var hit in Globals.RaycastHitArray.AsSpan(0, count))
        {
            if (hit.Collider != collider)
                continue;

            limb.Rotation = Quaternion.FromTo(-limb.Transform.Forward, hit.Normal) * limb.Rotation;
            point = hit.Point;
            break;
        }

        limb.Position = point;
    }
}
