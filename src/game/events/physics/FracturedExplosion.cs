/*
 * Collects the rigid bodies under its entity as pieces when enabled, and on Explode runs one
 * routine per active piece through the iterations of the settings. While it is exploded,
 * PhysicsStep adds each piece's lasting force and torque. Restore stops the routines and returns
 * the pieces to the local poses noted when they were collected. If asked, it also registers
 * entities with OutOfViewRemover, whose callback gives up the pieces unless a restore has come in
 * between.
 */
using System.Collections;

namespace Ostrevan;

/// <summary>Breaks an object whose pieces are kinematic bodies below it, and can put it together again.</summary>
public sealed class FracturedExplosion : Behaviour, IPhysicsStep
{
    public ExplosionSettings Settings = null!;

    /// <summary>Whether it explodes at its start.</summary>
    public bool ExplodeAutomatically = true;

    /// <summary>Whether the pieces are destroyed once they are out of view.</summary>
    public bool AutoRemoveAfterDisappearing;

    /// <summary>Whether the root goes with them.</summary>
    public bool RemoveMyEntityToo;

    /// <summary>The explosion's centre and what is removed; none means the own transform.</summary>
    public Transform? RootTransform;

    private Piece[] _pieces = [];
    private bool _isExploded;

    // The remover cannot be made to forget an entry, so an entry from before a restore must refuse by itself.
    private int _restores;

    public event Action<FracturedExplosion>? WillExplode;

    private Transform Root => RootTransform.OrNull() ?? Transform;

    public void SetSettings(ExplosionSettings settings) => Settings = settings;

    public void Explode()
    {
        // Raised before the settings and the centre are read, so a handler can still change both.
        WillExplode?.Invoke(this);
        _isExploded = true;
        // Read once, so that delayed iterations push from the same centre as the first, even if
        // the root has moved.
        var center = Root.Position;
        for (int i = _pieces.Length - 1; i >= 0; i--)
        {
            if (_pieces[i].Body.Entity.ActiveInHierarchy)
                StartRoutine(Throw(_pieces[i], center));
        }

        if (AutoRemoveAfterDisappearing)
            StartRoutine(HandToRemover());
    }

    /// <summary>Mass, drag and gravity stay as the explosion set them.</summary>
    public void Restore()
    {
        // Comes first, since a routine still waiting out a delay would otherwise throw a piece
        // that is already back in place.
        StopAllRoutines();
        _isExploded = false;
        _restores++;
        for (int i = _pieces.Length - 1; i >= 0; i--)
            _pieces[i].Restore();
    }

    public void PhysicsStep()
    {
        for (int i = 0; i < _pieces.Length && _isExploded; i++)
            _pieces[i].AddConstantForces();
    }

    /// <summary>
    /// Each enabling builds new pieces, so Restore returns to the poses of the latest enabling, and
    /// lasting forces held by the former pieces are dropped.
    /// </summary>
    protected override void WhenEnabled() => _pieces =
        Array.ConvertAll(Entity.GetAllInChildren<Rigidbody>(includeInactive: true), body => new Piece(body));

    protected override void WhenStarted()
    {
        if (ExplodeAutomatically)
            Explode();
    }

    private IEnumerator Throw(Piece piece, Vector3 center)
    {
        for (int i = 0; i < Settings.Settings.Length; i++)
        {
            // Copied before the wait, so a change to this element during its own delay has no
            // effect on this piece.
            var iteration = Settings.Settings[i];
            // Delays add up: iterations of 1 and 2 seconds apply 1 and 3 seconds after the
            // explosion. One without a delay follows the previous one at once.
            if (iteration.Sets(ExplosionFieldsMask.Delay))
                yield return Wait.Seconds(iteration.Delay.Random);
            // The body may have been destroyed during the wait.
            if (!piece.Body.Exists())
                yield break;

            piece.Apply(iteration, center);
        }
    }

    private IEnumerator HandToRemover()
    {
        yield return Wait.EndOfFrame;

        // Remembered for the callback: if this is 0 and a restore makes the count 1, the callback
        // returns false and leaves the pieces alone. A restore before this point stops the routine
        // itself.
        int restores = _restores;
        EngineObject[] toRemove = RemoveMyEntityToo ? [Root.Entity] : [.. Root.AllChildren().Select(c => c.Entity)];
        OutOfViewRemover.Instance.Register(Root.Entity, toRemove, (_, _) => restores == _restores && GiveUpPieces());
    }

    /// <summary>
    /// With no pieces left, neither PhysicsStep nor another Explode can reach bodies that are being
    /// removed. Only a new enabling collects pieces again.
    /// </summary>
    private bool GiveUpPieces()
    {
        _pieces = [];
        _isExploded = false;
        Enabled = false;
        return true;
    }

    private sealed class Piece(Rigidbody body)
    {
        private readonly Vector3 _localPosition = body.Transform.LocalPosition;
        private readonly Quaternion _localRotation = body.Transform.LocalRotation;
        private Vector3 _constantForce;
        private Vector3 _constantTorque;

        public Rigidbody Body => body;

        public void Apply(in ExplosionIterationSettings step, Vector3 center)
        {
            // Unlike the groups below, these two are written in every iteration, with false when
            // the group is not set. It happens before the forces, because a kinematic body does
            // not respond to them.
            body.IsKinematic = step.Sets(ExplosionFieldsMask.IsKinematic) && step.IsKinematic;
            body.UseGravity = step.Sets(ExplosionFieldsMask.UseGravity) && step.UseGravity;
            // Set before the impulses, whose effect on speed depends on it: an impulse of 10 adds
            // a speed of 5 at mass 2.
            if (step.Sets(ExplosionFieldsMask.Mass))
                body.Mass = step.Mass.Random;
            if (step.Sets(ExplosionFieldsMask.Drag))
                body.Drag = step.Drag.Random;
            if (step.Sets(ExplosionFieldsMask.AngularDrag))
                body.AngularDrag = step.AngularDrag.Random;
            if (step.Sets(ExplosionFieldsMask.Explosion))
                body.AddExplosionForce(step.ExplosionForce.Random, center, step.ExplosionRadius.Random);
            if (step.Sets(ExplosionFieldsMask.ForceImpulse))
                body.AddForce(step.ForceImpulse.Random, ForceMode.Impulse);
            if (step.Sets(ExplosionFieldsMask.TorqueImpulse))
                body.AddTorque(step.TorqueImpulse.Random, ForceMode.Impulse);
            // Drawn once and then repeated in each physics step, until a later iteration replaces
            // it or a restore clears it.
            if (step.Sets(ExplosionFieldsMask.ConstantForce))
                _constantForce = step.ConstantForce.Random;
            if (step.Sets(ExplosionFieldsMask.ConstantTorque))
                _constantTorque = step.ConstantTorque.Random;
        }

        // Even a force of zero would keep a piece from falling asleep.
        public void AddConstantForces()
        {
            if (!body.Exists() || (_constantForce, _constantTorque) == default)
                return;

            body.AddForce(_constantForce);
            body.AddTorque(_constantTorque);
        }

        public void Restore()
        {
            if (!body.Exists())
                return;

            body.IsKinematic = true;
            body.Transform.SetLocalPose(_localPosition, _localRotation);
            _constantForce = _constantTorque = default;
        }
    }
}
