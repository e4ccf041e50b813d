/*
 * Turns calls without arguments into state and event ids for the running game's camera director,
 * and passes path and target changes on to it. The director is looked up anew on each call, so the
 * asset keeps no reference to it.
 */
namespace Ostrevan;

/// <summary>Lets wires in any scene reach the camera director. Without a game they do nothing.</summary>
public sealed class CameraSettingsManager : DataAsset
{
    private static CameraSettings? Director => Game.Instance.OrNull()?.CameraSettings;

    /// <summary>
    /// The method's own name is the id, so renaming one asks for another state. The director
    /// ignores an id that no CameraState has, or that is already active.
    /// </summary>
    public void Normal() => ChangeState(nameof(Normal));
    public void Train() => ChangeState(nameof(Train));
    public void Tube() => ChangeState(nameof(Tube));
    public void Tube7() => ChangeState(nameof(Tube7));
    public void Tube9() => ChangeState(nameof(Tube9));
    public void Tube16() => ChangeState(nameof(Tube16));
    public void TubeExtra() => ChangeState(nameof(TubeExtra));
    public void SpeedUp() => ChangeState(nameof(SpeedUp));
    public void GameOver() => ChangeState(nameof(GameOver));
    public void AfterGameOver() => ChangeState(nameof(AfterGameOver));
    public void Finish() => ChangeState(nameof(Finish));
    public void Highlight() => ChangeState(nameof(Highlight));
    public void Intro() => ChangeState(nameof(Intro));
    public void Intro2() => ChangeState(nameof(Intro2));
    public void Downhill() => ChangeState(nameof(Downhill));
    public void LookDown() => ChangeState(nameof(LookDown));

    /// <summary>A state, in spite of its name.</summary>
    public void _TrainEvent() => ChangeState("TrainEvent");

    public void _FinishEvent() => StartEvent("FinishEvent");
    public void _SpeedUpEvent() => StartEvent("SpeedUpEvent");
    public void _TrampolineEvent() => StartEvent("TrampolineEvent");
    public void _SlowmoEvent() => StartEvent("SlowmoEvent");
    public void _TubeSpeedEvent() => StartEvent("TubeSpeedEvent");

    /// <summary>
    /// These three change the state active at the time of the call, so ChangeState has to come
    /// first when they are meant for the new one.
    /// </summary>
    public void SetStatePath(Entity? entity) => Director?.SetStatePath(entity);
    public void SetStateFollow(Transform? target) => Director?.SetStateFollow(target);
    public void SetStateLookAt(Transform? target) => Director?.SetStateLookAt(target);

    private static void ChangeState(string id) => Director?.ChangeState(id);

    private static void StartEvent(string id) => Director?.StartEvent(id);
}
