namespace Ostrevan;

/// <summary>A coin or a secret. Whether it is taken is kept in the level's record, also between runs.</summary>
public sealed class Collectable : Behaviour, IStartInMainScene, ITriggerEnter
{
    /// <summary>Its number among the level's coins, or among its secrets, from 0.</summary>
    [Serialized] private int _index = -1;

    /// <summary>Whether it is a secret.</summary>
    [Serialized] private bool _bigCollectable;

    /// <summary>It has been taken, now or in an earlier run.</summary>
    [Serialized] private QuickEvent _onCollected = new();

    /// <summary>It has been taken just now.</summary>
    [Serialized] private QuickEvent _onCollectedFx = new();

    /// <summary>A restart has put it back. The wires must enable its collider again.</summary>
    [Serialized] private QuickEvent _onReset = new();

    /// <summary>A restart has found it taken.</summary>
    [Serialized] private QuickEvent _onResetAfterCollected = new();

    private Collider _collider = null!;
    private Game _game = null!;
    private bool _collected;

    public bool BigCollectable => _bigCollectable;

    public bool Collected
    {
        get => _collected;
        set
        {
            if (_collected == value)
                return;

            _collected = value;
            if (value)
                Celebrate();
            _game.Score.NotifyCollectableCollected(_index, _bigCollectable, value);
        }
    }

    private bool IsTakenInRecord
    {
        get
        {
            var mission = AppSettings.Instance.LevelController.PlayingLevelSettings!.Persistent.Current;
            return _bigCollectable ? mission.GetBigCollectableStatus(_index) : mission.GetCollectableStatus(_index);
        }
    }

    public void StartInMainScene()
    {
        _collider = Entity.Require<Collider>();
        _collider.IsTrigger = true;
        _game = Game.Instance!;
        _game.CollectableManager.AddCollectable(this);
        _collected = IsTakenInRecord;
        if (_collected)
            _onCollected.Invoke();
    }

    public void WhenTriggerEntered(Collider other)
    {
        if (other.Transform.Parent is { } toucher && toucher.Entity.Get<Runner>() is not { IsTrigger: false })
            Collected = true;
    }

    /// <summary>Follows the record, which has just been reset or restored.</summary>
    public void Restart()
    {
        if (_collected == IsTakenInRecord)
            return;

        _collected = !_collected;
        (_collected ? _onResetAfterCollected : _onReset).Invoke();
    }

    protected override void WhenStarted() => MainScene.ActiveInstance!.StartInMainScene(this);

    private void Celebrate()
    {
        _collider.Enabled = false;
        _onCollected.Invoke();
        _onCollectedFx.Invoke();
        if (_bigCollectable)
            Audio.PlayOneShot(AppSettings.Instance.SoundEvents.GameplayCrystalCollected);
        else
            _game.CollectableManager.CollectableSound.Play();
    }
}
