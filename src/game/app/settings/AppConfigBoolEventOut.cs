using System.ComponentModel;

namespace Ostrevan;

/// <summary>Fires one of two events by a switch of the configuration.</summary>
public sealed class AppConfigBoolEventOut : Behaviour
{
    /// <summary>The name of a bool property of <see cref="AppConfig"/>; any other name reads as off.</summary>
    [Serialized] private string _propertyName = "";

    /// <summary>When it first fires by itself.</summary>
    [Serialized] private InitialStateCheckMode _initialStateCheck;

    /// <summary>Whether it fires again when the switch changes.</summary>
    [Serialized] private bool _trackPropertyChanged;

    [Serialized] private QuickEvent _true = new();
    [Serialized] private QuickEvent _false = new();

    private bool _currentValue;

    public enum InitialStateCheckMode
    {
        None,
        Created,
        Started,
    }

    public void Execute() => (_currentValue ? _true : _false).Invoke();

    protected override void WhenCreated()
    {
        if (_trackPropertyChanged)
            AppConfig.Instance.PropertyChanged += OnPropertyChanged;
        _currentValue = AppConfig.Instance.GetBool(_propertyName);
        if (_initialStateCheck == InitialStateCheckMode.Created)
            Execute();
    }

    protected override void WhenStarted()
    {
        if (_initialStateCheck == InitialStateCheckMode.Started)
            Execute();
    }

    protected override void WhenDestroyed()
    {
        if (_trackPropertyChanged)
            AppConfig.Instance.PropertyChanged -= OnPropertyChanged;
    }

    private void OnPropertyChanged(object? sender, PropertyChangedEventArgs change)
    {
        if (change.PropertyName != _propertyName || AppConfig.Instance.GetBool(_propertyName) == _currentValue)
            return;

        _currentValue = !_currentValue;
        Execute();
    }
}
